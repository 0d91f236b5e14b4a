namespace Pellwin.Engine;

/// <summary>What one camera sees: opaque things from near to far, then the sky, then the rest from far to near.</summary>
public sealed class CameraPass : RenderPass
{
    private const int OpaqueStage = 0, SkyStage = 1, BlendedStage = 2;

    private readonly Dictionary<(Geometry, Material), DrawCall> _shared = [];
    private readonly Vector4[] _frustum = new Vector4[6];
    private Vector3 _eye, _forward;
    private Renderer? _drawing;

    public Camera Camera { get; private set; } = null!;

    /// <summary>A smaller copy of what the camera saw, which the host fills once the pass is drawn; null for none.</summary>
    public RenderTexture? Behind { get; private set; }

    /// <summary>The ink of each outlined renderer, kept from frame to frame while the camera has a <see cref="Behind"/>.</summary>
    internal OutlineInks Inks { get; } = new();

    /// <summary>False for a pass whose outlines take their ink afresh and leave the kept inks alone.</summary>
    internal bool KeepsInks { get; init; } = true;

    /// <summary>Whether any of a box in world space may be in view.</summary>
    public bool Sees(Bounds bounds)
    {
        var center = new Vector4(bounds.Center - _eye, 1f);
        var reach = new Vector4(bounds.Extents, 0f);
        foreach (var plane in _frustum)
        {
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), reach) < 0f)
                return false;
        }

        return true;
    }

    /// <summary>Adds one copy. All copies with the same geometry and material become one draw call.</summary>
    /// <param name="center">The world point that it is sorted by, if not the matrix's origin.</param>
    /// <param name="outlined">
    /// Draws the material's outline of it instead (see <see cref="Material.HasOutline"/>), round this box in world space: its
    /// ink stands off from what the camera saw round the box in its last frame, and is kept from frame to frame for the renderer
    /// being drawn (see <see cref="OutlineInks"/>). Copies that share a call share its box and its ink.
    /// </param>
    public void Add(Geometry geometry, Material material, in Matrix4x4 toWorld, Color tint, Vector3? center = null, Bounds? outlined = null)
    {
        if (geometry.Count == 0)
            return;

        if (!_shared.TryGetValue((geometry, material), out var call))
        {
            _shared[(geometry, material)] = call = NewSortedCall(geometry, material, center ?? toWorld.Translation);
            OutlineRound(call, outlined);
        }

        call.Instances.Add(InstanceOf(toWorld, tint));
    }

    internal void AddSkinned(Geometry geometry, Material material, in Matrix4x4 toWorld, Color tint, Matrix4x4[] bones, Bounds? outlined = null)
    {
        var call = NewSortedCall(geometry, material, toWorld.Translation);
        call.Bones = bones;
        OutlineRound(call, outlined);
        call.Instances.Add(InstanceOf(toWorld, tint));
    }

    /// <param name="behind">Gets what the camera sees at the end of the frame, for the next frame's outlines to look up.</param>
    internal void Record(Camera camera, RenderTexture? target, RenderTexture? behind)
    {
        Begin(target, camera.BackgroundColor);
        Behind = behind;
        Properties.SetTexture("_Behind", behind);
        Properties.SetTexture("_InkMemory", Inks.Current);
        _shared.Clear();
        Aim(camera);

        Service<Roster<Renderer>>.Instance.Visit(this, static (renderer, pass) =>
        {
            if (!pass.Camera.CullingMask.Contains(renderer.Object.Layer))
                return;

            pass._drawing = renderer;
            renderer.Draw(pass);
        });
        _drawing = null;
        if (camera.Sky is { } sky)
            AddFullScreen(sky, null).SortKey = (SkyStage, 0, 0f, 0);
        Calls.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
    }

    private void Aim(Camera camera)
    {
        var transform = camera.Transform;
        (Camera, _eye, _forward, ViewProjection) = (camera, transform.Position, transform.Forward, camera.ViewProjection);

        var rows = Matrix4x4.Transpose(ViewProjection);
        ReadOnlySpan<Vector4> planes = [rows.W + rows.X, rows.W - rows.X, rows.W + rows.Y, rows.W - rows.Y, rows.Z, rows.W - rows.Z];
        planes.CopyTo(_frustum);

        float halfHeight = MathF.Tan(camera.FieldOfView * Angles.ToRadians / 2f);
        Properties.SetColor("_SkyColor", camera.BackgroundColor);
        Properties.SetVector("_CameraPosition", new Vector4(_eye, camera.Orthographic ? 0f : 1f));
        Properties.SetVector("_CameraForward", new Vector4(_forward, 0f));
        Properties.SetVector("_CameraUp", new Vector4(transform.Up * halfHeight, halfHeight));
        Properties.SetVector("_CameraRight", new Vector4(transform.Right * halfHeight * camera.Aspect, halfHeight * camera.Aspect));
    }

    private void OutlineRound(DrawCall call, Bounds? outlined)
    {
        if (outlined is not { } box)
            return;

        call.Outline = true;
        (call.Around, call.Reach) = (new Vector4(box.Center - _eye, 1f), new Vector4(box.Extents, 0f));
        call.Ink = KeepsInks && Behind is not null && _drawing is not null ? Inks.Of(_drawing, box.Center - _eye, box.Extents) : OutlineInks.None;
    }

    private Instance InstanceOf(in Matrix4x4 toWorld, Color tint) => new(toWorld with { Translation = toWorld.Translation - _eye }, tint);

    private DrawCall NewSortedCall(Geometry geometry, Material material, Vector3 center)
    {
        var call = NewCall(geometry, material);
        float distance = Vector3.Dot(center - _eye, _forward);
        call.SortKey = material.Blend == BlendMode.Opaque
            ? (OpaqueStage, material.Order, distance, Calls.Count)
            : (BlendedStage, material.Order, -distance, Calls.Count);
        return call;
    }
}
