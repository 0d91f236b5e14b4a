namespace Pellwin.Engine;

/// <summary>A flat-shaded piece of a mesh. What a shape does not set, it takes from the group around it.</summary>
public abstract class Shape : DataAsset
{
    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>Multiplied by the material's "_BaseColor", unless <see cref="OwnColor"/> says otherwise.</summary>
    public Color? Color { get; init; }

    /// <summary>Multiplies the brightness of everything in the shape.</summary>
    public float Shade { get; init; } = 1f;

    /// <summary>How much the brightness of single faces varies, 0..1.</summary>
    public float? Mottle { get; init; }

    /// <summary>The share, 0..1, by which it shines by itself instead of being lit.</summary>
    public float? Glow { get; init; }

    /// <summary>The share, 0..1, by which it keeps its colour whatever the palette.</summary>
    public float? OwnColor { get; init; }

    /// <summary>Extra fog: <c>[y where it is thickest, y where it ends, amount]</c>, in the mesh's space.</summary>
    public Vector3? Mist { get; init; }

    /// <summary>How much the wind moves it, 0..1, for each unit above the shape's own origin.</summary>
    public float? Sway { get; init; }

    /// <summary>The bone that carries it, or <c>a+b</c> for two that share it.</summary>
    public string? Bone { get; init; }

    /// <summary>Which of the renderer's materials draws it.</summary>
    public int? Slot { get; init; }

    /// <summary>Adds a twin on the other side of z 0, on the bones that have "Far" for "Near" in their names.</summary>
    public bool Mirror { get; init; }

    /// <summary>Fixes the jitter, so that it no longer depends on the mesh's seed or the shapes before.</summary>
    public int? Seed { get; init; }

    /// <summary>Markings, each over the ones before.</summary>
    public Marking[] Paint { get; init; } = [];

    internal void Emit(Pen outer)
    {
        long seed = Seed ?? outer.Rng.Range(0, int.MaxValue);
        Draw(outer.Within(this, seed));
        if (Mirror)
            Draw(outer.Mirrored().Within(this, seed));
    }

    private protected abstract void Draw(Pen pen);
}
