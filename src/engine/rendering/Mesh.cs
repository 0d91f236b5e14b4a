namespace Pellwin.Engine;

/// <summary>A model described by shapes, and merged into one list of triangles for each material slot.</summary>
public sealed class Mesh : DataAsset
{
    [Authored] private readonly Shape[] _shapes = [];

    /// <summary>The same shapes with other measures, which a skinned renderer can blend towards.</summary>
    [Authored] private readonly Shape[][] _blendShapes = [];

    /// <summary>Another seed gives another jitter and scatter of the same shapes.</summary>
    [Authored] private readonly int _seed;

    private readonly Lazy<Built> _built;
    private readonly Lazy<Geometry[]> _outlines;

    public Mesh()
    {
        _built = new Lazy<Built>(Build);
        _outlines = new Lazy<Geometry[]>(() => [.. Slots.Select(SmoothNormals.Of)]);
    }

    /// <summary>One geometry for each material slot.</summary>
    public IReadOnlyList<Geometry> Slots => _built.Value.Slots;

    /// <summary>The triangles of each slot, to find those near a place in the model's own space and rest pose.</summary>
    public IReadOnlyList<TriangleIndex> Triangles => _built.Value.Triangles;

    /// <summary>In the model's own space and rest pose.</summary>
    public Bounds Bounds => _built.Value.Bounds;

    /// <summary>The bones its vertices refer to. Index 0 is the model itself and has no name.</summary>
    public IReadOnlyList<string> BoneNames => _built.Value.BoneNames;

    public int BlendShapeCount => _blendShapes.Length;

    public override void OnEditorValidate()
    {
        if (_built.Value.BlendTargets.Any(target => !target.Select(slot => slot.Count).SequenceEqual(Slots.Select(slot => slot.Count))))
            Log.Error("A blend shape must have as many triangles as its mesh.");
    }

    internal Geometry BlendTarget(int blendShape, int slot) => _built.Value.BlendTargets[blendShape][slot];

    /// <summary>
    /// The slot's triangles with normals shared where their corners meet, which an outline is pushed out along. Its corners
    /// are those of the slot, in the same order, so blend shapes move them alike. A corner's uv holds in x how thick its part is.
    /// </summary>
    internal Geometry OutlineOf(int slot) => _outlines.Value[slot];

    // With a window, models are built in the background so that none costs a frame when it first comes into view.
    protected override void OnLoaded()
    {
        if (App.Options.PreparesMeshes)
            Task.Run(() => _built.Value);
    }

    private Built Build()
    {
        var builder = MeshBuilder.Build(_shapes, _seed);
        return new Built([.. builder.Slots], [.. builder.Slots.Select(slot => new TriangleIndex(slot.Vertices))], builder.Bounds, [.. builder.BoneNames],
            [.. _blendShapes.Select(shapes => MeshBuilder.Build(shapes, _seed).Slots.ToArray())]);
    }

    private sealed record Built(Geometry[] Slots, TriangleIndex[] Triangles, Bounds Bounds, string[] BoneNames, Geometry[][] BlendTargets);
}
