namespace Pellwin;

public static class AudioEmitterCleaner
{
    /// <summary>Makes an emitter forget its instance. A one-shot rings out; a loop ends, since nothing could stop it later.</summary>
    public static void CleanAudioEmitter(AudioEmitter emitter) => emitter.Release();
}
