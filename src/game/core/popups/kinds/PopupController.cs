namespace Pellwin;

/// <summary>What every popup does when it is answered: a sound, the caller's callback, and away.</summary>
public abstract class PopupController : Component
{
    protected void Close(Action? callback, UiSoundType sound = UiSoundType.NormalButton)
    {
        // Asked for first, so that a callback that fails cannot leave the player behind a popup. It takes effect after the frame.
        Object.Destroy();
        UiAudioController.Instance.PlaySound(sound);
        callback?.Invoke();
    }
}
