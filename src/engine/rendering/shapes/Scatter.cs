namespace Pellwin.Engine;

/// <summary>Seeded copies of shapes in a box: forests, grass, rubble.</summary>
public sealed class Scatter : Shape
{
    /// <summary>Each copy is one of these.</summary>
    public Shape[] Of { get; init; } = [];

    public int Count { get; init; } = 10;

    public FloatRange X { get; init; } = new(0f, 20f);

    public FloatRange Y { get; init; }

    public FloatRange Z { get; init; }

    public FloatRange Size { get; init; } = 1f;

    /// <summary>A further scale along y.</summary>
    public FloatRange Stretch { get; init; } = 1f;

    /// <summary>How far a copy may be turned either way about each axis, in degrees.</summary>
    public Vector3 Turn { get; init; } = new(0f, 180f, 0f);

    /// <summary>At 0 the copies are spread evenly along x; at 1 they fall anywhere and form clumps.</summary>
    public float Clumping { get; init; } = 0.3f;

    /// <summary>Stands the copies on the ridges drawn before, with <see cref="Y"/> as the height above them.</summary>
    public bool Grounded { get; init; }

    protected override void OnLoaded()
    {
        if (Of.Length == 0)
            throw Fault("a scatter needs shapes in 'of'");
    }

    private protected override void Draw(Pen pen)
    {
        var rng = pen.Rng;
        for (int i = 0; i < Count; i++)
        {
            float share = rng.Value < Clumping ? rng.Value : (i + rng.Value) / Count;
            var at = new Vector3(float.Lerp(X.Min, X.Max, share), Y.Draw(rng), Z.Draw(rng));
            var inMesh = Vector3.Transform(at with { Y = 0f }, pen.ToMesh);
            if (Grounded && pen.Mesh.GroundHeight(inMesh.X, inMesh.Z) is { } ground)
                at.Y += (ground - inMesh.Y) / pen.ToMesh.M22;

            var scale = Size.Draw(rng) * new Vector3(1f, Stretch.Draw(rng), 1f);
            rng.Pick(Of).Emit(pen.Moved(at, Angles.Euler(rng.Spread(Turn)), scale));
        }
    }
}
