namespace Pellwin;

public enum CollectableSoundType
{
    Coin = 0,
    BigCoin = 1,
    DoubleCoin = 2,
    PowerUpBoar = 3,
    PowerUpBat = 4,
    PowerUpHammerhead = 5,
    PowerUpBear = 6,
}

/// <summary>Pooled sounds may overlap; the others replace each other.</summary>
public readonly record struct CollectableSoundInfo(
    SoundEvent? Event, float Volume, CollectableSoundType CollectableSoundType, bool UsingAudioPooler);

/// <summary>Plays the sounds of pickups. A kind without an entry is silent.</summary>
public sealed class CollectableSoundController : Singleton<CollectableSoundController>, IAudioResetter
{
    [Authored] private readonly AudioEmitter _powerUpEmitter = null!;
    [Authored] private readonly CollectableSoundInfo[] _soundInfos = [];

    private readonly AudioEmitterPooler _audioEmitterPooler = new();

    public void PlayCollectableSound(CollectableSoundType type)
    {
        foreach (var info in _soundInfos)
        {
            if (info.CollectableSoundType != type)
                continue;

            if (info.UsingAudioPooler)
                PlayAudioPoolSound(info.Event, info.Volume);
            else
                PlayAudioEmitter(info.Event, info.Volume);
            return;
        }
    }

    public void PlayAudioPoolSound(SoundEvent? audioEvent, float volume) => _audioEmitterPooler.PlaySound(audioEvent, volume);

    public void PlayAudioEmitter(SoundEvent? audioEvent, float volume)
    {
        _powerUpEmitter.Event = audioEvent;
        _powerUpEmitter.Play(volume);
    }

    public void StopAllEmitters() => _audioEmitterPooler.StopAllEmitters();

    public void ResetAudioParameters() => StopAllEmitters();

    public void ClearAudioData() => _audioEmitterPooler.CleanAudioEmitters();

    protected override void OnRegistered() => _audioEmitterPooler.Initialize(Transform);
}
