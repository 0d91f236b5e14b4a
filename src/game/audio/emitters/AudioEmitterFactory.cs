/*
 * Builds an emitter on a new object under the given parent and assigns its event, without playing
 * it.
 */
namespace Pellwin;

public static class AudioEmitterFactory
{
    /// <summary>Makes an emitter on a new object.</summary>
    public static AudioEmitter InitializeEventEmitter(string emitterName, SoundEvent? audioEvent, Transform parent)
    {
        var emitter = new SceneObject(emitterName, parent).Add<AudioEmitter>();
        emitter.Event = audioEvent;
        return emitter;
    }
}
