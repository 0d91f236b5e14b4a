/*
 * Turns the player's motion into timers for the obstacle: one that sets it moving and three that
 * raise the warning events. PlanAfter starts the Plan routine, which gets the timing from PlanFrom
 * and hands it to Schedule; a collected powerup goes straight to Schedule or to a lone movement
 * timer. Old timers have to be stopped before new ones start, since one whose handle was
 * overwritten would still fire. OnFrame and OnDisabled act on the flags that are set here.
 */
namespace Pellwin;

public sealed partial class IncomingMovingObstacle
{
    private float EdgeDistance => CameraFollower.Instance.GetPlayerDistanceFromRightEdgeOfScreen(_terrainType);

    private float LeastWarningTime => _warningDuration + _strongerWarningDuration;

    private MovingObjectIntersection.MovingObjectIntersectionInfo PlanFrom(float playerX, float speed, float maxSpeed, float acceleration,
        float obstacleStart) =>
        MovingObjectIntersection.Plan(playerX, speed, maxSpeed, acceleration, _obstacleSpawnPoint!.Position.X, obstacleStart,
            _obstacleSpeed, EdgeDistance);

    private void PlanAfter(float delay)
    {
        // Set before the delay has run, because OnFrame would otherwise start a further plan on
        // the frames in between.
        _spawningRoutineCalled = true;
        _spawningRoutine = StartRoutine(Plan(delay));
    }

    private void Replan()
    {
        StopRoutines();
        _startedMoving = false;
        PlanAfter(0f);
    }

    private IEnumerator<Wait> Plan(float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);

        if (MathF.Abs(ApproachingPlayer.X - Transform.Position.X) > MAX_SPAWNING_DISTANCE)
        {
            // Too far away to plan yet. The cleared flag lets OnFrame try again once the player is
            // within range.
            _spawningRoutineCalled = false;
            yield break;
        }

        var player = ApproachingPlayer.Controller;
        var plan = PlanFrom(ApproachingPlayer.X, player.HorizontalSpeed, player.MaxSpeed, player.Acceleration,
            _obstacleSpawnPoint!.Position.X + _spawningDistanceOffset);
        // Cleared before the branch, so that StopRoutines, which OnDisabled calls, holds no handle
        // to the routine still running here.
        _spawningRoutine = null;
        // With warnings of 3 s and 1 s, a plan that brings the obstacle into view in under 4 s is
        // dropped, as is one whose start already lies in the past.
        if (plan.ObstacleStartDelay < 0f || plan.TimeTillObstacleReachesEdgeOfScreen < LeastWarningTime)
            Object.SetActive(false);
        else
            Schedule(plan.ObstacleStartDelay, plan.TimeTillObstacleReachesEdgeOfScreen);
    }

    /// <param name="edge">Seconds until it comes into view.</param>
    private void Schedule(float startDelay, float edge)
    {
        _movementStartRoutine = StartRoutine(After(MathF.Max(0f, startDelay), () => _startedMoving = true));
        // With warnings of 3 s and 1 s and an entry in 10 s, the events come at 7 s, 9 s and 10 s.
        // An entry closer than a warning's length clamps its wait to zero.
        _warningRoutine = StartRoutine(After(MathF.Max(0f, edge - _warningDuration), () =>
        {
            Raise(new MovingObstacleWarningEvent(this, Transform.Position, _warningDuration));
            _warningShowed = true;
        }));
        _strongerWarningRoutine = StartRoutine(After(MathF.Max(0f, edge - _strongerWarningDuration), () =>
        {
            Raise(new MovingObstacleStrongerWarningEvent(this));
            _strongerWarningShowed = true;
        }));
        _removeWarningRoutine = StartRoutine(After(MathF.Max(0f, edge), () =>
        {
            Raise(new MovingObstacleWarningOverEvent(this));
            _warningsOverShowed = true;
        }));
    }

    private void Raise<T>(T warning) where T : BlankEvent
    {
        // Mutes the events alone; the timers in Schedule still set their flags.
        if (_triggerUiEvents)
            Events.Raise(warning);
    }

    private static IEnumerator<Wait> After(float seconds, Action action)
    {
        if (seconds > 0f)
            yield return Wait.Seconds(seconds);
        action();
    }

    private void StopRoutines()
    {
        foreach (var routine in (Routine?[])[_spawningRoutine, _movementStartRoutine, _warningRoutine, _strongerWarningRoutine, _removeWarningRoutine])
            routine?.Stop();
        (_spawningRoutine, _movementStartRoutine, _warningRoutine, _strongerWarningRoutine, _removeWarningRoutine) = (null, null, null, null, null);
    }

    private void OnPowerupCollected(PowerupCollectedEvent e)
    {
        // Set ahead of the checks, since the expiry handler replans just those copies that saw no
        // pickup after they spawned.
        _powerupCollectedEventCalled = true;
        if (!IsSpawned || !Object.ActiveInHierarchy || _warningShowed)
            return;

        StopRoutines();
        (_spawningRoutineCalled, _startedMoving) = (true, false);
        var item = e.PowerupAnimalUpgradeableItem;
        float duration = item.Duration, speed = item.PowerupAnimalMovementSpeed;
        float arrival = (_obstacleSpawnPoint!.Position.X - e.TriggerPositionX) / speed;
        // The player gets to the spawn point while still powered up, so its speed is constant.
        // With the point 100 units ahead at speed 20, arrival is 5 s; an obstacle 15 units beyond
        // it at speed 10 flies 1.5 s and sets off after 3.5 s.
        if (duration > arrival)
        {
            float flight = (Transform.Position.X - _obstacleSpawnPoint.Position.X) / _obstacleSpeed;
            if (arrival < flight)
                Object.SetActive(false);
            else
                _movementStartRoutine = StartRoutine(After(arrival - flight, () => _startedMoving = true));
            return;
        }

        // The powerup ends short of the spawn point, so the plan starts where it will end and is
        // shifted by its duration. A pickup at x 0 with 4 s at speed 20 plans from x 80, and a
        // planned delay of 2 s becomes 6 s.
        var plan = PlanFrom(e.TriggerPositionX + duration * speed, e.MovementSpeedBeforePowerup, e.MaxSpeed, e.Acceleration, Transform.Position.X);
        Schedule(duration + plan.ObstacleStartDelay, duration + plan.TimeTillObstacleReachesEdgeOfScreen);
    }

    private void OnRevived()
    {
        if (!IsSpawned)
            return;

        var player = ApproachingPlayer.Controller;
        var plan = PlanFrom(ApproachingPlayer.X, player.HorizontalSpeed, player.MaxSpeed, player.Acceleration, Transform.Position.X);
        // Tested before the object is switched on, as this also reaches copies that the collision
        // handler switched off. The result serves as a check; PlanAfter then makes the plan that
        // is scheduled.
        if (plan.ObstacleStartDelay < 0f || plan.TimeTillObstacleReachesEdgeOfScreen < LeastWarningTime)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        StopRoutines();
        _startedMoving = false;
        PlanAfter(0f);
    }
}
