/*
 * Plays a sound on each wing flap, chosen by the active powerup or else by the current animal.
 * OnCreated builds an emitter per authored entry and only then subscribes, so the emitters exist
 * before a flap can ask for them. The run, collection and expiry events maintain the flag and
 * powerup type that OnWingsFlap reads.
 */
namespace Pellwin;

public readonly record struct FlyingAnimalAudioInfo(BasicAnimalType AnimalType, SoundEvent? AudioEvent);

public readonly record struct PowerupAnimalAudioInfo(PowerupAnimalType PowerupAnimalType, SoundEvent? AudioEvent);

/// <summary>The wing beat of whichever animal is flying.</summary>
public sealed class PlayerFlyingSoundsController : GameComponent
{
    [Authored] private readonly List<FlyingAnimalAudioInfo> _flyingAnimalsAudioInfos = [];
    [Authored] private readonly List<PowerupAnimalAudioInfo> _powerupAnimalsAudioInfos = [];
    /// <summary>
    /// Checked before the emitter lookup, so an animal listed here needs no audio entry and logs no
    /// error when it flaps.
    /// </summary>
    [Authored] private readonly List<BasicAnimalType> _flyingAnimalsWithoutFlappingWings = [];

    private readonly Dictionary<BasicAnimalType, AudioEmitter> _audioEmittersByBasicAnimalType = [];
    private readonly Dictionary<PowerupAnimalType, AudioEmitter> _audioEmittersByPowerupAnimalType = [];
    /// <summary>
    /// Keeps its last value after expiry or a new run; _powerupActive decides whether a flap uses
    /// it.
    /// </summary>
    private PowerupAnimalType _currentPowerupAnimalType;
    private bool _powerupActive;

    /// <summary>
    /// A missing type is logged and gives null, while the powerup lookup gives null silently.
    /// OnWingsFlap then plays nothing.
    /// </summary>
    public AudioEmitter? GetAudioEmitterByBasicAnimalType(BasicAnimalType type)
    {
        if (!_audioEmittersByBasicAnimalType.TryGetValue(type, out var emitter))
            Log.Error("No audio emitter created for type: " + type);
        return emitter;
    }

    public AudioEmitter? GetAudioEmitterByPowerupAnimalType(PowerupAnimalType type) => _audioEmittersByPowerupAnimalType.GetValueOrDefault(type);

    protected override void OnCreated()
    {
        // Assignment by key accepts a repeated type: the last entry wins.
        foreach (var (type, sound) in _flyingAnimalsAudioInfos)
            _audioEmittersByBasicAnimalType[type] = AudioEmitterFactory.InitializeEventEmitter(type.ToString(), sound, Transform);
        foreach (var (type, sound) in _powerupAnimalsAudioInfos)
            _audioEmittersByPowerupAnimalType[type] = AudioEmitterFactory.InitializeEventEmitter(type.ToString(), sound, Transform);

        Listen<RunStartedEvent>(_ => _powerupActive = false);
        Listen<FlapWingsEvent>(OnWingsFlap);
        Listen<PowerupCollectedEvent>(e => (_powerupActive, _currentPowerupAnimalType) = (true, e.PowerupAnimalUpgradeableItem.PowerupAnimalType));
        Listen<PowerupExpiredEvent>(OnPowerupExpired);
    }

    private void OnPowerupExpired(PowerupExpiredEvent e)
    {
        GetAudioEmitterByPowerupAnimalType(_currentPowerupAnimalType)?.Stop();
        _powerupActive = false;
    }

    private void OnWingsFlap(FlapWingsEvent e)
    {
        var bird = BasicAnimalsHolder.Instance.GetCurrentActiveAnimal().BasicAnimalType;
        if (_powerupActive)
            GetAudioEmitterByPowerupAnimalType(_currentPowerupAnimalType)?.Play();
        else if (!_flyingAnimalsWithoutFlappingWings.Contains(bird))
            GetAudioEmitterByBasicAnimalType(bird)?.Play();
    }
}
