namespace Pellwin;

/// <summary>A notification of the system's service. It has no subtitle: reading gives none and writing is ignored.</summary>
public sealed class AndroidGameNotification : IGameNotification
{
    public AndroidGameNotification(string channel) => DeliveredChannel = channel;

    /// <summary>One read back from the service, with the service's id and channel.</summary>
    public AndroidGameNotification(ServiceNotification kept)
    {
        (Id, DeliveredChannel, Title, Body, Group, ShouldAutoCancel) = (kept.Id, kept.ChannelId, kept.Title, kept.Text, kept.Group, kept.AutoCancel);
        (BadgeNumber, DeliveryTime, SmallIcon, LargeIcon, Scheduled) = (kept.Number < 0 ? null : kept.Number, kept.FireTime, kept.SmallIcon, kept.LargeIcon, true);
    }

    public string DeliveredChannel { get; }

    public int? Id { get; set; }

    public string? Title { get; set; }

    public string? Body { get; set; }

    public string? Subtitle { get => null; set { } }

    public string? Group { get; set; }

    public int? BadgeNumber { get; set; }

    public bool ShouldAutoCancel { get; set; }

    public DateTime? DeliveryTime { get; set; }

    public bool Scheduled { get; private set; }

    public string? SmallIcon { get; set; }

    public string? LargeIcon { get; set; }

    internal void MarkScheduled() => Scheduled = true;

    internal ServiceNotification ToService() => new(
        Id ?? 0, DeliveredChannel, Title ?? "", Body ?? "", Group ?? "", BadgeNumber ?? -1, ShouldAutoCancel, DeliveryTime ?? default,
        SmallIcon ?? "", LargeIcon ?? "");
}
