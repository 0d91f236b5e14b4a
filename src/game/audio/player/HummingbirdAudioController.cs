/*
 * Starts and stops the hum as events change which animal flies and where. HumIn starts it only in
 * the air with the hummingbird active, after a run start, a transition or a power-up's end;
 * transitions, power-ups, stuns and a main scene load stop it. A pause holds it instead.
 */
namespace Pellwin;

/// <summary>Hums for as long as the hummingbird is the one flying.</summary>
public sealed class HummingbirdAudioController : GameComponent
{
    [Authored] private readonly AudioEmitter _audioEmitter = null!;
    [Authored] private readonly float _volume = 1.7f;

    private bool _soundPlayingOnPlayerStunned;

    protected override void OnCreated()
    {
        ListenToMainSceneLoaded(Forget);
        Listen<RunStartedEvent>(_ => HumIn(StartingEnvironmentChooser.Instance.StartingTerrainType));
        Listen<TerrainTransitionEvent>(_ => _audioEmitter.Stop());
        Listen<TransitionFinishedEvent>(e => HumIn(e.Type));
        Listen<PowerupCollectedEvent>(_ => _audioEmitter.Stop());
        Listen<PowerupExpiredEvent>(OnPowerupExpired);
        Listen<PlayerStunnedEvent>(OnPlayerStunned);
        Listen<PlayerResurrectAnimationFinishedEvent>(_ => GoOnAfterStun());
        Listen<RefreshTutorialChunksEvent>(_ => GoOnAfterStun());
        Listen<GamePausedEvent>(_ => _audioEmitter.Pause());
        Listen<GameResumedEvent>(_ => _audioEmitter.Resume());
    }

    private void HumIn(TerrainType terrain)
    {
        if (terrain == TerrainType.Air && BasicAnimalsHolder.Instance.GetCurrentActiveAnimal().BasicAnimalType == BasicAnimalType.Hummingbird)
            _audioEmitter.Play(_volume);
    }

    // A portal that ends the bat's time has already silenced the hum, which must not start again on the way out of the air.
    private void OnPowerupExpired(PowerupExpiredEvent e)
    {
        if (!e.EndedBecauseOfTransition)
            HumIn(TerrainType.Air);
    }

    private void OnPlayerStunned(PlayerStunnedEvent e)
    {
        // Read before Stop, after which the emitter no longer plays.
        _soundPlayingOnPlayerStunned = _audioEmitter.IsPlaying;
        _audioEmitter.Stop();
    }

    /// <summary>
    /// Resumes only a hum that the stun cut off. Clearing the flag keeps the second of the two
    /// events from starting it again.
    /// </summary>
    private void GoOnAfterStun()
    {
        if (_soundPlayingOnPlayerStunned)
            _audioEmitter.Play(_volume);
        _soundPlayingOnPlayerStunned = false;
    }

    private void Forget()
    {
        _audioEmitter.Stop();
        // Otherwise a stun before the reload could start the hum in the next run.
        _soundPlayingOnPlayerStunned = false;
    }
}
