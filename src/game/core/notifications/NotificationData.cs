namespace Pellwin;

/// <summary>One reminder: its words, and the coins that opening the game from it gives.</summary>
public sealed class NotificationData : DataAsset
{
    /// <summary>The notification's id; each reminder has its own.</summary>
    public int Id;

    public string Title = "";

    /// <summary>A line under the title, where the system shows one.</summary>
    public string SubtitleIos = "";

    public string Body = "";

    /// <summary>The gift for opening the game from this reminder; 0 for none.</summary>
    public int NumberOfCoins;
}

/// <summary>The reminders, in the order that they follow each other.</summary>
public sealed class NotificationsRepository : DataAsset
{
    [Authored] private readonly NotificationData[] _notifications = [];

    public IReadOnlyList<NotificationData> Notifications => _notifications;
}
