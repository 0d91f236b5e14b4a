namespace Pellwin.Engine;

/// <summary>Lets its camera use the enabled <see cref="PostProcessVolume"/>.</summary>
public sealed class PostProcessLayer : Component;

/// <summary>Smooth edges, a soft bloom and a vignette, for every camera that has an enabled <see cref="PostProcessLayer"/>.</summary>
public sealed class PostProcessVolume : Component
{
    private const int BloomShrink = 4;

    [Authored] private readonly Material _brightPass = null!;
    [Authored] private readonly Material _horizontalBlur = null!;
    [Authored] private readonly Material _verticalBlur = null!;

    /// <summary>Gets the picture as "_MainTex" and its blurred highlights as "_Bloom".</summary>
    [Authored] private readonly Material _composite = null!;

    /// <summary>For pictures that go into a texture, which need smooth edges but no frame.</summary>
    [Authored] private readonly Material _copy = null!;

    /// <summary>Samples a pixel.</summary>
    public int Samples { get; set; } = 4;

    internal static PostProcessVolume? Current => Active.Count > 0 ? Active[^1] : null;

    private static List<PostProcessVolume> Active => Service<List<PostProcessVolume>>.Instance;

    internal void AddPasses(DrawList list, CameraImages images, RenderTexture scene, RenderTexture? target)
    {
        if (images.Pass.Camera.TargetTexture is not null)
        {
            list.AddFilter(scene, _copy, target);
            return;
        }

        RenderTexture bloom = images.Get("bloom", BloomShrink), halfBlurred = images.Get("half blurred", BloomShrink);
        list.AddFilter(scene, _brightPass, bloom);
        list.AddFilter(bloom, _horizontalBlur, halfBlurred);
        list.AddFilter(halfBlurred, _verticalBlur, bloom);
        _composite.SetTexture("_Bloom", bloom);
        list.AddFilter(scene, _composite, target);
    }

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
