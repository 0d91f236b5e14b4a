/*
 * Plays one instance of a sound event on the mixing thread, one block per MixBlock call. The game
 * sets volume, pause, stop and parameter targets, which a later block picks up. A block starts the
 * notes that are due, renting a TonePlayer for each tone, then mixes the linked list of players
 * into the bus. The mixer drops the voice when MixBlock returns false, so its players must be back
 * by then.
 */
namespace Pellwin.Engine;

/// <summary>The mixer's side of one instance of an event. It walks the notes and owns the tones they start.</summary>
internal sealed class Voice(SoundEvent sound, Take take, Mixer mixer)
{
    private readonly Timeline _timeline = sound.Timeline;
    private readonly Signal _output = mixer.InputOf(sound.Bus);
    private readonly Glide _gain = new(Mixer.Declick);
    private TonePlayer? _players;
    private double _time = take.Start;
    private int _nextNote = sound.Timeline.FirstNoteFrom(take.Start);
    private float _presence = sound.FadeIn > 0f ? 0f : 1f;
    private bool _begun, _repeating;

    public float Volume { get; set; } = 1f;

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    public Glide[] Parameters { get; } = sound.Parameters.Count == 0 ? [] : [.. sound.Parameters.Select(_ => new Glide(sound.ParameterGlide))];

    /// <summary>Adds the next block to its bus. False once it is over and has given its tones back.</summary>
    public bool MixBlock()
    {
        _gain.Target = IsPaused ? 0f : Volume;
        if (!_begun && !Begin())
            return false;
        // A pause first fades out, then freezes time, notes and tones. A stop while frozen ends at
        // once, with nothing left to fade.
        if (IsPaused && _gain.Value == 0f)
            return !IsStopped || End();

        float fade = MathF.Max(IsStopped ? sound.FadeOut : sound.FadeIn, Mixer.Declick);
        _presence = Interpolate.MoveTowards(_presence, IsStopped ? 0f : 1f, Mixer.BlockSeconds / fade);
        foreach (var parameter in Parameters)
            parameter.Advance();

        StartDueNotes();
        MixTones(sound.Volume * _gain.Advance() * _presence * _presence);
        bool hasMore = _players is not null || sound.Loops || _nextNote < _timeline.Notes.Length;
        return (hasMore && _presence > 0f) || End();
    }

    private bool Begin()
    {
        // Without this a sound would glide up from 0 instead of starting at the values set before
        // its first block.
        _gain.Arrive();
        foreach (var parameter in Parameters)
            parameter.Arrive();
        return _begun = !IsStopped;
    }

    private bool End()
    {
        for (; _players is not null; _players = _players.Next)
            mixer.Return(_players);
        return false;
    }

    private void StartDueNotes()
    {
        _time += (double)Mixer.Block / Mixer.SampleRate;
        while (true)
        {
            while (_nextNote < _timeline.Notes.Length && _timeline.Notes[_nextNote].Start < _time)
                Start(_timeline.Notes[_nextNote++]);
            // Keeps the overshoot, so loops do not drift: with a loop from 0 to 2 s, 2.001 becomes
            // 0.001, and the next pass starts the notes at 0 within this block.
            if (_timeline.Loop is not var (from, to) || _time < to)
                return;

            (_time, _nextNote, _repeating) = (_time - (to - from), _timeline.FirstNoteFrom(from), true);
        }
    }

    private void Start(Note note)
    {
        // A held note sounds on from the first pass; starting it again would stack another copy at
        // each repeat.
        if (_repeating && double.IsInfinity(note.Length))
            return;

        note = note with
        {
            Pitch = mixer.Scale.Move(note.Pitch, take.ScaleSteps),
            Strength = note.Strength * (1f - note.Part.Unevenness * mixer.Chance.Value),
        };
        foreach (var tone in note.Part.Instrument.Tones)
        {
            // The note's remaining tones are dropped, not retried.
            if (mixer.RentPlayer() is not { } player)
                return;

            player.Start(tone, note, take.Detune, LayerParameter(note.Part));
            (player.Next, _players) = (_players, player);
        }
    }

    private Glide? LayerParameter(Part part) =>
        part.Layer is null ? null : mixer.Parameters.GetValueOrDefault(part.Layer) ?? Parameters[sound.ParameterIndex(part.Layer)];

    private void MixTones(float gain)
    {
        // Refers to the link itself, so the first player and a later one are unlinked by the same
        // assignment.
        ref var link = ref _players;
        while (link is { } player)
        {
            if (player.MixBlock(_output, gain))
            {
                link = ref player.Next;
            }
            else
            {
                link = player.Next;
                mixer.Return(player);
            }
        }
    }
}
