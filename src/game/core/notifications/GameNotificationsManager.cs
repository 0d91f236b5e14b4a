/*
 * Tracks notifications from scheduling until they are delivered, cancelled or expired. Initialize
 * must run before any of them is made or scheduled. In queue mode a notification with a delivery
 * time stays in the list until the game goes to the background; the others go to the platform at
 * once. Backgrounding hands over the queue and writes the file, and foregrounding rebuilds the
 * list from that file, so what was not written is forgotten. Deliveries come back from the
 * platform and are matched to the list by id.
 */
namespace Pellwin;

/// <summary>
/// A general manager of local notifications: the pending list, the operating modes, expiry, badge numbers, and the file that keeps
/// the pending ones while the game is away. Losing the focus and quitting both count as going to the background.
/// </summary>
public sealed class GameNotificationsManager : Singleton<GameNotificationsManager>
{
    public const string DefaultFilename = "notifications.bin";

    /// <summary>A queued notification due sooner than this after the game goes away is dropped.</summary>
    public static readonly TimeSpan MinimumNotificationTime = TimeSpan.FromSeconds(2);

    [Authored] private readonly OperatingMode _mode = OperatingMode.NoQueue;
    /// <summary>
    /// Takes effect in queue mode only, as the numbers are given out when the queue is handed over.
    /// </summary>
    [Authored] private readonly bool _autoBadging = true;

    private readonly List<PendingNotification> _pendingNotifications = [];
    private bool _inForeground = true;

    public event Action<PendingNotification>? LocalNotificationDelivered;

    public event Action<PendingNotification>? LocalNotificationExpired;

    public IGameNotificationsPlatform? Platform { get; private set; }

    /// <summary>In the order that they were scheduled.</summary>
    public IReadOnlyList<PendingNotification> PendingNotifications => _pendingNotifications;

    public IPendingNotificationsSerializer? Serializer { get; set; }

    public OperatingMode Mode => _mode;

    public bool AutoBadging => _autoBadging;

    public bool Initialized { get; private set; }

    /// <summary>
    /// Comparing DateTime values ignores their Kind, so delivery times must be given in the time of
    /// this same clock.
    /// </summary>
    private static DateTime Now => Time.WallClock.DateTime;

    public void Initialize(params GameNotificationChannel[] channels)
    {
        if (Initialized)
            throw new InvalidOperationException("NotificationsManager already initialized.");

        // This and Platform must both be set before OnForegrounding, which may schedule loaded
        // notifications again and would otherwise fail in RequirePlatform.
        Initialized = true;
        var service = LocalNotificationService.Instance;
        var platform = new AndroidNotificationsPlatform(service) { DefaultChannelId = channels.FirstOrDefault()?.Id ?? "" };
        foreach (var channel in channels)
        {
            service.RegisterChannel(new ServiceChannel(channel.Id, channel.Name, channel.Description, (int)channel.Style, channel.HighPriority,
                channel.ShowsBadge, channel.ShowLights, channel.Vibrates, channel.VibrationPattern, (int)channel.Privacy));
        }
        Platform = platform;
        Platform.NotificationReceived += OnNotificationReceived;
        // A serializer of the caller's own has to be set before Initialize, since OnForegrounding
        // reads the file right away.
        Serializer ??= new DefaultSerializer($"{App.Files.UserFolder}/{DefaultFilename}");
        OnForegrounding();
    }

    public IGameNotification CreateNotification() => RequirePlatform().CreateNotification();

    public PendingNotification? ScheduleNotification(IGameNotification? notification)
    {
        // Called for its exception alone, so that scheduling before Initialize fails even for a
        // null notification.
        RequirePlatform();
        if (notification is null || Platform is null)
            return null;

        // A queued notification has not been to the service, so it gets an id here, by which it
        // can be cancelled now and matched on delivery later. An id set by the caller is kept.
        if (Has(OperatingMode.Queue) && notification.DeliveryTime is not null)
            notification.Id ??= Math.Abs(Now.ToString("yyMMddHHmmssffffff").GetHashCode(StringComparison.Ordinal));
        else
            Platform.ScheduleNotification(notification);

        var pending = new PendingNotification(notification);
        _pendingNotifications.Add(pending);
        return pending;
    }

    public void CancelNotification(int id)
    {
        RequirePlatform().CancelNotification(id);
        _pendingNotifications.RemoveAll(pending => pending.Notification.Id == id);
    }

    public void CancelAllNotifications()
    {
        RequirePlatform().CancelAllScheduledNotifications();
        _pendingNotifications.Clear();
    }

    public void DismissNotification(int id) => RequirePlatform().DismissNotification(id);

    public void DismissAllNotifications() => RequirePlatform().DismissAllDisplayedNotifications();

    protected override void OnRegistered()
    {
        // These handlers are live before Initialize, which is why both of them check Initialized
        // first.
        App.FocusChanged += OnFocusChanged;
        App.Quitting += OnBackgrounding;
    }

    /// <summary>In queue mode, what was only queued and has passed is given up.</summary>
    protected override void OnFrame()
    {
        if (!Initialized || !Has(OperatingMode.Queue))
            return;

        // Runs backwards so that removing an entry does not shift those still to be visited. A
        // missing delivery time compares as false, so such an entry does not expire.
        for (int i = _pendingNotifications.Count - 1; i >= 0; i--)
        {
            var pending = _pendingNotifications[i];
            if (pending.Notification.DeliveryTime < Now)
            {
                _pendingNotifications.RemoveAt(i);
                LocalNotificationExpired?.Invoke(pending);
            }
        }
    }

    /// <summary>As <see cref="Enum.HasFlag"/>, which can box its enum and so make garbage each frame.</summary>
    private bool Has(OperatingMode flag) => (_mode & flag) != 0;

    protected override void OnRemoved()
    {
        App.FocusChanged -= OnFocusChanged;
        App.Quitting -= OnBackgrounding;
        if (Platform is not null)
            Platform.NotificationReceived -= OnNotificationReceived;
        Platform?.Dispose();
    }

    private IGameNotificationsPlatform RequirePlatform() =>
        Initialized && Platform is not null ? Platform : throw new InvalidOperationException("Must call Initialize() first.");

    private void OnFocusChanged(bool hasFocus)
    {
        if (!Initialized)
            return;
        if (hasFocus)
            OnForegrounding();
        else
            OnBackgrounding();
    }

    private void OnNotificationReceived(IGameNotification delivered)
    {
        // Deliveries in the background, or with an id that is not in the list, raise no event.
        if (!_inForeground || _pendingNotifications.Find(pending => pending.Notification.Id == delivered.Id) is not { } match)
            return;

        _pendingNotifications.Remove(match);
        LocalNotificationDelivered?.Invoke(match);
    }

    private void OnForegrounding()
    {
        _inForeground = true;
        // The list is filled anew from the file, so without this each return of the focus would
        // add the entries a second time.
        _pendingNotifications.Clear();
        Platform!.OnForeground();
        var loaded = Serializer?.Deserialize(Platform);
        if (Has(OperatingMode.ClearOnForegrounding))
        {
            // The file has been read by now, so the future entries can be scheduled again after
            // the service is emptied.
            Platform.CancelAllScheduledNotifications();
            if (!Has(OperatingMode.RescheduleAfterClearing) || loaded is null)
                return;

            // In queue mode these go back into the queue rather than to the service. Setting
            // Reschedule lets the next backgrounding write them to the file again.
            foreach (var notification in loaded.Where(notification => notification.DeliveryTime > Now))
                ScheduleNotification(notification)?.Reschedule = true;
            return;
        }

        // The service still holds these, so they count as scheduled, and the next backgrounding keeps them in the file again.
        foreach (var notification in loaded?.Where(notification => notification.DeliveryTime > Now) ?? [])
        {
            (notification as AndroidGameNotification)?.MarkScheduled();
            _pendingNotifications.Add(new PendingNotification(notification));
        }
    }

    private void OnBackgrounding()
    {
        if (!Initialized || Platform is null)
            return;

        // Quitting after a loss of focus runs this twice; the second time the queue is already
        // marked scheduled and is not handed over again.
        _inForeground = false;
        Platform.OnBackground();
        // Has to come before the choice of what to keep, which takes only scheduled notifications:
        // the handover is what marks the queued ones.
        if (Has(OperatingMode.Queue))
            HandQueueToPlatform();

        bool clears = Has(OperatingMode.ClearOnForegrounding), reschedules = Has(OperatingMode.RescheduleAfterClearing);
        // Clearing with rescheduling keeps the entries flagged for it that have a time, clearing
        // alone writes an empty file, and without clearing everything scheduled is kept.
        var kept = clears && reschedules
            ? _pendingNotifications.Where(pending => pending.Reschedule && pending.Notification is { Scheduled: true, DeliveryTime: not null })
            : clears ? [] : _pendingNotifications.Where(pending => pending.Notification.Scheduled);
        Serializer?.Serialize([.. kept]);
    }

    private void HandQueueToPlatform()
    {
        var soon = Now + MinimumNotificationTime;
        // If the game goes away at 12:00:00, one due at 12:00:01 is dropped without an event,
        // while one due at 12:00:02 stays.
        _pendingNotifications.RemoveAll(pending => !pending.Notification.Scheduled && pending.Notification.DeliveryTime < soon);

        // A single badge number set by a caller turns the numbering off for the whole list.
        bool numbered = _autoBadging && _pendingNotifications.All(pending => pending.Notification.BadgeNumber is null);
        if (numbered)
        {
            // Badges follow the due time: three queued for 9:00, 8:00 and 10:00 get 2, 1 and 3.
            // Those already scheduled take no number. The list itself stays in this order
            // afterwards.
            var ordered = _pendingNotifications.OrderBy(pending => pending.Notification.DeliveryTime ?? DateTime.MaxValue).ToList();
            _pendingNotifications.Clear();
            _pendingNotifications.AddRange(ordered);
            int badge = 1;
            foreach (var pending in ordered.Where(pending => pending.Notification is { Scheduled: false, DeliveryTime: not null }))
                pending.Notification.BadgeNumber = badge++;
        }

        for (int i = _pendingNotifications.Count - 1; i >= 0; i--)
        {
            // Goes straight to the platform, because this class's own ScheduleNotification would
            // queue the notification again and add a second entry.
            if (!_pendingNotifications[i].Notification.Scheduled)
                Platform!.ScheduleNotification(_pendingNotifications[i].Notification);
        }

        if (numbered)
        {
            // The service has its copy of the numbers by now. Left in place, they would reach the
            // file and stop the numbering at the next handover, which needs every badge to be
            // null.
            foreach (var pending in _pendingNotifications.Where(pending => pending.Notification.DeliveryTime is not null))
                pending.Notification.BadgeNumber = null;
        }
    }
}
