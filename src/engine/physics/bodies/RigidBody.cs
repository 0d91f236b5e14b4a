namespace Pellwin.Engine;

/// <summary>The world axes that a body may not move along or turn about. The combinations that are of use have names.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezeX = 1,
    FreezeY = 2,
    FreezeZ = 4,
    FreezeRotationX = 8,
    FreezeRotationY = 16,
    FreezeRotationZ = 32,
    FreezePosition = FreezeX | FreezeY | FreezeZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>Stays at its depth and rolls like a wheel seen from the side.</summary>
    SideView = FreezeZ | FreezeRotationX | FreezeRotationY,

    /// <summary>Stays at its depth and does not turn.</summary>
    SideViewUpright = FreezeZ | FreezeRotation,
}

/// <summary>
/// Lets gravity, forces and the solid colliders around it move an object, in fixed steps that are drawn interpolated.
/// It carries the colliders on the object and below. Setting its transform, or an ancestor's, takes the body along.
/// Colliders marked as moving touch it without pushing it. Disabling it brings it to rest.
/// </summary>
public sealed partial class RigidBody : Component
{
    private Vector3 _force, _torque;

    public float Mass { get; set; } = 1f;

    /// <summary>The rate at which it loses velocity, per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>The share of its speed that it keeps in a bounce, 0..1.</summary>
    public float Bounce { get; set; }

    public float Friction { get; set; } = 0.6f;

    public BodyConstraints Constraints { get; set; }

    /// <summary>A kinematic body is moved by code alone, and still finds contacts.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsActiveAndEnabled)
                Refresh();
        }
    }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    private static Simulation Simulation => Service<PhysicsWorld>.Instance.Simulation;

    /// <summary>Pushes for the length of the next step, <see cref="Physics.StepLength"/>.</summary>
    public void AddForce(Vector3 force) => _force += IsKinematic ? Vector3.Zero : force;

    /// <summary>Twists about the world axes for the length of the next step.</summary>
    public void AddTorque(Vector3 torque) => _torque += IsKinematic ? Vector3.Zero : torque;

    public override void OnEditorValidate()
    {
        if (Mass <= 0f)
            Log.Error($"{this}: the mass must be above 0.");
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnDisabled() => Refresh();

    private void Refresh()
    {
        using var colliders = ScratchList<Collider>.Rent();
        Object.CollectComponents(colliders, includeInactive: false);
        foreach (var collider in colliders)
            collider.Refresh();

        if (IsActiveAndEnabled && !IsKinematic)
        {
            Simulation.Bodies.Add(this);
            return;
        }

        Simulation.Bodies.Remove(this);
        LeaveSolver();
        Velocity = AngularVelocity = _force = _torque = Vector3.Zero;
    }
}
