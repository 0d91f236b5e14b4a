/*
 * Carries the settings that nested shapes pass down and turns their faces into mesh vertices.
 * Shape.Emit derives a pen for each shape through Within, after Mirrored for a twin, and the
 * shape's Draw then calls Face, which fans its corners into triangles that end in Mesh.Add. A
 * derived pen is a copy, so settings do not leak to sibling shapes. The copies share the mesh and,
 * until Within replaces it, the Rng.
 */
namespace Pellwin.Engine;

/// <summary>A corner of a face, in the space of the shape being drawn, with whatever it has of its own.</summary>
internal readonly record struct Corner(Vector3 Position, string? Bone = null, Color? Color = null, float Mist = 0f)
{
    public static implicit operator Corner(Vector3 position) => new(position);
}

/// <summary>Where and how a shape is drawn: what it and the groups around it have set.</summary>
internal sealed record Pen(MeshBuilder Mesh, Rng Rng)
{
    public Matrix4x4 ToMesh { get; private init; } = Matrix4x4.Identity;

    /// <summary>Whether scattered shapes can stand on what is drawn.</summary>
    public bool DrawsGround { get; init; }

    private Color Color { get; init; } = Color.White;

    private float Shade { get; init; } = 1f;

    private float Mottle { get; init; }

    private float Glow { get; init; }

    private float OwnColor { get; init; }

    private Vector3 Mist { get; init; }

    private (float Rate, float FromY) Sway { get; init; }

    private string Bone { get; init; } = "";

    private int Slot { get; init; }

    private bool IsFarSide { get; init; }

    /// <summary>
    /// Each marking keeps the inverse of ToMesh from the shape that set it, so it stays in that
    /// shape's space however deeper shapes are moved.
    /// </summary>
    private (Marking Marking, Matrix4x4 FromMesh)[] Markings { get; init; } = [];

    /// <summary>
    /// Unset values fall back to the outer pen's, but Shade multiplies and Markings add up. The
    /// twin of a mirrored shape gets the same seed, and so the same jitter.
    /// </summary>
    public Pen Within(Shape shape, long seed)
    {
        var toMesh = Moved(shape.Position, shape.Rotation, shape.Scale).ToMesh;
        Matrix4x4.Invert(toMesh, out var fromMesh);
        return this with
        {
            Rng = new Rng(seed),
            ToMesh = toMesh,
            Color = shape.Color ?? Color,
            Shade = Shade * shape.Shade,
            Mottle = shape.Mottle ?? Mottle,
            Glow = shape.Glow ?? Glow,
            OwnColor = shape.OwnColor ?? OwnColor,
            Mist = shape.Mist ?? Mist,
            Sway = shape.Sway is { } rate ? (rate, toMesh.Translation.Y) : Sway,
            Bone = shape.Bone ?? Bone,
            Slot = shape.Slot ?? Slot,
            Markings = [.. Markings, .. shape.Paint.Select(marking => (marking, fromMesh))],
        };
    }

    /// <summary>
    /// Vectors are rows, so the leftmost matrix acts first: with scale 2 and position x 1, a point
    /// at x 1 goes to 2, then 3, and only then through the outer ToMesh.
    /// </summary>
    public Pen Moved(Vector3 position, Quaternion rotation, Vector3 scale) => this with
    {
        ToMesh = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * ToMesh,
    };

    /// <summary>
    /// Flips z in the outer space, before the shape's own placement. A second mirroring inside the
    /// first leads back to the near side.
    /// </summary>
    public Pen Mirrored() => Moved(Vector3.Zero, Quaternion.Identity, new Vector3(1f, 1f, -1f)) with { IsFarSide = !IsFarSide };

    /// <summary>Draws a face whose corners go clockwise seen from outside, as a fan from the first.</summary>
    public void Face(Color? color, params ReadOnlySpan<Corner> corners)
    {
        var center = Vector3.Zero;
        foreach (var corner in corners)
            center += Vector3.Transform(corner.Position, ToMesh) / corners.Length;

        // A mirroring turns every face inside out, which the order of the corners must undo.
        int flip = ToMesh.GetDeterminant() < 0f ? 1 : 0;
        // For i = 2 this passes corners 0, 1, 2, or 0, 2, 1 when flipped.
        for (int i = 2; i < corners.Length; i++)
            Triangle(color ?? Color, center, corners[0], corners[i - 1 + flip], corners[i - flip]);
    }

    private void Triangle(Color color, Vector3 faceCenter, params ReadOnlySpan<Corner> corners)
    {
        Span<Vertex> vertices = stackalloc Vertex[3];
        for (int i = 0; i < 3; i++)
            vertices[i].Position = Vector3.Transform(corners[i].Position, ToMesh);

        var normal = Vector3.Cross(vertices[1].Position - vertices[0].Position, vertices[2].Position - vertices[0].Position).Normalized();
        // A triangle without area leaves here, before it can use up a random number.
        if (normal == Vector3.Zero)
            return;

        Span<Color> colors = [corners[0].Color ?? color, corners[1].Color ?? color, corners[2].Color ?? color];
        foreach (var (marking, fromMesh) in Markings)
        {
            if (!marking.Covers(Vector3.Transform(faceCenter, fromMesh), Vector3.TransformNormal(normal, fromMesh), Rng))
                continue;
            for (int i = 0; i < 3; i++)
                colors[i] = Color.Lerp(colors[i], marking.Color, marking.StrengthAt(Vector3.Transform(vertices[i].Position, fromMesh)));
        }

        // Drawn once for each triangle, even at Mottle 0, so that setting Mottle does not shift
        // later draws. Mottle 0.2 and a draw of 0.5 give 0.9 of Shade.
        float shade = Shade * (1f - Mottle * Rng.Value);
        for (int i = 0; i < 3; i++)
        {
            float y = vertices[i].Position.Y;
            // Mist.X is the height of full mist and Mist.Y where it ends: with (0, 4, 0.5), a
            // corner at y 1 gets 0.75 * 0.5 = 0.375.
            float mist = corners[i].Mist + Mist.Z * Interpolate.InverseLerp(Mist.Y, Mist.X, y);
            string bone = corners[i].Bone ?? Bone;
            vertices[i].Normal = normal;
            vertices[i].Color = colors[i].Shaded(shade).Pack();
            vertices[i].Traits = new Color(Glow, OwnColor, mist, Sway.Rate * MathF.Abs(y - Sway.FromY)).Pack();
            vertices[i].Extra = Mesh.Bind(IsFarSide ? bone.Replace("Near", "Far", StringComparison.Ordinal) : bone);
        }

        Mesh.Add(Slot, vertices, DrawsGround);
    }
}
