namespace Pellwin.Utils;

/// <summary>Passes on the trigger contacts of its object, so that a parent can react to those of its child volumes.</summary>
public sealed class TriggerEventController : Component
{
    public TriggerEnterEvent OnEnter { get; set; } = new();

    public TriggerStayEvent OnStay { get; set; } = new();

    public TriggerExitEvent OnExit { get; set; } = new();

    protected override void OnContactEnter(Collider other) => OnEnter.Invoke(other);

    protected override void OnContactStay(Collider other) => OnStay.Invoke(other);

    protected override void OnContactExit(Collider other) => OnExit.Invoke(other);
}

public sealed class TriggerEnterEvent : Callback<Collider>;

public sealed class TriggerStayEvent : Callback<Collider>;

public sealed class TriggerExitEvent : Callback<Collider>;
