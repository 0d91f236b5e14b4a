namespace Pellwin.Engine;

/// <summary>A group of sounds and of other buses. Changes are heard within 20 ms, without a click.</summary>
public sealed class AudioBus
{
    internal AudioBus(string path, BusLayout layout) => (Path, Layout) = (path, layout);

    public string Path { get; }

    /// <summary>A factor on the authored level.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Silences the bus, reverb included. Its sounds run on unheard.</summary>
    public bool IsMuted { get; set; }

    internal BusLayout Layout { get; }

    internal float Gain => IsMuted ? 0f : Volume * Layout.Volume;
}
