namespace Pellwin.Engine;

/// <summary>Two colliders that touch in one frame. The seeker is the one that went looking.</summary>
internal record struct Contact(Collider Seeker, Collider Other)
{
    /// <summary>The same in every frame of the contact, whichever side found it.</summary>
    public (long, long) Key { get; } = KeyOf(Seeker, Other);

    public bool IsSolid { get; } = !Seeker.IsTrigger && !Other.IsTrigger;

    /// <summary>The fraction of the frame at which they met.</summary>
    public float When { get; set; }

    public Vector3 Point { get; set; }

    /// <summary>Points from the other collider towards the seeker.</summary>
    public Vector3 Normal { get; set; }

    public readonly void Announce(ContactPhase phase)
    {
        // An earlier hook may have switched one of them off. From here on both sides are told, whatever the first one does.
        if (KeyOf(Seeker, Other) != Key)
            return;

        using var seekerSide = Audience(Seeker);
        using var otherSide = Audience(Other);
        foreach (var component in seekerSide)
            component.RunContactHook(phase, IsSolid, new Collision(Other, Point, Normal));
        foreach (var component in otherSide)
            component.RunContactHook(phase, IsSolid, new Collision(Seeker, Point, -Normal));
    }

    private static (long, long) KeyOf(Collider a, Collider b) =>
        (Math.Min(a.Proxy.Serial, b.Proxy.Serial), Math.Max(a.Proxy.Serial, b.Proxy.Serial));

    private static ScratchList<Component> Audience(Collider collider)
    {
        var components = ScratchList<Component>.Rent();
        components.AddRange(collider.Object.ComponentList);
        if (collider.Body is { } body && body.Object != collider.Object)
            components.AddRange(body.Object.ComponentList);
        return components;
    }
}
