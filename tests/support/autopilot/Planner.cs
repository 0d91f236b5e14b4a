namespace Pellwin.TestSupport;

/// <summary>
/// Searches the presses and releases ahead, depth first and the wanted choice first, for a way that touches no hazard.
/// </summary>
/// <param name="framesPerDecision">How long each choice lasts.</param>
public sealed class Planner(Surroundings surroundings, int framesPerDecision)
{
    /// <summary>Poses this close together count as the same, in units and in slope.</summary>
    private const float Grain = 0.1f;

    /// <summary>It keeps the widest of these berths that it can.</summary>
    private static readonly float[] Margins = [0.4f, 0.2f, 0.07f, 0f];

    private readonly HashSet<(int Decision, int Height, int Slope, int Jumps)> _tried = [];
    private Gait _gait = null!;
    private float _frameTime, _goalX, _margin;
    private (int Decisions, bool FirstChoice) _longest;

    /// <summary>Whether the last search found a way. If not, its choice only puts the hit off as long as it can.</summary>
    public bool FoundWay { get; private set; }

    /// <summary>Whether the key should be down now, on a way to a world x.</summary>
    public bool Choose(Gait gait, Pose pose, float goalX, float frameTime)
    {
        (_gait, _goalX, _frameTime) = (gait, goalX, frameTime);
        foreach (float margin in Margins)
        {
            _tried.Clear();
            (_margin, _longest) = (margin, default);
            FoundWay = Search(pose, 0, firstChoice: false);
            if (FoundWay)
                break;
        }

        return _longest.FirstChoice;
    }

    private bool Search(in Pose pose, int decision, bool firstChoice)
    {
        if (decision > _longest.Decisions || pose.X >= _goalX)
            _longest = (decision, firstChoice);
        if (pose.X >= _goalX)
            return true;
        if (!_tried.Add((decision, Round(pose.Y), Round(pose.VerticalSpeed / surroundings.Speed), pose.Grounded ? -1 : pose.Jumps)))
            return false;

        bool canAct = _gait.CanAct(pose), wanted = canAct && _gait.WantsKey(pose);
        return Try(pose, decision, wanted, firstChoice) || (canAct && Try(pose, decision, !wanted, firstChoice));
    }

    private bool Try(Pose pose, int decision, bool keyDown, bool firstChoice)
    {
        for (int frame = 0; frame < framesPerDecision; frame++)
        {
            _gait.Step(ref pose, keyDown && (frame == 0 || _gait.HoldsKey), _frameTime);
            if (surroundings.Hurts(pose, (decision * framesPerDecision + frame + 1) * _frameTime, _margin))
                return false;
        }

        return Search(pose, decision + 1, decision == 0 ? keyDown : firstChoice);
    }

    private static int Round(float value) => (int)MathF.Round(value / Grain);
}
