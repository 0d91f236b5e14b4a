/*
 * Plays a sound when the run starts, and pauses and resumes it with the game.
 */
namespace Pellwin;

/// <summary>The sound of one terrain's start animation.</summary>
public sealed class StartingEnvironmentAnimationSoundController : GameComponent
{
    [Authored] private readonly AudioEmitter _audioEmitter = null!;
    [Authored] private readonly float _volume = 2.7f;
    [Authored] private readonly TerrainType _terrainType = TerrainType.Air;

    protected override void OnCreated()
    {
        // With another starting terrain nothing is subscribed, so this component stays silent. The
        // read itself may make the chooser pick the terrain.
        if (StartingEnvironmentChooser.Instance.StartingTerrainType != _terrainType)
            return;

        Listen<RunStartedEvent>(_ => _audioEmitter.Play(_volume));
        Listen<GamePausedEvent>(_ => _audioEmitter.Pause());
        Listen<GameResumedEvent>(_ => _audioEmitter.Resume());
    }
}
