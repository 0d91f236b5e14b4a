namespace Pellwin.Engine;

/// <summary>
/// A convex volume that rays can hit and that can touch others. It follows its transform, scale included,
/// and costs nothing per frame unless it is <see cref="Moving"/> or carried by a <see cref="RigidBody"/>.
/// </summary>
public abstract class Collider : Component
{
    private static readonly Color TriggerColor = new(0.3f, 0.8f, 1f), SolidColor = new(0.4f, 1f, 0.4f);

    private readonly Action _markStale;
    private SolidShape? _solid;

    private protected Collider()
    {
        Proxy = new ColliderProxy(this);
        _markStale = () => World.Index.MarkStale(Proxy);
    }

    /// <summary>A trigger reports contacts and stops nothing.</summary>
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    /// <summary>Contacts are looked for only from colliders that are marked as moving or carried by a rigid body.</summary>
    public bool Moving { get; set => Reshape(ref field, value); }

    /// <summary>In the object's own space.</summary>
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public int Layer => Object.Layer;

    /// <summary>The rigid body on this object or its nearest ancestor, while both are enabled.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>The world box around it as it stands now, even while it is disabled.</summary>
    public Bounds Bounds => Hull.Bounds;

    internal ColliderProxy Proxy { get; }

    internal SolidShape Solid => _solid ??= new SolidShape(this);

    internal bool SeeksContacts => Moving || Body is not null;

    internal Hull Hull => new(this, Transform.WorldMatrix);

    private static PhysicsWorld World => Service<PhysicsWorld>.Instance;

    /// <summary>The nearest world point of the volume; a point inside it is its own nearest.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Hull.ClosestPoint(point);

    public Vector3 ClosestPointOnBounds(Vector3 point)
    {
        var bounds = Bounds;
        return Vector3.Clamp(point, bounds.Min, bounds.Max);
    }

    public override void OnEditorDraw(IEditorCanvas canvas) => canvas.Box(Bounds, IsTrigger ? TriggerColor : SolidColor);

    /// <summary>
    /// The point of the shape that lies farthest in a direction, in the object's space and measured from the centre.
    /// </summary>
    internal abstract Vector3 Farthest(Vector3 direction);

    /// <summary>
    /// Where a ray in the space of <see cref="Farthest"/> enters, in lengths of its direction. Not above 0 from inside.
    /// </summary>
    internal abstract bool Enter(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);

    internal void DropSolid() => _solid?.Detach();

    /// <summary>Brings the physics world in line with the collider's settings and its body.</summary>
    internal void Refresh()
    {
        DropSolid();
        Body?.Reassemble();
        Body = IsActiveAndEnabled && Object.FindInParents<RigidBody>() is { IsActiveAndEnabled: true } body ? body : null;
        Body?.Reassemble();

        if (IsActiveAndEnabled && SeeksContacts)
            World.Contacts.Seekers.Add(this);
        else
            World.Contacts.Seekers.Remove(this);
    }

    protected sealed override void OnEnabled()
    {
        Transform.Moved += _markStale;
        World.Index.Add(Proxy);
        Refresh();
    }

    protected sealed override void OnDisabled()
    {
        Transform.Moved -= _markStale;
        World.Index.Remove(Proxy);
        Refresh();
    }

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        if (!IsActiveAndEnabled)
            return;

        _markStale();
        Refresh();
    }
}
