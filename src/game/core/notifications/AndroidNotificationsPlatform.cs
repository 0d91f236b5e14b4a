/*
 * Turns the manager's calls into calls on the service, and the service's notifications into
 * AndroidGameNotification objects. A delivered notification arrives as a new object, so a receiver
 * has to match it by id and not by reference. The service's event holds on to this adapter from
 * the constructor until Dispose.
 */
namespace Pellwin;

/// <summary>Adapts the manager to the system's notification service.</summary>
public sealed class AndroidNotificationsPlatform : IGameNotificationsPlatform
{
    private readonly LocalNotificationService _service;

    public AndroidNotificationsPlatform(LocalNotificationService service)
    {
        _service = service;
        _service.NotificationReceived += OnServiceReceived;
    }

    public event Action<IGameNotification>? NotificationReceived;

    /// <summary>The channel that new notifications go to.</summary>
    public string DefaultChannelId { get; set; } = "";

    /// <summary>
    /// The channel is fixed here: a later change of DefaultChannelId does not move a notification
    /// already made.
    /// </summary>
    public IGameNotification CreateNotification() => new AndroidGameNotification(DefaultChannelId);

    /// <summary>An explicit id replaces the notification that has it; without one, the service's id is stored in the notification.</summary>
    public void ScheduleNotification(IGameNotification notification)
    {
        if (notification is not AndroidGameNotification ours)
            throw new ArgumentException("Only notifications made by this platform can be scheduled.", nameof(notification));

        // The id is also passed on its own because ToService turns a missing one into 0, while the
        // null shows that the service has to give one. The mark comes after the call, so a call
        // that throws leaves the notification unscheduled.
        ours.Id = _service.Schedule(ours.ToService(), ours.Id);
        ours.MarkScheduled();
    }

    public void CancelNotification(int id) => _service.Cancel(id);

    public void DismissNotification(int id) => _service.Dismiss(id);

    public void CancelAllScheduledNotifications() => _service.CancelAll();

    public void DismissAllDisplayedNotifications() => _service.DismissAll();

    public IGameNotification? GetLastNotificationIntent() => _service.LaunchIntent is { } tapped ? new AndroidGameNotification(tapped) : null;

    public void OnForeground() { }

    public void OnBackground() { }

    public void Dispose() => _service.NotificationReceived -= OnServiceReceived;

    private void OnServiceReceived(ServiceNotification notification) => NotificationReceived?.Invoke(new AndroidGameNotification(notification));
}
