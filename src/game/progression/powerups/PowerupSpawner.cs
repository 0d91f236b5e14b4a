/*
 * Picks an icon template by terrain, instantiates it and rolls its chance, then hands it to one of
 * three placement methods, each of which says whether it found a spot. An icon that fails the
 * roll, the room check or the placement is destroyed again. Placing means setting the position,
 * calling Enable and laying a missed trigger just behind; on land and water, obstacles close by
 * are removed first. The tutorial and debug methods share MakeIcon but skip the roll and the room
 * check.
 */
namespace Pellwin;

/// <summary>
/// Lays at most one power-up icon on each new stretch, with the chance its animal's shop level gives, where the whole power-up
/// fits before the stretch ends.
/// </summary>
public sealed class PowerupSpawner : Component
{
    /// <summary>
    /// World units kept free after the stretch's start, and again between the power-up's end and
    /// the stretch's end.
    /// </summary>
    public const float MIN_SAFE_DISTANCE = 20f;
    /// <summary>
    /// Obstacle spawn points nearer to the icon than this are emptied.
    /// </summary>
    public const float POWERUP_ICON_RADIUS = 5f;

    [Authored] private readonly Template<PowerupMissedTrigger> _powerupMissedTemplate = null!;
    [Authored] private readonly float _spawningDistanceAfterPowerup = 1f;
    [Authored] private readonly Template[] _possibleLandPowerupIcons = [];
    [Authored] private readonly float _landSpawningHeight = 0.77f;
    [Authored] private readonly Template[] _possibleWaterPowerupIcons = [];
    [Authored] private readonly float _waterSpawningHeight = -3f;
    [Authored] private readonly Template[] _possibleAirPowerupIcons = [];
    [Authored] private readonly float _airSpawningHeight = 5f;
    [Authored] private readonly Template? _tutorialPowerupIcon;
    [Authored] private readonly Vector3 _tutorialPowerupIconPosition;

    private static TrackManager Track => TrackManager.Instance;

    /// <param name="terrainStartPosX">The stretch's first x, in world units.</param>
    /// <param name="terrainPlayableWidth">The stretch's length, in world units.</param>
    public void SpawnPowerup(TerrainType terrainType, float terrainStartPosX, float terrainPlayableWidth)
    {
        // The switch below treats whatever is neither air nor water as land, so other terrain
        // types have to be turned away here.
        if (terrainType is not (TerrainType.Land or TerrainType.Water or TerrainType.Air))
        {
            Log.Error("Powerup type needs to be of air, water or land!");
            return;
        }

        var (icons, height) = terrainType switch
        {
            TerrainType.Air => (_possibleAirPowerupIcons, _airSpawningHeight),
            TerrainType.Water => (_possibleWaterPowerupIcons, _waterSpawningHeight),
            _ => (_possibleLandPowerupIcons, _landSpawningHeight),
        };
        if (icons.Length == 0)
        {
            Log.Warning("Haven't made any powerups for this terrain type! " + terrainType);
            return;
        }

        // The icon is made before the roll because its chance, duration and speed are read from
        // the component on the instance. It cannot be collected until Enable is called.
        var icon = MakeIcon(icons[Chance.Range(0, icons.Length)], Transform);
        var item = icon.PowerupAnimalUpgradeableItem;
        if (Chance.Value > item.SpawnPercentage)
        {
            icon.Object.Destroy();
            return;
        }

        float min = terrainStartPosX + MIN_SAFE_DISTANCE;
        // The distance covered during the power-up, duration times speed, must fit behind the
        // icon. With a start of 100, a width of 300, a duration of 10 and a speed of 15, min is
        // 120 and max is 400 - (150 + 20) = 230. With a width of 180, max falls to 110, below min,
        // and nothing is spawned.
        float max = terrainStartPosX + terrainPlayableWidth - (item.Duration * item.PowerupAnimalMovementSpeed + MIN_SAFE_DISTANCE);
        if (min > max)
        {
            Log.Info("Don't have enough room to spawn powerup! MinSpawnDistance: " + min + ", maxSpawnDistance: " + max
                + ". TerrainPlayableWidth: " + terrainPlayableWidth + ", MinSafeDistance: " + MIN_SAFE_DISTANCE);
            icon.Object.Destroy();
            return;
        }

        // Air is tested first, so the animal type only matters on land and water.
        bool placed = terrainType == TerrainType.Air ? PlaceInAir(icon, min, max)
            : item.PowerupAnimalType == PowerupAnimalType.HammerHeadShark ? PlaceForHammerhead(icon, min, max, height)
            : PlaceAnywhere(icon, min, max, height);
        if (!placed)
            icon.Object.Destroy();
    }

    public void SpawnTutorialPowerup()
    {
        if (_tutorialPowerupIcon is null)
            return;

        // The tutorial icon has a fixed place relative to the spawner, and no missed trigger is
        // laid for it.
        var icon = MakeIcon(_tutorialPowerupIcon, Transform);
        icon.Transform.LocalPosition = _tutorialPowerupIconPosition;
        icon.Enable();
    }

    /// <summary>A development aid: an icon at that place, on a segment cleared around it, that cannot be collected.</summary>
    public void DebugSpawnPowerup(Vector3 position, Template icon)
    {
        if (Track.GetForegroundSegmentAtPosition(position) is not { } segment)
            return;

        // Enable is not called here, and that is why PowerupCollectable ignores contacts with this
        // icon.
        ClearAround(segment, position);
        MakeIcon(icon, Transform).Transform.Position = position;
    }

    private static PowerupCollectable MakeIcon(Template template, Transform parent)
    {
        var copy = template.Instantiate(parent);
        if (copy.Find<PowerupCollectable>() is { } icon)
            return icon;

        // The copy already exists in the scene, so it is removed before throwing.
        copy.Destroy();
        throw new InvalidOperationException("Powerup should have powerupCollectable component on root!");
    }

    private bool PlaceInAir(PowerupCollectable icon, float min, float max)
    {
        // Only segments with an authored spawn point qualify; that point also sets the height.
        var candidates = Track.GetForegroundSegmentsInRange(min, max).FindAll(segment => segment.PowerupSpawnPoint is not null);
        if (candidates.Count == 0)
            return false;

        var segment = candidates[Chance.Range(0, candidates.Count)];
        // The point is relative to its segment, so the segment's starting x is added to get a
        // world position.
        icon.Transform.Position = segment.PowerupSpawnPoint!.LocalPosition + new Vector3(Track.GetStartingPointOfSegment(segment), 0f, 0f);
        icon.Enable();
        LayMissedTrigger(icon);
        return true;
    }

    // The shark is best where obstacles follow one another, so that it has something to break.
    private bool PlaceForHammerhead(PowerupCollectable icon, float min, float max, float height)
    {
        var segments = Track.GetForegroundSegmentsInRange(min, max);
        // Takes the first segment whose next neighbour in the list also supports obstacles,
        // otherwise the longest one that supports them. With none at all the result is null and
        // the icon is not placed.
        var segment = segments.Where((s, i) => s.SupportsObstacles() && i + 1 < segments.Count && segments[i + 1].SupportsObstacles()).FirstOrDefault()
            ?? segments.Where(s => s.SupportsObstacles()).MaxBy(s => s.Length);
        if (segment is null)
            return false;

        float start = Track.GetStartingPointOfSegment(segment);
        // Drawn from the segment's first half, which leaves obstacles ahead: a start of 200 and a
        // width of 40 give an x from 200 to 220.
        var at = new Vector3(Chance.Range(start, start + segment.SegmentWidth * 0.5f), height, icon.Transform.Position.Z);
        PlaceOnSegment(icon, segment, at);
        return true;
    }

    private bool PlaceAnywhere(PowerupCollectable icon, float min, float max, float height)
    {
        // The x is drawn first and the segment looked up afterwards, since its obstacles have to
        // be cleared. The icon keeps its own z.
        var at = new Vector3(Chance.Range(min, max), height, icon.Transform.Position.Z);
        if (Track.GetForegroundSegmentAtPosition(at) is not { } segment)
        {
            Log.Error("No foregorund segments on position to spawn powerup!");
            return false;
        }

        PlaceOnSegment(icon, segment, at);
        return true;
    }

    private void PlaceOnSegment(PowerupCollectable icon, ForegroundTrackSegment segment, Vector3 at)
    {
        ClearAround(segment, at);
        icon.Transform.Position = at;
        icon.Enable();
        // Comes last because the trigger's position is worked out from the icon's final position.
        LayMissedTrigger(icon);
    }

    private static void ClearAround(ForegroundTrackSegment segment, Vector3 at)
    {
        if (!segment.SupportsObstacles())
            return;

        float start = Track.GetStartingPointOfSegment(segment);
        for (int index = 0; index < segment.ObstacleSpawnPoints.Length; index++)
        {
            var point = segment.ObstacleSpawnPoints[index].SpawnPoint.LocalPosition + new Vector3(start, 0f, 0f);
            // The distance counts height as well as x. At equal height and depth, an icon at x 130
            // clears a point at 133 but leaves one at 135, as exactly 5 is not below the radius.
            if (Vector3.Distance(point, at) < POWERUP_ICON_RADIUS)
                segment.RemoveObstaclesAtSpawnPoint(index);
        }
    }

    private void LayMissedTrigger(PowerupCollectable icon)
    {
        var trigger = _powerupMissedTemplate.Instantiate(Transform);
        trigger.Transform.Position = icon.Transform.Position + new Vector3(_spawningDistanceAfterPowerup, 0f, 0f);
        // Ties the trigger to this icon, so that it is removed once the icon is gone.
        trigger.Initialize(icon);
    }
}
