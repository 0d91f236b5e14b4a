namespace Pellwin;

/// <summary>The addresses that the game may use. An empty one makes no request and counts as unreachable.</summary>
public sealed class GameSettings : DataAsset
{
    public static GameSettings Current => Assets.Load<GameSettings>("settings");

    public string ProbeUrl { get; set; } = "";

    public string WorldTimeUrl { get; set; } = "";

    public string VersionUrl { get; set; } = "";

    public string StoreUrl { get; set; } = "";

    public string SupportAddress { get; set; } = "";
}
