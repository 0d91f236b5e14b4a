/*
 * Spawns one trail instance on each bone of the active animal whose name belongs to the current
 * difficulty step. A run start reloads the selected trail, a finished transition or a speed raise
 * rebuilds the instances, a stun hides them, a finished resurrection or a teleport shows them, and
 * a death destroys them. Every rebuild goes through ActivateTrailOnAnimal, which removes the
 * previous instances first. SetTrail must have run before that, as it fills _currentTrailItem;
 * OnCreated calls it before it starts listening.
 */
namespace Pellwin;

/// <summary>Hangs the selected trail on the current animal, on more of its bones at each raise of the maximum speed.</summary>
public sealed class TrailController : GameComponent
{
    public const int MAX_DIFFICULTY_INDEX = 2;
    public const int MEDIUM_DIFFICULTY_INDEX = 1;

    [Authored] private readonly TrailItemsRepository _trailRepository = null!;
    [Authored] private readonly BoneRepository _boneRepository = null!;
    [Authored] private readonly List<BoneType> _startingActiveBones = [];
    [Authored] private readonly List<BoneType> _strongerPlayerBones = [];
    [Authored] private readonly List<BoneType> _masterPlayerBones = [];

    private readonly List<Transform> _trailSpawners = [];
    private readonly List<SceneObject> _spawnedTrails = [];
    private TrailItem _currentTrailItem = null!;
    private string[] _boneNames = [];
    /// <summary>
    /// Goes up by one with each PlayerMaxSpeedIncreasedEvent: 0 selects the starting bones, 1 the
    /// stronger ones and 2 the master ones.
    /// </summary>
    private int _currentDifficultyIndex;

    private static TrailType SelectedTrail => StorageController.Instance.TrailsStorageController.LoadSelectedTrail();

    public void SetTrail(TrailType type)
    {
        DestroySpawnedTrails();
        _currentTrailItem = _trailRepository.GetTrailForType(type);
        SetupBoneNamesForDifficultyLevel();
    }

    public void SetTrailAndRefresh(TrailType type)
    {
        SetTrail(type);
        ActivateTrailOnCurrentAnimal();
    }

    public void ActivateTrailOnAnimal(BasicAnimal animal)
    {
        DestroySpawnedTrails();
        // Without this, bones found on the previous animal would get trails again.
        _trailSpawners.Clear();
        // The difficulty step may have changed since SetTrail, so the names are worked out afresh
        // before the search uses them.
        SetupBoneNamesForDifficultyLevel();
        FindTrailSpawnersRecursively(animal.Transform);
        // A trail item without a template is allowed and simply leaves the animal bare.
        if (_currentTrailItem.TrailParticleSystemTemplate is { } template)
            _spawnedTrails.AddRange(_trailSpawners.Select(bone => template.Instantiate(bone)));
    }

    public void DestroySpawnedTrails()
    {
        _spawnedTrails.ForEach(trail => trail.Destroy());
        // Emptied along with the destruction, so that ShowTrails and TeleportTrails do not touch
        // destroyed objects.
        _spawnedTrails.Clear();
    }

    /// <summary>Takes the ribbons along on a jump of the player. They follow a recentring by themselves.</summary>
    public void TeleportTrails(Vector3 shift)
    {
        foreach (var ribbon in _spawnedTrails.SelectMany(trail => trail.FindAllInChildren<TrailRenderer>()))
            ribbon.Shift(shift);
    }

    public List<BoneType> GetBonesForCurrentDifficulty() => _currentDifficultyIndex switch
    {
        MAX_DIFFICULTY_INDEX => _masterPlayerBones,
        MEDIUM_DIFFICULTY_INDEX => _strongerPlayerBones,
        _ => _startingActiveBones,
    };

    protected override void OnCreated()
    {
        SetTrail(SelectedTrail);
        ListenWhileEnabled<RunStartedEvent>(_ => SetTrailAndRefresh(SelectedTrail));
        ListenWhileEnabled<TransitionFinishedEvent>(_ => ActivateTrailOnCurrentAnimal());
        ListenWhileEnabled<PlayerMaxSpeedIncreasedEvent>(OnMaxSpeedIncreased);
        ListenWhileEnabled<PlayerTeleportedEvent>(OnTeleported);
        ListenWhileEnabled<PlayerStunnedEvent>(_ => ShowTrails(false));
        ListenWhileEnabled<PlayerResurrectAnimationFinishedEvent>(_ => ShowTrails(true));
        ListenWhileEnabled<PlayerDiedEvent>(_ => DestroySpawnedTrails());
    }

    private void OnMaxSpeedIncreased(PlayerMaxSpeedIncreasedEvent e)
    {
        _currentDifficultyIndex++;
        ActivateTrailOnCurrentAnimal();
    }

    private void OnTeleported(PlayerTeleportedEvent e)
    {
        // The shift is end minus start: a jump from X 100 to X 40 moves the ribbons by -60.
        TeleportTrails(e.EndPosition - e.StartPosition);
        ShowTrails(true);
    }

    private void ActivateTrailOnCurrentAnimal() => ActivateTrailOnAnimal(BasicAnimalsHolder.Instance.GetCurrentActiveAnimal());

    private void ShowTrails(bool shown) => _spawnedTrails.ForEach(trail => trail.SetActive(shown));

    /// <summary>
    /// A type without bone data yields null, which OfType drops, so it costs its own trail and
    /// leaves the others working.
    /// </summary>
    private void SetupBoneNamesForDifficultyLevel() => _boneNames =
        [.. GetBonesForCurrentDifficulty().Select(type => _boneRepository.GetBoneDataForType(type)?.BoneName).OfType<string>()];

    /// <summary>
    /// Tests the descendants but not the starting transform itself. A match does not end the
    /// descent, so matching bones below it, or several of the same name, get a trail each.
    /// </summary>
    private void FindTrailSpawnersRecursively(Transform under)
    {
        foreach (var child in under.Children)
        {
            if (_boneNames.Contains(child.Object.Name))
                _trailSpawners.Add(child);
            FindTrailSpawnersRecursively(child);
        }
    }
}
