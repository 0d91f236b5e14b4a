namespace Pellwin.Utils;

/// <summary>Passes on the solid contacts of its object, so that a parent can react to those of its child volumes.</summary>
public sealed class CollisionEventController : Component
{
    public CollisionEnterEvent OnEnter { get; set; } = new();

    public CollisionStayEvent OnStay { get; set; } = new();

    public CollisionExitEvent OnExit { get; set; } = new();

    protected override void OnSolidContactEnter(Collision collision) => OnEnter.Invoke(collision);

    protected override void OnSolidContactStay(Collision collision) => OnStay.Invoke(collision);

    protected override void OnSolidContactExit(Collision collision) => OnExit.Invoke(collision);
}

public sealed class CollisionEnterEvent : Callback<Collision>;

public sealed class CollisionStayEvent : Callback<Collision>;

public sealed class CollisionExitEvent : Callback<Collision>;
