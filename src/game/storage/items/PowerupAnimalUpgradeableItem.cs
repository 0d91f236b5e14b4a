namespace Pellwin.Storage.Shop;

/// <summary>An animal that takes over for a few seconds. Upgrades make it turn up more often and last longer.</summary>
public sealed class PowerupAnimalUpgradeableItem : UpgradeableItem
{
    [Authored] private readonly PowerupAnimalType _powerupAnimalType;
    [Authored] private readonly TerrainType _terrainType;
    [Authored] private readonly float _cameraShakeAmount;
    [Authored] private readonly float _powerupAnimalMovementSpeed = 8f;
    [Authored] private readonly bool _needsObstacleRemoval = true;
    [Authored] private readonly float[] _spawnPercentages = [0.25f, 0.35f, 0.45f, 0.6f, 0.8f, 1f];
    [Authored] private readonly float[] _durations = [3.5f, 4f, 4.5f, 5f, 5.5f, 6f];
    [Authored] private readonly Vector3 _positionOffsetFromPlayer = Vector3.One;
    [Authored] private readonly Vector3 _rotationOffsetFromPlayer = Vector3.One;
    [Authored] private readonly Vector3 _scaleOffsetFromPlayer = Vector3.One;
    [Authored] private readonly EnvironmentColorSet _powerupColorSet = null!;
    [Authored] private readonly Vector3 _colliderCenter = Vector3.One;
    [Authored] private readonly Vector3 _colliderSize = Vector3.One;
    [Authored] private readonly string _tutorialHint = "";

    private bool _alreadyCollected;

    public PowerupAnimalType PowerupAnimalType => _powerupAnimalType;

    public TerrainType TerrainType => _terrainType;

    public float CameraShakeAmount => _cameraShakeAmount;

    public float PowerupAnimalMovementSpeed => _powerupAnimalMovementSpeed;

    public bool NeedsObstacleRemoval => _needsObstacleRemoval;

    public Vector3 PositionOffsetFromPlayer => _positionOffsetFromPlayer;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 RotationOffsetFromPlayer => _rotationOffsetFromPlayer;

    public Vector3 ScaleOffsetFromPlayer => _scaleOffsetFromPlayer;

    public EnvironmentColorSet PowerupColorSet => _powerupColorSet;

    public Vector3 ColliderCenter => _colliderCenter;

    public Vector3 ColliderSize => _colliderSize;

    public string TutorialHint => _tutorialHint;

    /// <summary>In seconds. The tutorial's track is laid out for the shortest, so upgrades do not count there.</summary>
    public float Duration => IsUnlocked ? _durations[IsTutorialCompleted ? NumberOfBoughtUpgrades : 0] : 0f;

    /// <summary>The chance, from 0 to 1, of a pickup in a stretch of its terrain.</summary>
    public float SpawnPercentage => IsUnlocked ? _spawnPercentages[NumberOfBoughtUpgrades] : 0f;

    /// <summary>Reads false until the tutorial is completed, so that a replay shows the hint again.</summary>
    public bool AlreadyCollected { get => _alreadyCollected && IsTutorialCompleted; set => _alreadyCollected = value; }

    private static bool IsTutorialCompleted => StorageController.Instance.TutorialStorageController.HasTutorialBeenCompleted();

    public override void Save() => StorageController.Instance.PowerupAnimalsStorageController.SavePowerupAnimal(new()
    {
        PowerupAnimalType = _powerupAnimalType,
        IsUnlocked = IsUnlocked,
        NumberOfBoughtUpgrades = NumberOfBoughtUpgrades,
        AlreadyCollected = _alreadyCollected,
        IsNewItemIconVisible = IsNewItemIndicatorVisible,
    });

    public override void OnEditorValidate()
    {
        base.OnEditorValidate();
        ValidateLevels(_spawnPercentages, "spawnPercentages");
        ValidateLevels(_durations, "durations");
    }
}
