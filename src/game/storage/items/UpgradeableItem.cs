/*
 * Keeps whether an item is unlocked and how many upgrades it has, and prices the next one. The
 * count indexes the cost list here and the level lists of subclasses, so each change to it is
 * clamped or resets it to 0.
 */
namespace Pellwin.Storage.Shop;

/// <summary>An item that is unlocked and then upgraded step by step.</summary>
public abstract class UpgradeableItem : StorableItem
{
    [Authored] private readonly string _lockedDescription = "";
    [Authored] private readonly int _maxNumberOfUpgrades = 5;
    /// <summary>
    /// Entry i is the price of going from i to i + 1 upgrades: with 2 bought, the next costs 600.
    /// </summary>
    [Authored] private readonly int[] _upgradeCosts = [150, 300, 600, 1000, 5000];
    [Authored] private readonly int _unlockCost = 100;

    private bool _isUnlocked;
    private int _numberOfBoughtUpgrades;

    public string LockedDescription => _lockedDescription;

    public bool IsUnlocked => _isUnlocked;

    public int NumberOfBoughtUpgrades => _numberOfBoughtUpgrades;

    public int MaxNumberOfUpgrades => _maxNumberOfUpgrades;

    public int UnlockCost => _unlockCost;

    /// <summary>The price of the next upgrade; 0 when there is none.</summary>
    public int UpgradeCost => CanUpgrade() ? _upgradeCosts[_numberOfBoughtUpgrades] : 0;

    public bool CanUpgrade() => _numberOfBoughtUpgrades < _maxNumberOfUpgrades;

    public override void Reset() => (_isUnlocked, _numberOfBoughtUpgrades) = (false, 0);

    /// <summary>
    /// Does nothing when already unlocked, so a repeated call cannot wipe the upgrades.
    /// </summary>
    public void Unlock()
    {
        if (!_isUnlocked)
            (_isUnlocked, _numberOfBoughtUpgrades) = (true, 0);
    }

    public void IncreaseCurrentUpgradeIndex() => SetNumberOfBoughtUpgrades(_numberOfBoughtUpgrades + 1);

    /// <summary>Clamped, since the count picks an entry of the tuning lists and may come from a file.</summary>
    public void SetNumberOfBoughtUpgrades(int count) => _numberOfBoughtUpgrades = Math.Clamp(count, 0, _maxNumberOfUpgrades);

    public override void OnEditorValidate()
    {
        base.OnEditorValidate();
        if (_upgradeCosts.Length != _maxNumberOfUpgrades)
            Log.Error($"upgradeCosts needs a price for each of the {_maxNumberOfUpgrades} upgrades");
    }

    internal void Restore(bool isUnlocked, int numberOfBoughtUpgrades, bool isNew)
    {
        (_isUnlocked, IsNewItemIndicatorVisible) = (isUnlocked, isUnlocked && isNew);
        // A locked item gets no upgrades, whatever the save says. With a maximum of 5, a saved
        // count of 9 becomes 5.
        SetNumberOfBoughtUpgrades(isUnlocked ? numberOfBoughtUpgrades : 0);
    }

    /// <summary>
    /// One value more than there are upgrades, since an unlocked item without upgrades reads entry
    /// 0: a maximum of 5 needs 6 values.
    /// </summary>
    private protected void ValidateLevels(float[] values, string key)
    {
        if (values.Length != _maxNumberOfUpgrades + 1)
            Log.Error($"{key} needs a value for each of 0 to {_maxNumberOfUpgrades} upgrades");
    }
}
