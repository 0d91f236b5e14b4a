using Pellwin.Missions;

namespace Pellwin;

/// <summary>A small volume just past a power-up icon, which goes once the icon is passed or its power-up taken.</summary>
public sealed class PowerupMissedTrigger : GameComponent
{
    private PowerupAnimalUpgradeableItem? _powerupAnimalUpgradeableItem;

    public void Initialize(PowerupCollectable icon) => _powerupAnimalUpgradeableItem = icon.PowerupAnimalUpgradeableItem;

    protected override void OnCreated() => Listen<PowerupCollectedEvent>(e =>
    {
        if (e.PowerupAnimalUpgradeableItem.PowerupAnimalType == _powerupAnimalUpgradeableItem?.PowerupAnimalType)
            Go();
    });

    protected override void OnContactEnter(Collider other) => Go();

    private void Go()
    {
        if (Object.Find<Collider>() is { } volume)
            volume.Enabled = false;
        Object.Destroy();
    }
}
