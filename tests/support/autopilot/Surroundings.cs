using static Pellwin.PhysicsConstants;

namespace Pellwin.TestSupport;

/// <summary>The colliders ahead of the player: what hurts, what carries and what is worth having.</summary>
public sealed class Surroundings
{
    /// <summary>Far enough to take in an arrow that is yet to come into view.</summary>
    private const float Sight = 60f;

    /// <summary>Whatever seems to move faster than this has been put somewhere else, or recentred.</summary>
    private const float FastestHazard = 80f;

    private readonly List<Collider> _found = [];
    private readonly List<(Collider? Collider, Bounds Bounds, Vector3 Velocity)> _hazards = [];
    private readonly List<Bounds> _floors = [], _prizes = [], _obstacles = [];
    private Dictionary<Collider, Vector3> _centers = [], _earlierCenters = [];
    private Bounds _body, _feet;
    private double _lookedAt;

    /// <summary>The player's horizontal speed.</summary>
    public float Speed { get; private set; }

    public void Look(MovementController player)
    {
        var at = player.Transform.Position;
        var view = new Bounds(new Vector3(at.X - 3f, -20f, -1f), new Vector3(at.X + Sight, 30f, 1f));
        Speed = player.HorizontalSpeed;
        MeasurePlayer(player, at);
        WatchHazards(view);
        Collect(_floors, view, LayerMask.Of(GROUND_LAYER_NAME, PLATFORMS_LAYER_NAME));
        Collect(_prizes, view, LayerMask.Of(COLLECTABLES_LAYER_NAME, POWERUP_LAYER_NAME));
        Collect(_obstacles, view, LayerMask.Of(OBSTACLES_LAYER_NAME));
        _prizes.Sort(static (a, b) => a.Min.X.CompareTo(b.Min.X));
    }

    /// <summary>Whether the animal comes within a margin of a hazard, if each keeps its present velocity for that many seconds.</summary>
    public bool Hurts(in Pose pose, float seconds, float margin)
    {
        var body = Moved(_body, new Vector3(pose.X, pose.Y, 0f)).Grown(margin);
        foreach (var (collider, bounds, velocity) in _hazards)
        {
            var relative = Moved(body, -velocity * seconds);
            // Without a collider the box itself is the hazard.
            if (relative.Intersects(bounds) && (collider is null || Exactly(relative, collider)))
                return true;
        }

        return false;
    }

    /// <summary>Moves for one frame. Floors stop only what comes from above.</summary>
    public void Move(ref Pose pose, float frameTime)
    {
        float sole = pose.Y + _feet.Min.Y, rise = pose.VerticalSpeed * frameTime;
        pose.X += Speed * frameTime;
        pose.Grounded = false;
        foreach (var floor in _floors)
        {
            bool isBelow = pose.X + _feet.Max.X > floor.Min.X && pose.X + _feet.Min.X < floor.Max.X && floor.Max.Y <= sole + 0.02f;
            if (isBelow && pose.VerticalSpeed < 0f && sole + rise <= floor.Max.Y + 0.001f)
                (rise, pose.Grounded) = (floor.Max.Y - sole, true);
        }

        pose.Y += rise;
        pose.VerticalSpeed = rise / frameTime;
    }

    /// <summary>Whether an obstacle, harmful or not, lies between two distances ahead of the animal, at the animal's height.</summary>
    public bool ObstacleAhead(in Pose pose, float nearest, float farthest)
    {
        var body = Moved(_body, new Vector3(pose.X, pose.Y, 0f));
        var reach = new Bounds(body.Min with { X = pose.X + nearest }, body.Max with { X = pose.X + farthest });
        return _obstacles.Exists(reach.Intersects);
    }

    /// <summary>How far the first prize between two distances ahead lies above the animal's middle.</summary>
    public float? PrizeAbove(in Pose pose, float nearest, float farthest)
    {
        foreach (var prize in _prizes)
        {
            if (prize.Center.X >= pose.X + nearest)
                return prize.Center.X <= pose.X + farthest ? prize.Center.Y - (pose.Y + _body.Center.Y) : null;
        }

        return null;
    }

    private bool Exactly(Bounds body, Collider collider) =>
        Physics.OverlapBox(body, LayerMask.Of(collider.Layer), _found) > 0 && _found.Contains(collider);

    private static Bounds Moved(in Bounds bounds, Vector3 offset) => new(bounds.Min + offset, bounds.Max + offset);

    private void MeasurePlayer(MovementController player, Vector3 at)
    {
        _feet = Moved(player.CharacterController.PlayerCollider.Bounds, -at);
        Physics.OverlapSphere(at, 2f, LayerMask.Of(PLAYER_LAYER_NAME), _found);
        _body = _found.Count == 0 ? _feet : Moved(_found.Aggregate(Bounds.Empty, (all, one) => all.Including(one.Bounds)), -at);
    }

    private void WatchHazards(Bounds view)
    {
        float elapsed = (float)(Time.Now - _lookedAt);
        (_lookedAt, _centers, _earlierCenters) = (Time.Now, _earlierCenters, _centers);
        _centers.Clear();
        _hazards.Clear();
        // A power-up animal is not hurt by obstacles, and a player rams them for their coins.
        var feared = PowerupsHolder.Instance.IsPowerupActive
            ? LayerMask.Of(COLLISION_MESH_LAYER_NAME)
            : LayerMask.Of(OBSTACLES_LAYER_NAME, COLLISION_MESH_LAYER_NAME);
        Physics.OverlapBox(view, feared, _found);
        foreach (var collider in _found)
        {
            var center = _centers[collider] = collider.Bounds.Center;
            var velocity = (center - _earlierCenters.GetValueOrDefault(collider, center)) / elapsed;
            if (collider.Object.FindInParents<GeysirObstacle>() is { } geyser)
                _hazards.Add((null, ShotUp(collider.Bounds, geyser), Vector3.Zero));
            else
                _hazards.Add((collider, collider.Bounds, velocity.Length() < FastestHazard ? velocity : Vector3.Zero));
        }
    }

    /// <summary>A vent gives itself away long before it shoots, so a player steers as if its column stood at full height.</summary>
    private static Bounds ShotUp(Bounds column, GeysirObstacle geyser) =>
        new(column.Min, column.Max with { Y = MathF.Max(column.Max.Y, geyser.WaterRisingHeight) });

    private void Collect(List<Bounds> boxes, Bounds view, LayerMask layers)
    {
        Physics.OverlapBox(view, layers, _found);
        boxes.Clear();
        foreach (var collider in _found)
            boxes.Add(collider.Bounds);
    }
}
