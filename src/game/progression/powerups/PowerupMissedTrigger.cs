using Pellwin.Missions;

namespace Pellwin;

/// <summary>A small volume just past a power-up icon, which goes once the icon is passed or its power-up taken.</summary>
public sealed class PowerupMissedTrigger : GameComponent
{
    private PowerupAnimalUpgradeableItem? _powerupAnimalUpgradeableItem;
    private PowerupCollectable? _icon;

    public void Initialize(PowerupCollectable icon) => (_icon, _powerupAnimalUpgradeableItem) = (icon, icon.PowerupAnimalUpgradeableItem);

    protected override void OnCreated()
    {
        Listen<PowerupCollectedEvent>(e =>
        {
            if (e.PowerupAnimalUpgradeableItem.PowerupAnimalType == _powerupAnimalUpgradeableItem?.PowerupAnimalType)
                Go();
        });

        // It keeps to its icon through a recentring, and goes with it, so that none are left lying about.
        Listen<RecenterSceneEvent>(e => Transform.Position -= e.RecenteringVector);
    }

    protected override void OnFrame()
    {
        if (_icon is { IsAlive: false })
            Go();
    }

    protected override void OnContactEnter(Collider other) => Go();

    private void Go()
    {
        if (Object.Find<Collider>() is { } volume)
            volume.Enabled = false;
        Object.Destroy();
    }
}
