namespace Pellwin.Engine;

public enum EmitterShape
{
    /// <summary>Outwards in every direction.</summary>
    Sphere,

    /// <summary>Outwards in the x-y plane.</summary>
    Circle,

    /// <summary>Along a direction, give or take the spread.</summary>
    Cone,
}

/// <summary>Where particles are born and which way they leave, in the space of their system's object.</summary>
public sealed class ParticleEmitter
{
    public EmitterShape Shape { get; init; }

    public Vector3 Offset { get; init; }

    /// <summary>How far along their direction they start. One number gives a shell or a ring, <c>[0, r]</c> fills it.</summary>
    public FloatRange Radius { get; init; }

    /// <summary>The size of a box that the starting points are scattered over.</summary>
    public Vector3 Box { get; init; }

    /// <summary>The axis of a cone.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>The greatest angle from a cone's axis, in degrees.</summary>
    public float Spread { get; init; } = 25f;

    internal (Vector3 Position, Vector3 Direction) Draw(Rng rng)
    {
        // Evenly spread heights give evenly spread points on a ball.
        float height = Shape switch
        {
            EmitterShape.Sphere => rng.Spread(1f),
            EmitterShape.Circle => 0f,
            _ => rng.Range(MathF.Cos(Spread * Angles.ToRadians), 1f),
        };
        var (sin, cos) = MathF.SinCos(rng.Range(0f, MathF.Tau));
        var direction = (new Vector2(cos, sin) * MathF.Sqrt(1f - height * height)).WithZ(height);
        if (Shape == EmitterShape.Cone)
            direction = Vector3.Transform(direction, Angles.LookAlong(Direction));

        return (Offset + rng.Spread(Box / 2f) + direction * Radius.Draw(rng), direction);
    }
}
