namespace Pellwin;

/// <summary>
/// Fits the start of a run to the player: each first hit of a run becomes a performance, and with two or more of them the level moves
/// one step toward the one their mean calls for at the next load of the main scene. The level's settings are applied at every load.
/// </summary>
public sealed class DynamicDifficultyAdjuster : Singleton<DynamicDifficultyAdjuster>
{
    /// <summary>The performance of a run whose first hit comes exactly at the wanted distance.</summary>
    public const float NORMAL_SCORE_CENTRAL = 100f;

    public const int MIN_NUMBER_OF_PERFORMANCES = 2;

    [Authored] private readonly EarlyGameSettingsRepository _earlyGameSettingsRepository = null!;
    [Authored] private readonly float _wantedDistance = 1000f;
    [Authored] private readonly float _childDifficultyBorder = 35f;
    [Authored] private readonly float _easyDifficultyBorder = 75f;
    [Authored] private readonly float _normalDifficultyBorder = 125f;
    [Authored] private readonly float _hardDifficultyBorder = 160f;

    private DifficultyType _currentDifficultyType = DifficultyType.NORMAL;
    private List<float> _earlyGamePerformances = [];

    public DifficultyType CurrentDifficultyType => _currentDifficultyType;

    public IReadOnlyList<float> EarlyGamePerformances => _earlyGamePerformances;

    private static DifficultyStorageController Store => StorageController.Instance.DifficultyStorageController;

    public float CalculateEarlyGamePerformance(DifficultyData difficultyData) => difficultyData.TotalDistance * NORMAL_SCORE_CENTRAL / _wantedDistance;

    /// <summary>The mean of the best performance and the best of the others.</summary>
    public float CalculateAverageOfBestTwoPerformances()
    {
        if (_earlyGamePerformances.Count <= 1)
            return _earlyGamePerformances.FirstOrDefault();

        int best = _earlyGamePerformances.IndexOf(_earlyGamePerformances.Max());
        float second = _earlyGamePerformances.Where((_, index) => index != best).Max();
        return (_earlyGamePerformances[best] + second) / 2f;
    }

    public static float CalculateEarlyGamePenalty(float totalDistance, float playerSpeedRatio) => (1f - playerSpeedRatio) * totalDistance;

    /// <summary>The level that a mean performance calls for; each border belongs to the level above it.</summary>
    public DifficultyType TargetFor(float meanPerformance) => meanPerformance switch
    {
        _ when meanPerformance < _childDifficultyBorder => DifficultyType.CHILD,
        _ when meanPerformance < _easyDifficultyBorder => DifficultyType.EASY,
        _ when meanPerformance < _normalDifficultyBorder => DifficultyType.NORMAL,
        _ when meanPerformance < _hardDifficultyBorder => DifficultyType.HARD,
        _ => DifficultyType.PRO,
    };

    protected override void OnRegistered()
    {
        Listen<DifficultyDataCollectedEvent>(OnDifficultyDataCollected);
        Listen<PreloadDataCompletedEvent>(_ => ReadStored());
        ListenToMainSceneLoaded(OnMainSceneLoaded);
    }

    // A reset of the progress replaces the stored level behind the adjuster's back, so the store is read again at every load.
    private void ReadStored()
    {
        _currentDifficultyType = Store.LoadCurrentDifficulty();
        _earlyGamePerformances = [.. Store.LoadEarlyGamePerformances()];
    }

    private void OnDifficultyDataCollected(DifficultyDataCollectedEvent e)
    {
        if (e.DifficultyData.NumberOfRevives != 0)
            return;

        _earlyGamePerformances.Add(CalculateEarlyGamePerformance(e.DifficultyData));
        Store.SaveEarlyGamePerformances([.. _earlyGamePerformances]);
    }

    private void OnMainSceneLoaded()
    {
        ReadStored();
        if (_earlyGamePerformances.Count < MIN_NUMBER_OF_PERFORMANCES || Adjust())
            ApplySettings();
    }

    /// <summary>False when the new level has no settings; the level then stays changed in memory only.</summary>
    private bool Adjust()
    {
        var target = TargetFor(_earlyGamePerformances.Average());
        bool changes = target != _currentDifficultyType;
        if (changes)
            _currentDifficultyType += target > _currentDifficultyType ? 1 : -1;

        try
        {
            _earlyGameSettingsRepository.GetDifficultySettings(_currentDifficultyType);
        }
        catch (InvalidOperationException exception)
        {
            Log.Error(exception.Message);
            return false;
        }

        if (changes)
            _earlyGamePerformances.Clear();
        else
            _earlyGamePerformances.RemoveAt(0);
        Store.SaveEarlyGamePerformances([.. _earlyGamePerformances]);
        return true;
    }

    private void ApplySettings()
    {
        EarlyGameDifficultySettings settings;
        try
        {
            settings = _earlyGameSettingsRepository.GetDifficultySettings(_currentDifficultyType);
        }
        catch (InvalidOperationException exception)
        {
            Log.Error(exception.Message);
            return;
        }

        var movement = MovementController.Instance;
        movement.SetMinSpeed(settings.PlayerMinSpeed);
        movement.SetPlayerSpeedIncreaseFactor(settings.PlayerSpeedIncrease);
        TrackCreationConstants.EASY_CHUNKS_FORCED_DISTANCE = settings.EasyChunksOnlyDistance;
        TrackCreationConstants.MEDIUM_AND_EASY_CHUNKS_FORCED_DISTANCE = settings.EasyAndMediumChunksOnlyDistance;
        if (Store.LoadCurrentDifficulty() != _currentDifficultyType)
            Store.SaveCurrentDifficutly(_currentDifficultyType);
    }
}
