namespace Pellwin.Storage.Shop;

/// <summary>A badge with the number of new items in the shop. It hides itself when there are none.</summary>
public sealed class NewlyUnlockedItemsCounter : GameComponent
{
    [Authored] private readonly Text _counterText = null!;
    [Authored] private readonly bool _checkingTrails;
    [Authored] private readonly bool _checkingBasicAnimals;
    [Authored] private readonly bool _checkingPowerups;

    /// <summary>By default, every image on the object and under it.</summary>
    [Authored] private Image[]? _images;

    protected override void OnCreated()
    {
        Listen<UpdateNewItemsIndicatorsEvent>(_ => Refresh());
        Refresh();
    }

    private void Refresh()
    {
        int count = Count(StorageController.Instance);
        foreach (var image in _images ??= [.. Object.FindAllInChildren<Image>()])
            image.Enabled = count > 0;
        _counterText.Enabled = count > 0;
        _counterText.Value = $"{count}";
    }

    private int Count(StorageController storage) =>
        (_checkingTrails ? storage.TrailsStorageController.GetNumberOfNewlyUnlockedItems() : 0)
        + (_checkingBasicAnimals ? storage.BasicAnimalsStorageController.GetNumberOfNewlyUnlockedItems() : 0)
        + (_checkingPowerups ? storage.PowerupAnimalsStorageController.GetNumberOfNewlyUnlockedItems() : 0)
        + (_checkingPowerups ? storage.PowerupItemsStorageController.GetNumberOfNewlyUnlockedItems() : 0);
}
