namespace Pellwin;

public enum WaveAnimationType
{
    Up = 0,
    Down = 1,
}

public sealed class WaterSurfaceMaterialCreatedEvent(Material material) : BlankEvent
{
    public Material Material { get; } = material;
}

public sealed class WaterSurfaceMaterialDestroyedEvent(Material material) : BlankEvent
{
    public Material Material { get; } = material;
}

/// <summary>Keeps the waves that run along one chunk of water, and hands them to the shader that displaces its surface.</summary>
public sealed class ChunkImpactController : GameComponent
{
    private const int MAX_NUMBER_OF_ANIMATIONS = 4;
    private const int NUMBER_OF_ANIMATION_FRAMES = 256;

    /// <summary>A material named like this takes each wave's numbers as single values instead of in arrays.</summary>
    private const string SingleValuesMaterial = "WaterSurfaceShader-ShaderGraph";

    private static readonly string[] FrameProperties = ["_AnimationFrame1", "_AnimationFrame2", "_AnimationFrame3", "_AnimationFrame4"];
    private static readonly string[] PointProperties = ["_ImpactPoints1", "_ImpactPoints2", "_ImpactPoints3", "_ImpactPoints4"];

    /// <summary>Seconds of game time between two baked frames of a wave: the bake records 120 frames a second.</summary>
    [Authored] private readonly float _timeBetweenAnimationFrames = 0.00833f;

    private static List<ChunkImpactController> LiveSurfaces => Service<Surfaces>.Instance.Live;

    private readonly List<WaveAnimationInfo> _activeAnimations = [];
    private Material? _material;
    private bool _shaderGraphMaterial;

    /// <summary>
    /// Every shown surface whose chunk lies within <paramref name="reach"/> of a world x, wherever it belongs: a foreground
    /// segment, a transition or the start's lagoon.
    /// </summary>
    public static IEnumerable<ChunkImpactController> Near(float x, float reach) => LiveSurfaces.Where(surface =>
    {
        float start = surface.Transform.Position.X;
        return start <= x + reach && start + TrackCreationConstants.CHUNK_WIDTH >= x - reach;
    });

    public void AddImpact(Vector3 impactPoint, WaveAnimationType waveAnimationType, float amplitudePercentage)
    {
        if (_activeAnimations.Count == MAX_NUMBER_OF_ANIMATIONS)
            _activeAnimations.RemoveAt(0);
        _activeAnimations.Add(new WaveAnimationInfo(amplitudePercentage, waveAnimationType)
        {
            ImpactPositionX = impactPoint.X,
            LastFrameTime = (float)Time.Now,
        });
    }

    protected override void OnCreated() => Listen<RecenterSceneEvent>(OnRecenterScene);

    protected override void OnEnabled() => LiveSurfaces.Add(this);

    protected override void OnDisabled() => LiveSurfaces.Remove(this);

    protected override void OnFirstFrame()
    {
        _material = Object.Get<Renderer>().OwnMaterials[0];
        _shaderGraphMaterial = _material.Name.StartsWith(SingleValuesMaterial, StringComparison.Ordinal);
        _material.SetFloat("_WaveWidth", PhysicsConstants.WAVE_RADIUS);
        _material.SetFloat("_WaveAmplitude", PhysicsConstants.WAVE_MAX_AMPLITUDE);
        Events.Raise(new WaterSurfaceMaterialCreatedEvent(_material));
    }

    protected override void OnFrame()
    {
        if (_activeAnimations.Count == 0)
            return;

        // A wave plays its baked frames at their own rate, whatever the game's: a slow frame skips some, a fast one repeats one.
        foreach (var wave in _activeAnimations)
        {
            int due = (int)(((float)Time.Now - wave.LastFrameTime) / _timeBetweenAnimationFrames);
            if (due <= 0)
                continue;

            wave.LastFrameTime += due * _timeBetweenAnimationFrames;
            wave.CurrentFrame = Math.Min(wave.CurrentFrame + due, NUMBER_OF_ANIMATION_FRAMES - 1);
        }

        WriteWaves(_material!);
        _activeAnimations.RemoveAll(static wave => wave.CurrentFrame == NUMBER_OF_ANIMATION_FRAMES - 1);
    }

    protected override void OnRemoved()
    {
        if (_material is not null)
            Events.Raise(new WaterSurfaceMaterialDestroyedEvent(_material));
    }

    private void OnRecenterScene(RecenterSceneEvent e)
    {
        foreach (var wave in _activeAnimations)
            wave.ImpactPositionX -= e.RecenteringVector.X;
        if (_material is not null)
            WriteWaves(_material);
    }

    private void WriteWaves(Material material)
    {
        Vector4 frames = default, points = default, active = default, upward = default, amplitudes = default;
        for (int slot = 0; slot < _activeAnimations.Count; slot++)
        {
            var wave = _activeAnimations[slot];
            (frames[slot], points[slot], amplitudes[slot]) = (wave.CurrentFrame, wave.ImpactPositionX, wave.AmplitudePercentage);
            (active[slot], upward[slot]) = (1f, wave.AnimationType == WaveAnimationType.Up ? 1f : 0f);
        }

        WriteSlots(material, "_AnimationFrame", FrameProperties, frames);
        WriteSlots(material, "_ImpactPoints", PointProperties, points);
        material.SetColor("_IsImpactPointActive", Color.From(active));
        material.SetColor("_AnimationTypes", Color.From(upward));
        material.SetColor("_AmplitudePercentages", Color.From(amplitudes));
    }

    private void WriteSlots(Material material, string array, string[] singles, Vector4 values)
    {
        if (!_shaderGraphMaterial)
        {
            material.SetFloats(array, [values.X, values.Y, values.Z, values.W]);
            return;
        }

        for (int slot = 0; slot < singles.Length; slot++)
            material.SetFloat(singles[slot], values[slot]);
    }

    private sealed class Surfaces
    {
        public List<ChunkImpactController> Live { get; } = [];
    }

    private sealed record WaveAnimationInfo(float AmplitudePercentage, WaveAnimationType AnimationType)
    {
        public float ImpactPositionX { get; set; }

        public int CurrentFrame { get; set; }

        /// <summary>Seconds of game time when <see cref="CurrentFrame"/> was last due.</summary>
        public float LastFrameTime { get; set; }
    }
}
