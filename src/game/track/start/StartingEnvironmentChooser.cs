namespace Pellwin;

/// <summary>Picks the terrain that the menu and its run start in, once for each load of the main scene.</summary>
public sealed class StartingEnvironmentChooser : Singleton<StartingEnvironmentChooser>
{
    public const int TRACKED_SPAWN_TYPES_COUNT = 5;
    public const int STARTING_RANDOM_COUNT = 3;

    [Authored] private readonly bool _forcingTerrainType;
    [Authored] private readonly TerrainType _forcedTerrainType = TerrainType.Water;

    private readonly TerrainHistory _lastFivePickedTerrainTypes = new(TRACKED_SPAWN_TYPES_COUNT, STARTING_RANDOM_COUNT);
    private int _numberOfTimesMainSceneUnloaded;
    private int _numberOfTimesStartingTerrainWasPicked;
    private TerrainType _startingTerrainType;

    /// <summary>The first read after the main scene was unloaded chooses anew.</summary>
    public TerrainType StartingTerrainType =>
        _numberOfTimesMainSceneUnloaded >= _numberOfTimesStartingTerrainWasPicked ? ChooseStartingTerrainType() : _startingTerrainType;

    protected override void OnRegistered()
    {
        // A read, so that a listener that asked earlier in the same raise does not leave a choice too many.
        Listen<PreloadDataCompletedEvent>(e => _ = StartingTerrainType);
        ListenToMainSceneUnloaded(() => _numberOfTimesMainSceneUnloaded++);
    }

    private static TerrainType RandomThird() =>
        Chance.Value switch { < 0.33f => TerrainType.Land, < 0.66f => TerrainType.Water, _ => TerrainType.Air };

    private TerrainType ChooseStartingTerrainType()
    {
        _numberOfTimesStartingTerrainWasPicked++;
        if (!StorageController.Instance.TutorialStorageController.HasTutorialBeenCompleted())
            return _startingTerrainType = TerrainType.Land;
        return _startingTerrainType = _forcingTerrainType ? _forcedTerrainType : _lastFivePickedTerrainTypes.Next(RandomThird);
    }
}
