namespace Pellwin.Engine;

/// <summary>
/// Runs the real scenes without a window, on a hand-turned clock and queued input.
/// Disposing it throws if an error was logged that nobody took with <see cref="TakeErrors"/>.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private readonly List<LogEntry> _log = [];
    private readonly GameLoop _loop;

    public HeadlessHost(AppOptions options, IFileSystem? files = null, IScreen? screen = null)
    {
        Files = files ?? new MemoryFileSystem();
        Screen = screen ?? new BlindScreen(1280, 720);
        _loop = new GameLoop(this, options);
    }

    public ManualClock Clock { get; } = new();

    TimeProvider IHost.Clock => Clock;

    public Queue<InputEvent> InputEvents { get; } = [];

    public IScreen Screen { get; }

    public IFileSystem Files { get; }

    public IHttp Http { get; set; } = new WebHttp(loopbackOnly: true);

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>How long each frame takes, in seconds.</summary>
    public double FrameTime { get; set; } = 1 / 60.0;

    /// <summary>What the last frame cost: its wall time in seconds, and the bytes it allocated on this thread.</summary>
    public (double Seconds, long Bytes) LastFrameCost { get; private set; }

    /// <summary>Told what each frame cost as it ends, for a watcher that must see every frame, those that helpers run too.</summary>
    public event Action<(double Seconds, long Bytes)>? FrameMeasured;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(FrameTime);
            long bytes = GC.GetAllocatedBytesForCurrentThread(), start = System.Diagnostics.Stopwatch.GetTimestamp();
            _loop.RunFrame();
            LastFrameCost = (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
            FrameMeasured?.Invoke(LastFrameCost);
        }
    }

    /// <summary>Runs frames for that many unscaled seconds.</summary>
    public void Run(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds, and throws if that takes longer than the limit in unscaled seconds.</summary>
    public void RunUntil(Func<bool> condition, double limit = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Time.UnscaledNow + limit; !condition(); Step())
        {
            if (Time.UnscaledNow > end)
                throw new TimeoutException($"Still not true after {limit} s: {what}\n{string.Join('\n', TakeErrors().Take(5))}");
        }
    }

    public void Press(Key key = Key.Pointer) => InputEvents.Enqueue(new InputEvent(InputEventKind.Down, key));

    public void Release(Key key = Key.Pointer) => InputEvents.Enqueue(new InputEvent(InputEventKind.Up, key));

    /// <summary>Moves the pointer to a position in screen pixels.</summary>
    public void MovePointer(Vector2 position) => InputEvents.Enqueue(new InputEvent(InputEventKind.PointerMoved, Value: position));

    /// <summary>Presses and releases, and runs the two frames that takes.</summary>
    public void Tap(Key key = Key.Pointer)
    {
        Press(key);
        Release(key);
        Step(2);
    }

    public void Click(Vector2 position)
    {
        MovePointer(position);
        Tap();
    }

    /// <summary>Removes and returns the errors logged so far, which makes them expected.</summary>
    public List<string> TakeErrors() => TakeLog(LogLevel.Error);

    /// <summary>Removes and returns the messages logged so far at a level or above.</summary>
    public List<string> TakeLog(LogLevel least)
    {
        lock (_log)
        {
            var taken = _log.Where(entry => entry.Level >= least).Select(entry => entry.Message).ToList();
            _log.RemoveAll(entry => entry.Level >= least);
            return taken;
        }
    }

    public void Dispose()
    {
        _loop.Dispose();
        if (TakeErrors() is [_, ..] errors)
            throw new InvalidOperationException($"{errors.Count} unexpected errors:\n{string.Join('\n', errors.Distinct().Take(5))}");
    }

    void IHost.Write(LogEntry entry)
    {
        lock (_log)
            _log.Add(entry);
    }

    void IHost.OpenUrl(Uri url) => OpenedUrls.Add(url);
}

/// <summary>A screen with a size and no picture.</summary>
public sealed class BlindScreen(int width, int height) : IScreen
{
    public (int Width, int Height) Size => (width, height);

    public float RefreshRate => 60f;
}
