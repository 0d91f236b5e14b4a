namespace Pellwin.Utils;

/// <summary>Lets data bind things to the start of a run.</summary>
public sealed class RunStartedListener : GameComponent
{
    public Callback RunStarted { get; set; } = new();

    protected override void OnCreated() => Listen<RunStartedEvent>(_ => RunStarted.Invoke());
}
