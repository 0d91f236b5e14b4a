namespace Pellwin;

/// <summary>Stands the right animal in front of the menu's camera.</summary>
public sealed class MenuItemsVisualizer : Component
{
    public void HideAllAnimals() => BasicAnimalsHolder.Instance.DisableAllBasicAnimals();

    /// <summary>Shows the selected animal of whichever terrain the next run starts in.</summary>
    public void VisualizeSelectedLandStartingAnimal()
    {
        HideAllAnimals();
        var terrain = StartingEnvironmentChooser.Instance.StartingTerrainType;
        var selected = StorageController.Instance.BasicAnimalsStorageController.LoadSelectedAnimal(terrain);
        BasicAnimalsHolder.Instance.VisualizeAnimal(selected, false);
    }
}
