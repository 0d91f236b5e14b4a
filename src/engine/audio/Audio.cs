namespace Pellwin.Engine;

/// <summary>
/// The buses and global parameters of <c>sounds/mixer.yaml</c>. Sounds are played through an <see cref="AudioEmitter"/>.
/// Nothing the game can read here depends on whether anybody is listening.
/// </summary>
public static class Audio
{
    private static State Now => Service<State>.Instance;

    /// <summary>The bus at a path such as <c>bus:/Master/Music</c>.</summary>
    public static AudioBus Bus(string path) =>
        Now.Buses.GetValueOrDefault(path) ?? throw new ArgumentException($"there is no bus '{path}'");

    /// <summary>The value last set, which what is heard may still be gliding towards.</summary>
    public static float GetParameter(string name) => Parameter(name).Target;

    public static void SetParameter(string name, float value) => Parameter(name).Target = value;

    /// <summary>For the host: gives the mixer that sounds started from now on play in. Without this nothing is synthesised.</summary>
    public static Mixer Connect() => Now.Mixer ??= new Mixer(Now.Buses.Values, Now.Parameters);

    internal static Voice? Start(SoundEvent sound, Take take)
    {
        if (Now.Mixer is null)
            return null;

        var voice = new Voice(sound, take, Now.Mixer);
        Now.Starting.Add(voice);
        return voice;
    }

    /// <summary>Sounds reach the mixer at the end of their frame, when their volume and parameters have been set.</summary>
    internal static void SubmitStarted()
    {
        foreach (var voice in Now.Starting)
            Now.Mixer!.Submit(voice);
        Now.Starting.Clear();
    }

    private static Glide Parameter(string name) =>
        Now.Parameters.GetValueOrDefault(name) ?? throw new ArgumentException($"there is no global sound parameter '{name}'");

    private sealed class State
    {
        public List<Voice> Starting { get; } = [];

        public Mixer? Mixer { get; set; }

        public Dictionary<string, AudioBus> Buses => field ??=
            MixerLayout.Shipped.Buses.ToDictionary(bus => bus.Key, bus => new AudioBus(bus.Key, bus.Value));

        public Dictionary<string, Glide> Parameters => field ??=
            MixerLayout.Shipped.Parameters.ToDictionary(parameter => parameter.Key, parameter => new Glide(parameter.Value));
    }
}
