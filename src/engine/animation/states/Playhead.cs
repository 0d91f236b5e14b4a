namespace Pellwin.Engine;

/// <summary>How far an animator has got in one state, in lengths of the clip.</summary>
internal readonly record struct Playhead(
    AnimatorState State, AnimationClip? Clip, StateBehaviour[] Behaviours, float Time, float TimeBefore)
{
    public StateInfo Info => new(State.Name, State.Path, Time, Length);

    private float Length => Clip?.Length ?? 1f;

    public Playhead Advanced(float seconds) => this with { Time = Time + seconds * State.Speed / Length, TimeBefore = Time };

    public bool HasReached(float time) =>
        Clip is { Loop: true } && time <= 1f ? MathF.Floor(Time - time) > MathF.Floor(TimeBefore - time) : Time >= time;
}
