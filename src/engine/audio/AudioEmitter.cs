namespace Pellwin.Engine;

/// <summary>
/// Plays a sound event and controls the instance it started last. Its state follows unscaled engine time and never the
/// sound device, so a run is the same with and without one. A loop ends when its emitter is disabled; a one-shot rings out.
/// </summary>
public sealed class AudioEmitter : Component
{
    private SoundEvent? _started;
    private Voice? _voice;
    private float[] _values = [];
    private double _endsAt, _pausedAt;

    /// <summary>What <see cref="Play"/> starts; none plays nothing.</summary>
    public SoundEvent? Event { get; set; }

    /// <summary>True from <see cref="Play"/> until the instance ends or is stopped, also while it is paused.</summary>
    public bool IsPlaying => _started is not null && (IsPaused || Time.UnscaledNow < _endsAt);

    public bool IsPaused { get; private set; }

    /// <summary>The instance's volume, as a factor on the event's authored level.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            _voice?.Volume = value;
        }
    } = 1f;

    /// <summary>Starts a new instance with its parameters at 0. An earlier one is stopped, unless it is the same one-shot.</summary>
    public void Play(float volume = 1f)
    {
        if (Event != _started)
            Stop();
        Release();
        if (Event is null)
            return;

        var take = Event.NextTake();
        (_started, _voice, _endsAt) = (Event, Audio.Start(Event, take), Time.UnscaledNow + Event.Duration - take.Start);
        _values = Event.Parameters.Count == 0 ? [] : new float[Event.Parameters.Count];
        Volume = volume;
    }

    /// <summary>Ends the instance at once for the game; it is heard fading for its event's <see cref="SoundEvent.FadeOut"/>.</summary>
    public void Stop()
    {
        _voice?.IsStopped = true;
        (_started, _voice, IsPaused) = (null, null, false);
    }

    /// <summary>Lets go of the instance. A one-shot rings out; one that would never end by itself is stopped.</summary>
    public void Release()
    {
        if (_started is { Loops: false } && !IsPaused)
            _voice = null;
        Stop();
    }

    /// <summary>Holds a playing instance where it stands.</summary>
    public void Pause()
    {
        if (!IsPlaying || IsPaused)
            return;

        (IsPaused, _pausedAt) = (true, Time.UnscaledNow);
        _voice?.IsPaused = true;
    }

    /// <summary>Lets a paused instance go on.</summary>
    public void Resume()
    {
        if (!IsPaused)
            return;

        (IsPaused, _endsAt) = (false, _endsAt + Time.UnscaledNow - _pausedAt);
        _voice?.IsPaused = false;
    }

    /// <summary>Sets one of the event's <see cref="SoundEvent.Parameters"/> on the instance, if there is one.</summary>
    public void SetParameter(string name, float value)
    {
        if (_started?.ParameterIndex(name) is not (>= 0 and int index))
            return;

        _values[index] = value;
        _voice?.Parameters[index].Target = value;
    }

    /// <summary>The instance's value of a parameter; 0 without an instance.</summary>
    public float GetParameter(string name) => _started?.ParameterIndex(name) is >= 0 and int index ? _values[index] : 0f;

    protected override void OnDisabled() => Release();
}
