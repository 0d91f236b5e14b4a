namespace Pellwin.Engine;

/// <summary>Everything that a host has to draw for one frame. The engine fills it; only the host talks to the graphics card.</summary>
public sealed class DrawList
{
    // Shaders only need a time that runs smoothly, and floats get coarse after hours.
    private const double ShaderTimePeriod = 1200 * Math.PI;

    private readonly List<RenderPass> _passes = [];
    private readonly List<RenderPass> _filterPasses = [];
    private readonly Dictionary<Camera, CameraImages> _cameras = [];
    private readonly OverlayPass _overlay = new();
    private Action<OverlayPass>? _drawingOverlay;
    private int _filtersUsed;

    /// <summary>Raised while a frame is composed, for whatever lies over the world.</summary>
    public static event Action<OverlayPass>? DrawingOverlay
    {
        add => Service<DrawList>.Instance._drawingOverlay += value;
        remove => Service<DrawList>.Instance._drawingOverlay -= value;
    }

    /// <summary>The scaled seconds that shaders get in the y of "_Time".</summary>
    public static float ShaderTime => (float)(Time.Now % ShaderTimePeriod);

    public IReadOnlyList<RenderPass> Passes => _passes;

    public int DrawCalls => _passes.Sum(pass => pass.Calls.Count);

    public int Triangles => _passes.Sum(pass => pass.Calls.Sum(call => call.VertexCount / 3 * call.Instances.Count));

    /// <summary>The world as it stands now. The list is reused by the next call.</summary>
    public static DrawList Compose()
    {
        var list = Service<DrawList>.Instance;
        list.Fill();
        return list;
    }

    /// <summary>Copies a picture through a full-screen material into a target, or onto the screen.</summary>
    internal void AddFilter(Texture source, Material material, RenderTexture? target)
    {
        if (_filtersUsed == _filterPasses.Count)
            _filterPasses.Add(new RenderPass());

        var pass = _filterPasses[_filtersUsed++];
        pass.Begin(target);
        pass.AddFullScreen(material, source);
        _passes.Add(pass);
    }

    private void Fill()
    {
        _passes.Clear();
        _filtersUsed = 0;
        Atmosphere.Current.SetVector("_Time", new Vector4(ShaderTime / 20f, ShaderTime, (float)(Time.UnscaledNow % ShaderTimePeriod), 0f));
        Atmosphere.Current.SetVector("_WorldShift", new Vector4(WorldOrigin.TotalShift, 0f));

        foreach (var camera in Camera.Active)
        {
            if (camera.TargetTexture is not null)
                AddCamera(camera);
        }

        if (Camera.Main is { } main)
            AddCamera(main);

        _overlay.Begin(clear: Camera.Main is null);
        Log.Guard(_drawingOverlay, _overlay);
        _passes.Add(_overlay);
    }

    private void AddCamera(Camera camera)
    {
        var images = _cameras.GetValueOrDefault(camera) ?? StartKeeping(camera);
        var volume = camera.Object.Find<PostProcessLayer>() is { IsActiveAndEnabled: true } ? PostProcessVolume.Current : null;
        var unfiltered = camera.Filter is null ? camera.TargetTexture : images.Get("unfiltered");
        var scene = volume is null ? unfiltered : images.Get("scene", samples: volume.Samples);

        // A camera without perspective sees only its own background, which outlines can be inked against without a look.
        var behind = camera.Orthographic ? null : images.Get("behind", shrink: 4);

        // Where the frame before was not drawn, as in a camera's first frame, after a resize or after frames left undrawn, a
        // small look at the world as it is now stands in for it, so that an animal's line is inked right from its first frame.
        if (behind is not null && !images.HoldsTheFrameBefore(behind))
        {
            images.Lookout.Record(camera, images.Get("lookout", shrink: 4), behind);
            _passes.Add(images.Lookout);
        }

        images.Pass.Record(camera, scene, behind);
        _passes.Add(images.Pass);
        if (images.Pass.Inks.Update(images.Pass) is { } inks)
            _passes.Add(inks);
        volume?.AddPasses(this, images, scene!, unfiltered);
        if (camera.Filter is not null)
            AddFilter(unfiltered!, camera.Filter, camera.TargetTexture);
    }

    private CameraImages StartKeeping(Camera camera)
    {
        var images = _cameras[camera] = new CameraImages(camera);
        camera.WhenRemoved(() =>
        {
            _cameras.Remove(camera);
            images.Release();
        });
        return images;
    }
}

/// <summary>One camera's pass and the pictures in between, which follow its size.</summary>
internal sealed class CameraImages(Camera camera)
{
    private readonly Dictionary<string, RenderTexture> _images = [];

    private (long Frame, RenderTexture? Image) _behind = (-2, null);

    public CameraPass Pass { get; } = new();

    /// <summary>Fills "behind" when it does not hold the frame before; its outlines keep no ink.</summary>
    public CameraPass Lookout { get; } = new() { KeepsInks = false };

    /// <summary>Whether this image got what the camera saw in the frame before, or earlier in this one; it gets this frame's.</summary>
    public bool HoldsTheFrameBefore(RenderTexture behind)
    {
        bool holds = _behind.Image == behind && _behind.Frame >= Time.Frame - 1;
        _behind = (Time.Frame, behind);
        return holds;
    }

    public RenderTexture Get(string name, int shrink = 1, int samples = 1)
    {
        int width = Math.Max(camera.PixelWidth / shrink, 1), height = Math.Max(camera.PixelHeight / shrink, 1);
        if (_images.TryGetValue(name, out var image))
        {
            if ((image.Width, image.Height, image.Samples) == (width, height, samples))
                return image;

            // A picture of the old size is never drawn again.
            image.Release();
        }

        return _images[name] = new RenderTexture(width, height, samples);
    }

    public void Release()
    {
        foreach (var image in _images.Values)
            image.Release();
        _images.Clear();
    }
}
