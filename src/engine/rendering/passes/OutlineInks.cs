namespace Pellwin.Engine;

/// <summary>
/// The ink of each outlined renderer that one camera draws, kept from frame to frame on the graphics card: where both inks
/// stand about as far off what lies behind, a choice made afresh every frame would flicker between them. After the camera's
/// pass, a small pass reads the ring round each box in what the camera has just seen, and the ink it had, and writes the new
/// ink into the other of two textures of one row; the outlines of the next frame read it. The ink turns only when the other
/// stands clearly further off, and then fades across in real time. A renderer not drawn in the frame before, or that leapt across
/// the view since, takes its ink at once.
/// </summary>
internal sealed class OutlineInks
{
    /// <summary>The most renderers whose ink is kept at once; any more take theirs afresh every frame.</summary>
    public const int Capacity = 64;

    /// <summary>The <see cref="DrawCall.Ink"/> of a call whose ink is not kept.</summary>
    public static readonly Vector4 None = new(-1f, 0f, 0f, 0f);

    private readonly Dictionary<Renderer, Kept> _kept = [];
    private readonly Stack<int> _free = new(Enumerable.Range(0, Capacity).Reverse());
    private readonly RenderTexture[] _memory = [new(Capacity, 1, fine: true), new(Capacity, 1, fine: true)];
    private readonly InkPass _pass = new();
    private readonly HashSet<int> _taken = [];
    private readonly List<Renderer> _gone = [];
    private Material? _keeping;
    private int _current;
    private long _updated = -1;

    /// <summary>The memory as the last frame left it: r is how far the line has gone from the dark ink to the light, g the side it heads for.</summary>
    public RenderTexture Current => _memory[_current];

    /// <summary>The <see cref="DrawCall.Ink"/> of a renderer's outline in this frame, round a box seen from the camera.</summary>
    /// <param name="around">The box's centre from the camera; one that leaps further than its size since the frame before, as at a
    /// cut, takes its ink afresh too.</param>
    public Vector4 Of(Renderer owner, Vector3 around, Vector3 reach)
    {
        long frame = Time.Frame;
        if (!_kept.TryGetValue(owner, out var kept))
        {
            if (!_free.TryPop(out int slot))
                return None;

            _kept[owner] = kept = new Kept(slot) { IsNew = true, Seen = frame, Around = around };
        }
        else if (kept.Seen != frame)
        {
            bool leapt = Vector3.Distance(around, kept.Around) > 2f * reach.Length();
            (kept.IsNew, kept.Seen, kept.Around) = (kept.Seen != frame - 1 || leapt, frame, around);
        }

        return new Vector4(kept.Slot, kept.IsNew ? 1f : 0f, 0f, 0f);
    }

    /// <summary>Forgets the renderers that were not drawn in this frame, and gives the pass that brings the memory up to date.</summary>
    public RenderPass? Update(CameraPass camera)
    {
        _gone.Clear();
        foreach (var (owner, kept) in _kept)
        {
            if (kept.Seen != Time.Frame)
                _gone.Add(owner);
        }

        foreach (var owner in _gone)
        {
            _free.Push(_kept[owner].Slot);
            _kept.Remove(owner);
        }

        if (_kept.Count == 0 || camera.Behind is not { } behind)
            return null;

        // Drawn twice in one frame, as a test may, the ink moves on only once.
        float seconds = _updated == Time.Frame ? 0f : Time.UnscaledDelta;
        _updated = Time.Frame;
        _keeping ??= Assets.Load<Material>("shaders/animal/ink");
        var (before, after) = (Current, _memory[1 - _current]);
        _current = 1 - _current;

        _pass.Start(camera, after, behind, seconds);
        _pass.AddFullScreen(_keeping, before);
        _taken.Clear();
        foreach (var call in camera.Calls)
        {
            if (!call.Outline || call.Ink.X < 0f || !_taken.Add((int)call.Ink.X))
                continue;

            var keep = _pass.AddFullScreen(_keeping, before);
            (keep.Ink, keep.Around, keep.Reach, keep.Clip) = (call.Ink, call.Around, call.Reach, new Rect(call.Ink.X, 0f, 1f, 1f));
        }

        return _pass;
    }

    private sealed class Kept(int slot)
    {
        public int Slot { get; } = slot;

        /// <summary>Whether it was not drawn in the frame before this one.</summary>
        public bool IsNew { get; set; }

        public long Seen { get; set; }

        public Vector3 Around { get; set; }
    }

    /// <summary>The whole memory copied across, then one texel for each kept ink; it sees as the camera does.</summary>
    private sealed class InkPass : RenderPass
    {
        public void Start(CameraPass camera, RenderTexture target, RenderTexture behind, float seconds)
        {
            Begin(target);
            ViewProjection = camera.ViewProjection;
            Properties.SetTexture("_Behind", behind);
            Properties.SetColor("_SkyColor", camera.Camera.BackgroundColor);
            Properties.SetVector("_CameraPosition", new Vector4(camera.Camera.Transform.Position, camera.Camera.Orthographic ? 0f : 1f));
            Properties.SetVector("_DeltaTime", new Vector4(seconds, 0f, 0f, 0f));
        }
    }
}
