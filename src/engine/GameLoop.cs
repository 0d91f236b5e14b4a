namespace Pellwin.Engine;

/// <summary>A running application: the host makes one, calls <see cref="RunFrame"/> until it is asked to end, and disposes it.</summary>
public sealed class GameLoop : IDisposable
{
    private static GameLoop? _current;

    /// <summary>
    /// How many applications this process has started. What a host made for an earlier one, such as the graphics card's twins
    /// of its meshes and textures, can never be drawn again.
    /// </summary>
    public static int Started { get; private set; }

    public GameLoop(IHost host, AppOptions options)
    {
        if (_current is not null)
            throw new InvalidOperationException("Only one application can run in a process at a time.");

        _current = this;
        Started++;
        Services.ReleaseAll();
        (App.Host, App.Options) = (host, options);
        Time.Reset();
        Chance.Seed(options.Seed);
    }

    public void RunFrame()
    {
        var lifecycle = Service<Lifecycle>.Instance;

        Input.Read(App.Host.InputEvents);
        Time.Advance();

        Scenes.FinishRequests();
        lifecycle.RunFirstFrameHooks();
        Pointer.SendEvents();

        lifecycle.RunFrameHooks();
        Service<RoutineScheduler>.Instance.Step();
        Tweens.Step();

        Animator.StepAll();
        Service<PhysicsWorld>.Instance.Step();
        Service<Effects>.Instance.Step();

        lifecycle.RunAfterFrameHooks();
        lifecycle.DestroyDoomed();
        Audio.SubmitStarted();
        UiTree.LayOut();
    }

    /// <summary>
    /// Tells the game that it is ending, so that it saves, while everything still stands. <see cref="Dispose"/> does it too if
    /// it has not been done; a host that has slow things of its own to take down calls it before them.
    /// </summary>
    public void Quit()
    {
        if (_current != this || App.IsQuitting)
            return;

        App.AnnounceQuitting();
    }

    public void Dispose()
    {
        if (_current != this)
            return;

        Quit();
        _current = null;
        Scenes.DestroyEverything();
        Services.ReleaseAll();
    }
}
