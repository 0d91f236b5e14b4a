namespace Pellwin;

/// <summary>Knows which power-up animal, if any, has taken over.</summary>
public sealed class PowerupsHolder : Singleton<PowerupsHolder>
{
    public PowerupAnimalUpgradeableItem? CurrentPowerupInfo { get; internal set; }

    public bool IsPowerupActive => CurrentPowerupInfo is not null;
}
