using System.Text.Json;

namespace Pellwin;

/// <summary>
/// Stands in, on a desktop, for the system's notification service. It keeps the channels and the scheduled notifications in the
/// data folder, delivers those that fall due while the game is open, and holds those that fell due while it was closed as
/// displayed. Nothing appears outside the game: a closed game shows no reminder. Started with <c>--from-notification ID</c>,
/// the game counts as opened by tapping that displayed notification.
/// </summary>
public sealed class LocalNotificationService : Singleton<LocalNotificationService>
{
    public const string FileName = "notification-service.json";

    private static readonly JsonSerializerOptions Layout = new() { WriteIndented = true, IncludeFields = true };

    private State _state = new();

    /// <summary>A notification went off while the game was open.</summary>
    public event Action<ServiceNotification>? NotificationReceived;

    public IReadOnlyList<ServiceNotification> Scheduled => _state.Scheduled;

    public IReadOnlyList<ServiceNotification> Displayed => _state.Displayed;

    /// <summary>The displayed notification whose tap started the game, if one did.</summary>
    public ServiceNotification? LaunchIntent { get; private set; }

    private static string Path => $"{App.Files.UserFolder}/{FileName}";

    private static DateTime Now => Time.WallClock.DateTime;

    public IReadOnlyList<ServiceChannel> Channels => _state.Channels;

    public void RegisterChannel(ServiceChannel channel)
    {
        _state.Channels.RemoveAll(known => known.Id == channel.Id);
        _state.Channels.Add(channel);
        Write();
    }

    /// <summary>A notification with an id replaces any other with that id; one without gets a new id, which is returned.</summary>
    public int Schedule(ServiceNotification notification, int? id)
    {
        int given = id ?? ++_state.LastAssignedId;
        _state.Scheduled.RemoveAll(known => known.Id == given);
        _state.Scheduled.Add(notification with { Id = given });
        Write();
        return given;
    }

    public void Cancel(int id) => Change(() => _state.Scheduled.RemoveAll(known => known.Id == id));

    public void CancelAll() => Change(_state.Scheduled.Clear);

    public void Dismiss(int id) => Change(() => _state.Displayed.RemoveAll(known => known.Id == id));

    public void DismissAll() => Change(_state.Displayed.Clear);

    protected override void OnRegistered()
    {
        IsPersistantBetweenScenes = true;
        Object.KeepAcrossScenes();
        _state = Read();
        HoldDue(deliver: false);
        if (App.Options.LaunchingNotificationId is { } tapped)
            LaunchIntent = _state.Displayed.Find(shown => shown.Id == tapped);
    }

    protected override void OnFrame() => HoldDue(deliver: true);

    private bool IsAnyDue()
    {
        var now = Now;
        foreach (var notification in _state.Scheduled)
        {
            if (notification.FireTime <= now)
                return true;
        }

        return false;
    }

    /// <summary>What fell due moves to the displayed ones; while the game is open it is delivered too.</summary>
    private void HoldDue(bool deliver)
    {
        // Asked every frame, so it makes no list until something is due.
        if (!IsAnyDue())
            return;

        var due = _state.Scheduled.FindAll(notification => notification.FireTime <= Now);
        _state.Scheduled.RemoveAll(due.Contains);
        _state.Displayed.AddRange(due);
        Write();
        if (deliver)
            due.ForEach(notification => NotificationReceived?.Invoke(notification));
    }

    private void Change(Action change)
    {
        change();
        Write();
    }

    private static State Read()
    {
        State? state;
        try
        {
            state = App.Files.ReadIfPresent(Path) is { } bytes ? JsonSerializer.Deserialize<State>(bytes, Layout) : new();
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException || exception.IsFileFailure())
        {
            Log.Warning($"The notifications in {Path} are damaged and start empty: {exception.Message}");
            return new();
        }

        if (state is null || state.Mend())
        {
            // What was left out or empty is gone for good, so the file is put right at once rather than at the next change.
            Log.Warning($"The notifications in {Path} had holes, which read as nothing.");
            state ??= new();
            state.WriteTo(Path);
        }

        return state;
    }

    private void Write() => _state.WriteTo(Path);

    private sealed class State
    {
        public List<ServiceChannel> Channels = [];
        public List<ServiceNotification> Scheduled = [];
        public List<ServiceNotification> Displayed = [];
        public int LastAssignedId;

        /// <summary>Makes missing lists empty and drops entries that are missing or miss a text; says whether there were any.</summary>
        public bool Mend()
        {
            bool holed = Channels is null || Scheduled is null || Displayed is null;
            (Channels, Scheduled, Displayed) = (Channels ?? [], Scheduled ?? [], Displayed ?? []);
            int dropped = Channels.RemoveAll(channel => channel is not { Id: not null, Name: not null, Description: not null })
                + Scheduled.RemoveAll(IsHoled) + Displayed.RemoveAll(IsHoled);
            return holed || dropped > 0;
        }

        public void WriteTo(string path)
        {
            try
            {
                App.Files.WriteSafely(path, JsonSerializer.SerializeToUtf8Bytes(this, Layout));
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                Log.Warning($"Couldn't keep the notifications in {path}: {exception.Message}");
            }
        }

        private static bool IsHoled(ServiceNotification? notification) => notification is not
        {
            ChannelId: not null, Title: not null, Text: not null, Group: not null, SmallIcon: not null, LargeIcon: not null,
        };
    }
}

/// <summary>A channel as the service keeps it; the importance follows the style, and popping up is high.</summary>
public sealed record ServiceChannel(
    string Id, string Name, string Description, int Importance, bool CanBypassDnd, bool CanShowBadge, bool EnableLights,
    bool EnableVibration, int[]? VibrationPattern, int LockScreenVisibility);

/// <summary>A notification as the service keeps it. <see cref="Number"/> is -1 for none; the fire time is local.</summary>
public sealed record ServiceNotification(
    int Id, string ChannelId, string Title, string Text, string Group, int Number, bool AutoCancel, DateTime FireTime, string SmallIcon,
    string LargeIcon);
