namespace Pellwin;

/// <summary>One notification, whatever system shows it.</summary>
public interface IGameNotification
{
    int? Id { get; set; }
    string? Title { get; set; }
    string? Body { get; set; }
    string? Subtitle { get; set; }
    string? Group { get; set; }
    int? BadgeNumber { get; set; }
    bool ShouldAutoCancel { get; set; }

    /// <summary>Local time.</summary>
    DateTime? DeliveryTime { get; set; }

    /// <summary>Handed to the system.</summary>
    bool Scheduled { get; }

    string? SmallIcon { get; set; }
    string? LargeIcon { get; set; }
}

/// <summary>A notification that the manager keeps track of until it goes off.</summary>
public sealed class PendingNotification(IGameNotification notification)
{
    public bool Reschedule { get; set; }

    public IGameNotification Notification { get; } = notification;
}

/// <summary>The system's notifications, as the manager uses them.</summary>
public interface IGameNotificationsPlatform : IDisposable
{
    /// <summary>A notification went off while the game was in the foreground.</summary>
    event Action<IGameNotification>? NotificationReceived;

    IGameNotification CreateNotification();

    void ScheduleNotification(IGameNotification notification);

    void CancelNotification(int id);

    void DismissNotification(int id);

    void CancelAllScheduledNotifications();

    void DismissAllDisplayedNotifications();

    /// <summary>The notification whose tap started the game, if one did.</summary>
    IGameNotification? GetLastNotificationIntent();

    void OnForeground();

    void OnBackground();
}

/// <summary>Keeps the pending notifications while the game is away.</summary>
public interface IPendingNotificationsSerializer
{
    void Serialize(IList<PendingNotification> notifications);

    /// <summary>Null when nothing was kept.</summary>
    IList<IGameNotification>? Deserialize(IGameNotificationsPlatform platform);
}

[Flags]
public enum OperatingMode
{
    NoQueue = 0,
    Queue = 1,
    ClearOnForegrounding = 2,
    QueueAndClear = Queue | ClearOnForegrounding,
    RescheduleAfterClearing = 4,
    QueueClearAndReschedule = Queue | ClearOnForegrounding | RescheduleAfterClearing,
}
