/*
 * Changes the effects in front of the camera as the player crosses background biomes. Biomes are
 * not followed until Initialize is called; after that, each frame compares the player's X with the
 * end of the known piece and looks up another once it is passed. A new biome stops the running
 * effects and may start its own.
 */
namespace Pellwin;

public readonly record struct CameraEffect(CameraEffectType EffectType, SceneObject Effect);

/// <summary>The weather: whenever the player comes into another biome, its effect may come on in front of the camera.</summary>
public sealed class CameraParticlesController : GameComponent
{
    [Authored] private readonly Transform _playerTransform = null!;
    [Authored] private readonly float _effectChance = 0.5f;
    [Authored] private readonly CameraEffect[] _cameraEffects = [];

    private float _currentBackgroundBiomeEndPosX;
    private BackgroundBiome? _currentBackgroundBiome;
    private bool _initialized;

    public void Initialize()
    {
        if (_initialized)
            return;

        _initialized = true;
        FollowBiome();
    }

    /// <summary>What is in the air already still falls, so the weather clears instead of vanishing.</summary>
    public void TurnOffAllEffects()
    {
        foreach (var effect in _cameraEffects)
            effect.Effect.FindAllInChildren<ParticleSystem>().ForEach(system => system.Stop());
    }

    public void TurnOnEffect(CameraEffectType effectType)
    {
        // CameraEffect is a struct, so a failed search gives a default value whose Effect is null,
        // not a null result.
        if (Array.Find(_cameraEffects, effect => effect.EffectType == effectType).Effect is not { } chosen)
            return;

        // Stopped effects keep their object active, so switching it off first is what makes it
        // start afresh.
        chosen.SetActive(false);
        chosen.SetActive(true);
    }

    /// <summary>
    /// Keeps the stored end in step with the shifted scene: an end at 500 becomes 100 after
    /// recentering by 400.
    /// </summary>
    protected override void OnCreated() => Listen<RecenterSceneEvent>(e => _currentBackgroundBiomeEndPosX -= e.RecenteringVector.X);

    protected override void OnFirstFrame() => Array.ForEach(_cameraEffects, effect => effect.Effect.SetActive(false));

    protected override void OnFrame()
    {
        if (_initialized && _playerTransform.Position.X > _currentBackgroundBiomeEndPosX)
            FollowBiome();
    }

    private void FollowBiome()
    {
        var player = _playerTransform.Position;
        // Leaving here keeps the old end position, so OnFrame tries again on the next frame.
        if (player.X <= 0f || TrackManager.Instance.FindBackgroundBiomeForPosition(player) is not { } piece)
            return;

        _currentBackgroundBiomeEndPosX = piece.TrackSegment.EndX;
        // A further piece of the same biome only moves the end, with no new draw and no break in
        // the effect.
        if (piece.Biome == _currentBackgroundBiome)
            return;

        _currentBackgroundBiome = piece.Biome;
        TurnOffAllEffects();
        if (Chance.Cosmetic.Value <= _effectChance && piece.Biome is { HasCameraEffect: true } biome)
            TurnOnEffect(biome.CameraEffectType);
    }
}
