namespace Pellwin;

/// <summary>The arc of a whole jump of a length and an apex height, sampled every 0.05 along x from one step after take-off.</summary>
public static class JumpCoinTrailCalculator
{
    private const float Step = 0.05f;

    public static List<Vector3> CalculateCoinTrail(FloatVariable firstJumpLength, FloatVariable firstJumpHeight)
    {
        float half = firstJumpLength / 2f, height = firstJumpHeight;
        float launch = 2f * height / half, gravity = -2f * height / (half * half);
        List<Vector3> offsets = [];
        var point = Vector3.Zero;
        for (float speed = launch; speed > -launch; speed += gravity * Step)
        {
            point += new Vector3(1f, speed, 0f) * Step;
            offsets.Add(point);
        }

        return offsets;
    }
}

/// <summary>The rising half of a first jump, then a second jump from its apex down to a platform's walking height.</summary>
public static class DoubleJumpCoinTrailCalculator
{
    private const float Step = 0.05f;

    public static List<Vector3> CalculateCoinTrail(FloatVariable firstJumpLength, FloatVariable firstJumpHeight,
        FloatVariable secondJumpLength, FloatVariable secondJumpHeight, float platformWalkingHeight)
    {
        List<Vector3> offsets = [];
        var point = Vector3.Zero;
        float half = firstJumpLength / 2f, speed = 2f * firstJumpHeight / half, gravity = -2f * firstJumpHeight / (half * half);
        for (; speed > 0f; speed += gravity * Step)
        {
            point += new Vector3(1f, speed, 0f) * Step;
            offsets.Add(point);
        }

        half = secondJumpLength / 2f;
        (speed, gravity) = (2f * secondJumpHeight / half, -2f * secondJumpHeight / (half * half));
        if (point.Y <= platformWalkingHeight && speed <= 0f)
            return offsets;

        do
        {
            point += new Vector3(1f, speed, 0f) * Step;
            offsets.Add(point);
            speed += gravity * Step;
        }
        while (point.Y > platformWalkingHeight || speed > 0f);

        return offsets;
    }
}
