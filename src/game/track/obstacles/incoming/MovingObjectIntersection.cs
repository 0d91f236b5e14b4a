namespace Pellwin;

/// <summary>When an obstacle that waits ahead has to set off toward the player so that both reach the same point together.</summary>
public static class MovingObjectIntersection
{
    /// <summary>Seconds, all counted from now.</summary>
    public readonly record struct MovingObjectIntersectionInfo(
        float PlayerTimeTillImpact, float ObstacleStartDelay, float TimeTillObstacleReachesEdgeOfScreen);

    /// <summary>
    /// The player starts at <paramref name="playerStartingPosition"/> and accelerates up to its maximum speed; the obstacle waits at its
    /// start and then moves left at its own speed. <paramref name="screenEdgeDistance"/> is how far ahead of the player the screen ends.
    /// A meeting point behind the player has no answer: its delay is negative, so the obstacle is dropped.
    /// </summary>
    public static MovingObjectIntersectionInfo Plan(float playerStartingPosition, float playerCurrentSpeed, float playerMaxSpeed,
        float playerAcceleration, float impactX, float obstacleStartPosition, float obstacleSpeed, float screenEdgeDistance)
    {
        var (p0, v, vmax, a, o0, vo, s) =
            (playerStartingPosition, playerCurrentSpeed, playerMaxSpeed, playerAcceleration, obstacleStartPosition, obstacleSpeed, screenEdgeDistance);
        if (impactX < p0)
            return new MovingObjectIntersectionInfo(0f, -1f, 0f);

        // Without acceleration the player keeps the speed it has.
        if (a <= 0f)
            vmax = v;
        float c = a > 0f ? MathF.Max(0f, (vmax - v) / a) : 0f;
        float d = p0 + v * c + a / 2f * c * c;
        float t = a > 0f ? (MathF.Sqrt(v * v + 2f * a * (impactX - p0)) - v) / a : (impactX - p0) / MathF.Max(v, 0.001f);
        if (c < t)
            t = c + (impactX - d) / vmax;

        float e = t - (o0 - impactX) / vo;
        float f, m;
        if (c < e)
            (f, m) = ((o0 - (d + (e - c) * vmax) - s) / (vmax + vo), e);
        else if (c < t)
            (f, m) = ((o0 - (c - e) * vo - d - s) / (vmax + vo), c);
        else
        {
            float b = v + a * e + vo, g = o0 - (p0 + v * e + a / 2f * e * e) - s;
            (f, m) = (a > 0f ? (MathF.Sqrt(MathF.Max(0f, b * b + 2f * a * g)) - b) / a : g / b, e);
        }

        return new MovingObjectIntersectionInfo(t, e, m + f);
    }
}
