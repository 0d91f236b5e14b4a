namespace Pellwin.Storage.Shop;

/// <summary>Brings special coins into runs, and earlier with each upgrade.</summary>
public sealed class SpecialCoinPowerupItem : PowerupUpgradeableItem
{
    [Authored] private readonly float[] _unlockingDistances = [500f, 400f, 300f, 200f, 100f, 0f];

    /// <summary>The run distance from which special coins appear; out of reach while it is locked.</summary>
    public float UnlockingDistance => IsUnlocked ? _unlockingDistances[NumberOfBoughtUpgrades] : float.MaxValue;

    public override void OnEditorValidate()
    {
        base.OnEditorValidate();
        ValidateLevels(_unlockingDistances, "unlockingDistances");
    }
}
