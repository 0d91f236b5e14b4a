namespace Pellwin;

/// <summary>
/// A sound controller on the object of <see cref="AudioController"/> or below it, where that finds it.
/// The first reset comes before the controller's own creation hook.
/// </summary>
public interface IAudioResetter
{
    /// <summary>Stops what plays and returns to the starting state.</summary>
    void ResetAudioParameters();

    /// <summary>Lets go of every sound instance, as its owner is destroyed.</summary>
    void ClearAudioData();
}
