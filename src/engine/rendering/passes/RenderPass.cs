namespace Pellwin.Engine;

/// <summary>Draw calls into one target, in the order they are to be made.</summary>
public class RenderPass
{
    private static readonly Geometry FullScreen = MakeFullScreenTriangle();

    private readonly List<DrawCall> _spare = [];

    /// <summary>Null for the screen.</summary>
    public RenderTexture? Target { get; private set; }

    /// <summary>What the target is cleared to, together with its depth. Without it the pass has no depth at all.</summary>
    public Color? ClearColor { get; private protected set; }

    /// <summary>The shaders' "_ViewProjection".</summary>
    public Matrix4x4 ViewProjection { get; private protected set; } = Matrix4x4.Identity;

    /// <summary>Values that hold for this pass only.</summary>
    public ShaderProperties Properties { get; } = new PassProperties();

    public List<DrawCall> Calls { get; } = [];

    internal void Begin(RenderTexture? target, Color? clearColor = null)
    {
        (Target, ClearColor) = (target, clearColor);
        _spare.AddRange(Calls);
        Calls.Clear();
        Properties.SetVector("_TargetSize", new Vector4(target?.Width ?? Screen.Width, target?.Height ?? Screen.Height, 0f, 0f));
    }

    internal DrawCall AddFullScreen(Material material, Texture? source)
    {
        var call = NewCall(FullScreen, material);
        call.Texture = source;
        call.Instances.Add(new Instance(Matrix4x4.Identity, Color.White));
        return call;
    }

    private protected DrawCall NewCall(Geometry geometry, Material material)
    {
        var call = _spare.Count > 0 ? _spare[^1] : new DrawCall();
        if (_spare.Count > 0)
            _spare.RemoveAt(_spare.Count - 1);

        call.Reset(geometry, material);
        Calls.Add(call);
        return call;
    }

    private static Geometry MakeFullScreenTriangle()
    {
        var triangle = new Geometry();
        foreach (var uv in new Vector2[] { new(0f, 0f), new(0f, 2f), new(2f, 0f) })
            triangle.Add(new Vertex((uv * 2f - Vector2.One).WithZ(), Color.White, uv));
        return triangle;
    }

    private sealed class PassProperties : ShaderProperties;
}
