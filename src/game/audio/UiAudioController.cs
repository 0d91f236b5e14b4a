/*
 * Builds one emitter per listed sound kind on the first frame and plays them on request. The named
 * methods are shorthands for PlaySound and StopSound. PlaySound notes the frame, which
 * PlayFallbackSound compares, so that a general sound gives way to a specific one made earlier in
 * the same frame. Removal releases the emitters and empties both tables.
 */
namespace Pellwin;

public enum UiSoundType
{
    PlayButton = 0,
    BackButton = 1,
    NormalButton = 2,
    BuyButton = 3,
    UpgradeButton = 4,
    NotEnoughCoins = 5,
    TutorialClose = 6,
    ClockTicking = 7,
    Popup = 8,
}

/// <summary>A volume of 1 is the event's authored level.</summary>
public readonly record struct UiSoundInfo(UiSoundType UiSoundType, SoundEvent? Event, float Volume);

/// <summary>Plays the interface's sounds, on one emitter for each kind. A kind without an entry is silent.</summary>
public sealed class UiAudioController : Singleton<UiAudioController>
{
    [Authored] private readonly UiSoundInfo[] _uiSoundsInfos = [];

    private readonly Dictionary<UiSoundType, AudioEmitter> _emittersByType = [];
    /// <summary>
    /// Has the same keys as the emitters; both are filled and cleared together.
    /// </summary>
    private readonly Dictionary<UiSoundType, UiSoundInfo> _soundInfosByType = [];
    private long _lastSoundFrame = -1;

    public void PlaySound(UiSoundType type)
    {
        // Noted before the lookup, so a kind without an entry still holds back a fallback in this
        // frame.
        _lastSoundFrame = Time.Frame;
        // The volume is looked up only if there is an emitter, so a missing kind doesn't throw
        // here.
        _emittersByType.GetValueOrDefault(type)?.Play(_soundInfosByType[type].Volume);
    }

    /// <summary>Plays a sound unless the interface has made one in this frame already.</summary>
    public void PlayFallbackSound(UiSoundType type)
    {
        // After a BuyButton sound in frame 120, a fallback in frame 120 is skipped and one in 121
        // plays. The specific sound has to come first, or both are heard.
        if (_lastSoundFrame != Time.Frame)
            PlaySound(type);
    }

    public void StopSound(UiSoundType type) => _emittersByType.GetValueOrDefault(type)?.Stop();

    public void PlayStartGameButtonSound() => PlaySound(UiSoundType.PlayButton);

    public void PlayBackButtonSound() => PlaySound(UiSoundType.BackButton);

    public void PlayNormalButtonSound() => PlaySound(UiSoundType.NormalButton);

    public void PlayBuySound() => PlaySound(UiSoundType.BuyButton);

    public void PlayUpgradeSound() => PlaySound(UiSoundType.UpgradeButton);

    public void PlayNotEnoughCoinsSound() => PlaySound(UiSoundType.NotEnoughCoins);

    public void PlayCloseTutorialSound() => PlaySound(UiSoundType.TutorialClose);

    public void PlayClockTickingSound() => PlaySound(UiSoundType.ClockTicking);

    public void StopClockTickingSound() => StopSound(UiSoundType.ClockTicking);

    public void PlayPopupSound() => PlaySound(UiSoundType.Popup);

    public void InitializeAudioEmitters()
    {
        foreach (var info in _uiSoundsInfos)
        {
            var type = info.UiSoundType;
            // The first entry of a kind wins; later ones, and a repeated call, add no emitter.
            if (_soundInfosByType.TryAdd(type, info))
                _emittersByType[type] = AudioEmitterFactory.InitializeEventEmitter(type.ToString(), info.Event, Transform);
        }
    }

    public void CleanAudioEmitters()
    {
        foreach (var emitter in _emittersByType.Values)
            AudioEmitterCleaner.CleanAudioEmitter(emitter);
        _emittersByType.Clear();
        _soundInfosByType.Clear();
    }

    public override void OnEditorValidate() => SoundTable.Validate(_uiSoundsInfos.Select(info => (info.UiSoundType, info.Event)));

    protected override void OnFirstFrame() => InitializeAudioEmitters();

    protected override void OnRemoved() => CleanAudioEmitters();
}
