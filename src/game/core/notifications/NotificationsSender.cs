/*
 * Queues the authored reminders with the notifications manager as a chain in time, and offers
 * coins when the game was opened from one. OnCreated subscribes to the manager's events;
 * OnFirstFrame initializes it, handles a tap and then fills in the missing reminders.
 * RescheduleNotificationWithId finds a reminder's place from the latest delivery time in the
 * manager's pending list, and SendNotification hands it over. That pending list is the shared
 * state: it decides both which reminders are missing and where the next one lands.
 */
namespace Pellwin;

/// <summary>
/// The game's reminders: each authored reminder is due some days after the one before it, one that has gone off is sent again at
/// the end of the chain, and opening the game from one gives its coins.
/// </summary>
public sealed class NotificationsSender : Component
{
    public const string NOTIFICATIONS_CHANNEL_ID = "Quorvane";
    public const string NOTIFICATIONS_CHANNEL_NAME = "QuorvaneChannel";
    public const string NOTIFICATIONS_CHANNEL_DESCRIPTION = "Quorvane notifications";

    [Authored] private readonly GameNotificationsManager _gameNotificationsManager = null!;
    [Authored] private readonly NotificationsRepository _notificationsRepository = null!;
    /// <summary>
    /// The gap between links of the chain. With 3 and nothing pending, three reminders sent in turn
    /// land 3, 6 and 9 days from now, as each is pending by the time the next is placed.
    /// </summary>
    [Authored] private readonly float _daysBetweenNotifications = 3f;
    [Authored] private readonly string _smallNotificationIcon = "notification_icon_small";
    [Authored] private readonly string _largeNotificationIcon = "notification_icon_large";

    public void CheckForAppOpeningThroughNotification()
    {
        if (_gameNotificationsManager.Platform?.GetLastNotificationIntent() is not { } tapped)
            return;

        _gameNotificationsManager.DismissAllNotifications();
        GiveRewardForNotificationId(tapped.Title ?? "");
    }

    /// <summary>The coins wait for the menu.</summary>
    public void GiveRewardForNotificationId(string title)
    {
        // Matched by title, not id, so the first of two reminders with equal titles would be
        // picked. An unknown title gives no coins and reschedules nothing.
        if (_notificationsRepository.Notifications.FirstOrDefault(reminder => reminder.Title == title) is not { } reminder)
            return;

        // A gift of 0 skips the popup, yet the reminder still rejoins the chain below.
        if (reminder.NumberOfCoins > 0)
            PopupWindowController.Instance.SpawnCoinRewardPopup(null, reminder.NumberOfCoins, waitForMainMenu: true);
        RescheduleNotificationWithId(reminder.Id);
    }

    /// <summary>Sends every reminder that is not waiting already.</summary>
    public void SendInitialNotifications()
    {
        foreach (var reminder in _notificationsRepository.Notifications)
        {
            if (!_gameNotificationsManager.PendingNotifications.Any(pending => pending.Notification.Id == reminder.Id))
                RescheduleNotificationWithId(reminder.Id);
        }
    }

    /// <summary>The reminder goes to the end of the chain: some days after the latest that is waiting, or after now.</summary>
    public void RescheduleNotificationWithId(int id)
    {
        // Starting from now keeps a pending time that is already past from pulling the new one
        // back. With the latest due in 6 days and a gap of 3, the result is 9 days from now.
        var latest = Time.WallClock.DateTime;
        foreach (var pending in _gameNotificationsManager.PendingNotifications)
        {
            if (pending.Notification.DeliveryTime is { } time && time > latest)
                latest = time;
        }

        if (_notificationsRepository.Notifications.FirstOrDefault(reminder => reminder.Id == id) is { } found)
            SendNotification(found, latest.AddDays(_daysBetweenNotifications));
    }

    public void SendNotification(NotificationData reminder, DateTime deliveryTime)
    {
        IGameNotification notification;
        try
        {
            notification = _gameNotificationsManager.CreateNotification();
        }
        catch (InvalidOperationException)
        {
            Log.Error("Couldn't create notification!");
            return;
        }

        (notification.Id, notification.Title, notification.Subtitle, notification.Body) = (reminder.Id, reminder.Title, reminder.SubtitleIos, reminder.Body);
        (notification.Group, notification.SmallIcon, notification.LargeIcon) = (NOTIFICATIONS_CHANNEL_ID, _smallNotificationIcon, _largeNotificationIcon);
        notification.DeliveryTime = deliveryTime;
        // The manager may return null, and then there is no pending entry to mark.
        _gameNotificationsManager.ScheduleNotification(notification)?.Reschedule = true;
    }

    protected override void OnCreated()
    {
        _gameNotificationsManager.LocalNotificationDelivered += OnNotificationDelivered;
        _gameNotificationsManager.LocalNotificationExpired += OnNotificationExpired;
    }

    protected override void OnFirstFrame()
    {
        _gameNotificationsManager.Initialize(
            new GameNotificationChannel(NOTIFICATIONS_CHANNEL_ID, NOTIFICATIONS_CHANNEL_NAME, NOTIFICATIONS_CHANNEL_DESCRIPTION));
        // Must come before SendInitialNotifications: the tapped reminder gets its new place first,
        // and the fill-in then finds it pending and skips it.
        CheckForAppOpeningThroughNotification();
        SendInitialNotifications();
    }

    protected override void OnRemoved()
    {
        _gameNotificationsManager.LocalNotificationDelivered -= OnNotificationDelivered;
        _gameNotificationsManager.LocalNotificationExpired -= OnNotificationExpired;
    }

    /// <summary>
    /// Only logs. A reminder that has left the pending list is sent again by
    /// SendInitialNotifications on the next first frame.
    /// </summary>
    private static void OnNotificationDelivered(PendingNotification delivered) =>
        Log.Info("Notification with title " + Quoted(delivered) + " delivered!");

    private void OnNotificationExpired(PendingNotification expired)
    {
        Log.Info("Notification with title " + Quoted(expired) + " expired and was not displayed. Rescheduling it!");
        if (_notificationsRepository.Notifications.FirstOrDefault(reminder => reminder.Title == expired.Notification.Title) is { } reminder)
            RescheduleNotificationWithId(reminder.Id);
    }

    private static string Quoted(PendingNotification pending) => "\"" + pending.Notification.Title + "\"";
}
