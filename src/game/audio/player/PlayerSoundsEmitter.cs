/*
 * Gives each of the player's five sounds its own emitter and authored volume. Death and revival
 * arrive over the event bus, but jumps and landings come from C# events on the current player's
 * movement components. Those are bound when the main scene has loaded and released when it is
 * unloaded, while the emitters last as long as this component.
 */
namespace Pellwin;

/// <summary>Jumps, landing, death and revival. It outlives the player, and binds itself to each new one.</summary>
public sealed class PlayerSoundsEmitter : GameComponent, IAudioResetter
{
    [Authored] private readonly SoundEvent? _firstJumpEventName, _secondJumpEventName, _landingEventName;
    [Authored] private readonly SoundEvent? _deathEventName, _resurrectionEventName;
    [Authored] private readonly float _firstJumpVolume = 1f, _secondJumpVolume = 1f, _landingVolume = 1f;
    [Authored] private readonly float _deathVolume = 1f, _resurrectionVolume = 1f;

    private readonly List<AudioEmitter> _emitters = [];
    private AudioEmitter _firstJumpAudioEmitter = null!, _secondJumpAudioEmitter = null!, _landingAudioEmitter = null!;
    private AudioEmitter _deathAudioEmitter = null!, _resurrectionAudioEmitter = null!;
    /// <summary>
    /// Both fields remember the exact objects subscribed to, so that the same handlers can be taken
    /// off them later. They are null while no player is bound.
    /// </summary>
    private JumpControllerDoubleJump? _jumpController;
    private LandMovementController? _landMovementController;

    public void StopAllEmitters() => _emitters.ForEach(emitter => emitter.Stop());

    public void ResetAudioParameters() => StopAllEmitters();

    public void ClearAudioData() => _emitters.ForEach(AudioEmitterCleaner.CleanAudioEmitter);

    protected override void OnCreated()
    {
        _firstJumpAudioEmitter = AddEmitter("JumpAudioEmitter", _firstJumpEventName);
        _secondJumpAudioEmitter = AddEmitter("SecondJumpAudioEmitter", _secondJumpEventName);
        _landingAudioEmitter = AddEmitter("LandingAudioEmitter", _landingEventName);
        _deathAudioEmitter = AddEmitter("DeathAudioEmitter", _deathEventName);
        _resurrectionAudioEmitter = AddEmitter("ResurrectAudioEmitter", _resurrectionEventName);

        Listen<PlayerResurrectedEvent>(OnPlayerResurrected);
        Listen<PlayerDiedEvent>(OnPlayerDied);
        ListenToMainSceneLoaded(SubscribeToMovementEvents);
        ListenToMainSceneUnloaded(UnsubscribeFromMovementEvents);
    }

    private static void PlayEmitter(AudioEmitter emitter, float volume) => emitter.Play(volume);

    private AudioEmitter AddEmitter(string name, SoundEvent? sound)
    {
        // Being in this list is what puts an emitter within reach of StopAllEmitters and
        // ClearAudioData. The index ^1 returns the one just added.
        _emitters.Add(AudioEmitterFactory.InitializeEventEmitter(name, sound, Transform));
        return _emitters[^1];
    }

    private void SubscribeToMovementEvents()
    {
        // Releases any earlier binding first, so that two loads without an unload between them
        // cannot attach a handler twice and double its sound.
        UnsubscribeFromMovementEvents();
        // Without a player this is null; both fields then become null and the subscriptions below
        // do nothing.
        var movement = MovementController.Existing;
        (_jumpController, _landMovementController) = (movement?.Object.Find<JumpControllerDoubleJump>(), movement?.LandMovementController);
        _jumpController?.OnJump += OnPlayerJump;
        _landMovementController?.Landed += OnPlayerLanded;
    }

    private void UnsubscribeFromMovementEvents()
    {
        _jumpController?.OnJump -= OnPlayerJump;
        _landMovementController?.Landed -= OnPlayerLanded;
        (_jumpController, _landMovementController) = (null, null);
    }

    /// <summary>
    /// The flag picks emitter and volume as a pair: true takes both from the first jump, false both
    /// from the second.
    /// </summary>
    private void OnPlayerJump(bool firstJump, float normalizedTimeOfImpact) =>
        PlayEmitter(firstJump ? _firstJumpAudioEmitter : _secondJumpAudioEmitter, firstJump ? _firstJumpVolume : _secondJumpVolume);

    private void OnPlayerLanded() => PlayEmitter(_landingAudioEmitter, _landingVolume);

    private void OnPlayerResurrected(PlayerResurrectedEvent e) => PlayEmitter(_resurrectionAudioEmitter, _resurrectionVolume);

    private void OnPlayerDied(PlayerDiedEvent e) => PlayEmitter(_deathAudioEmitter, _deathVolume);
}
