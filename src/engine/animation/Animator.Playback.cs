namespace Pellwin.Engine;

// A cross-fade never delays an answer: transitions are looked for from the state that is fading in.
public sealed partial class Animator
{
    private Playhead? _playing, _fadingOut;
    private (AnimatorState State, float Time)? _requested;
    private float _fadeLength, _fadeTime;
    private bool _fadesFromStill;

    /// <summary>During a cross-fade, the state that is being left.</summary>
    public StateInfo CurrentState => (_fadingOut ?? _playing ?? Begin(Machine.Start, 0f)).Info;

    /// <summary>The state that is fading in, if any.</summary>
    public StateInfo? NextState => IsInTransition ? _playing?.Info : null;

    public bool IsInTransition => _fadingOut is not null;

    /// <summary>"From -> To" during a cross-fade, and otherwise null.</summary>
    public string? TransitionName => NextState is { } next ? $"{CurrentState.Name} -> {next.Name}" : null;

    private PoseBuffers Poses => field ??= new PoseBuffers(new Rig(Transform, Machine.States.Select(ClipOf).OfType<AnimationClip>()));

    /// <summary>Jumps to the state with that name or path, without a cross-fade, when animators next run.</summary>
    public void Play(string state, float normalizedTime = 0f) => _requested = (StateCalled(state), normalizedTime);

    /// <summary>Returns to the rest pose and the first state, and clears every parameter.</summary>
    public void Rebind()
    {
        StartOver(keepValues: false);
        Poses.Rig.Apply(Poses.Rig.Rest);
    }

    internal static void StepAll() => Service<Roster<Animator>>.Instance.Visit(static animator => animator.Step());

    private void StartOver(bool keepValues)
    {
        (_playing, _fadingOut, _requested) = (null, null, null);
        foreach (var (name, kind) in Machine.Parameters)
        {
            if (!keepValues || kind == ParameterKind.Trigger)
                Parameters[name] = 0;
        }
    }

    // Any behaviour may rebind or deactivate the animator, so every step looks anew at what is playing.
    private void Step()
    {
        bool isFresh = _playing is null;
        if (_requested is var (state, time))
        {
            _requested = null;
            Enter(state, time, fade: 0f);
        }
        else if (isFresh)
        {
            Enter(Machine.Start, _startAt.Max > 0f ? _startAt.Draw(Chance.Cosmetic) : 0f, fade: 0f);
        }

        float seconds = (Unscaled ? Time.UnscaledDelta : Time.Delta) * Speed;
        (_playing, _fadingOut) = (_playing?.Advanced(seconds), _fadingOut?.Advanced(seconds));
        _fadeTime += MathF.Abs(seconds);
        if (_fadeTime >= _fadeLength)
            FinishFade();

        Tell(_fadingOut, static (behaviour, animator, info) => behaviour.OnStateUpdate(animator, info));
        Tell(_playing, static (behaviour, animator, info) => behaviour.OnStateUpdate(animator, info));

        // Nothing has been seen of a fresh animator, so it has nothing to fade from.
        if (DueTransition() is { } transition)
            Enter(transition.Target, transition.Offset, isFresh ? 0f : transition.Fade);
        Show();
    }

    private Transition? DueTransition()
    {
        if (_playing is not { } playing)
            return null;

        foreach (var transition in playing.State.Exits)
        {
            if (transition.TryTake(playing, Parameters))
                return transition;
        }

        return null;
    }

    private Playhead Begin(AnimatorState state, float time) => new(state, ClipOf(state), Behaviours[state], time, time);

    private void Enter(AnimatorState state, float time, float fade)
    {
        _fadesFromStill = IsInTransition;
        Poses.Shown.CopyTo(Poses.Old, 0);
        FinishFade();

        (_fadingOut, _playing, _fadeLength, _fadeTime) = (_playing, Begin(state, time), fade, 0f);
        if (fade <= 0f)
            FinishFade();
        Tell(_playing, static (behaviour, animator, info) => behaviour.OnStateEnter(animator, info));
    }

    private void FinishFade()
    {
        var left = _fadingOut;
        _fadingOut = null;
        Tell(left, static (behaviour, animator, info) => behaviour.OnStateExit(animator, info));
    }

    private void Tell(Playhead? about, Action<StateBehaviour, Animator, StateInfo> hook)
    {
        foreach (var behaviour in about?.Behaviours ?? [])
        {
            try
            {
                hook(behaviour, this, about!.Value.Info);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }

    private void Show()
    {
        if (_playing is not { } playing)
            return;

        var (rig, shown, old) = (Poses.Rig, Poses.Shown, Poses.Old);
        rig.Sample(playing.Clip, playing.Time, shown);
        if (_fadingOut is { } leaving)
        {
            // After an interrupted fade the old pose is the mixture that was on show, held still.
            if (!_fadesFromStill)
                rig.Sample(leaving.Clip, leaving.Time, old);
            Rig.Blend(old, shown, Interpolate.SmoothStep(_fadeTime / _fadeLength), shown);
        }

        rig.Apply(shown);
    }

    private sealed record PoseBuffers(Rig Rig)
    {
        public float[] Shown { get; } = [.. Rig.Rest];

        public float[] Old { get; } = [.. Rig.Rest];
    }
}
