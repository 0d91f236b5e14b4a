namespace Pellwin.Engine;

/// <summary>The bus tree, the global parameters and the key of the game's sound.</summary>
public sealed class MixerLayout : DataAsset
{
    public const string MasterBus = "bus:/Master";

    public static MixerLayout Shipped => Assets.Load<MixerLayout>("sounds/mixer");

    /// <summary>By path. A bus feeds the one whose path is one step shorter.</summary>
    public Dictionary<string, BusLayout> Buses { get; init; } = [];

    /// <summary>Each global parameter, with the seconds it takes to glide by 1.</summary>
    public Dictionary<string, float> Parameters { get; init; } = [];

    /// <summary>The notes that varied sounds keep to.</summary>
    public Scale Scale { get; init; } = Scale.Chromatic;

    internal static string ParentOf(string bus) => bus[..Math.Max(bus.LastIndexOf('/'), 0)];

    protected override void OnLoaded()
    {
        if (!Buses.ContainsKey(MasterBus))
            throw Fault($"there is no bus '{MasterBus}'");

        foreach (var (path, bus) in Buses)
        {
            if (path != MasterBus && !Buses.ContainsKey(ParentOf(path)))
                throw Fault($"the bus '{path}' has no parent");
            if (bus.LowPass is { } lowPass && !Parameters.ContainsKey(lowPass.Parameter))
                throw Fault($"there is no global parameter '{lowPass.Parameter}'");
        }
    }
}

public sealed class BusLayout
{
    public float Volume { get; init; } = 1f;

    /// <summary>The seconds that this bus's reverb rings for. With 0, what its sounds send goes on to the parent's.</summary>
    public float Reverb { get; init; }

    public DrivenLowPass? LowPass { get; init; }
}

/// <summary>A filter that a global parameter closes.</summary>
public sealed class DrivenLowPass
{
    public string Parameter { get; init; } = "";

    /// <summary>Hertz, with the filter closed.</summary>
    public float Cutoff { get; init; } = 1000f;

    /// <summary>From 0 (open) to 1 (closed), over the parameter's value.</summary>
    public Curve Amount { get; init; } = Curve.Linear;
}
