namespace Pellwin;

public enum NotificationStyle { None = 0, NoSound = 2, Default = 3, Popup = 4 }

public enum PrivacyMode { Secret = -1, Private = 0, Public = 1 }

/// <summary>How the system presents the notifications of one channel.</summary>
public sealed record GameNotificationChannel(
    string Id, string Name, string Description, bool ShowsBadge, bool ShowLights, bool Vibrates, bool HighPriority,
    NotificationStyle Style, PrivacyMode Privacy, int[]? VibrationPattern)
{
    /// <summary>Badges and vibration, no lights, popping up, shown on the lock screen.</summary>
    public GameNotificationChannel(string id, string name, string description)
        : this(id, name, description, true, false, true, false, NotificationStyle.Popup, PrivacyMode.Public, null)
    {
    }
}
