/*
 * Turns the keys a clip gives for one bone into tracks, one for each channel key.
 * AnimationClip.OnLoaded calls Completed first, to merge in the keys of the bone named by like,
 * and then ToTracks on the result. ToTracks gets each channel's keys from ReadKeys, applies the
 * gain and, if the track repeats, extends them with Wrapped.
 */
namespace Pellwin.Engine;

/// <summary>One bone's line in a clip, such as <c>{ z: [30, -10, -40, 5], dy: { 0: 0, 0.3: 1 }, phase: 0.5 }</c>.</summary>
internal sealed class BoneKeys(MapNode map) : IAuthoredValue<BoneKeys>
{
    private static readonly string[] Options = ["like", "phase", "cycles", "gain"];

    private static readonly Dictionary<string, Channel> Channels =
        Enum.GetValues<Channel>().ToDictionary(channel => channel.ToString().ToLowerInvariant());

    private MapNode Map => map;

    public static BoneKeys Read(DataNode node) => new(node.AsMap());

    /// <summary>These keys over those of the bone that they are <c>like</c>.</summary>
    public BoneKeys Completed(Dictionary<string, BoneKeys> bones, int depth = 0)
    {
        if (map["like"] is not { } like)
            return this;
        // A chain without a circle visits each bone once at most, so a greater depth means that
        // one came round again.
        if (depth > bones.Count)
            throw like.Fault("bones cannot be like each other in a circle");

        var model = bones.GetValueOrDefault(like.AsText()) ?? throw like.Fault($"this clip has no bone '{like.AsText()}'");
        // The model is completed first, so chains of like resolve from their far end. A key given
        // here hides the inherited one.
        var inherited = model.Completed(bones, depth + 1).Map.Given.Where(entry => map[entry.Key.Text] is null);
        return new BoneKeys(map with { Entries = [.. inherited, .. map.Given] });
    }

    public IEnumerable<Track> ToTracks(string bone, bool loops, float clipGain)
    {
        float phase = PlainValues.Read(map["phase"], 0f), cycles = PlainValues.Read(map["cycles"], 1f);
        float gain = PlainValues.Read(map["gain"], 1f) * clipGain;
        bool repeats = loops || map["cycles"] is not null;
        foreach (var (name, node) in map.Given.Where(entry => !Options.Contains(entry.Key.Text)))
        {
            if (!Channels.TryGetValue(name.Text, out var channel))
                throw name.Fault($"a bone has no key '{name.Text}': {string.Join(", ", Channels.Keys.Concat(Options))}");

            // Turns and moves are the channels up to Dz, and only they take the gain. The factor
            // of 1 leaves the time as it is.
            var stretch = new Vector2(1f, channel <= Channel.Dz ? gain : 1f);
            Vector2[] keys = [.. ReadKeys(node, repeats).Select(key => key * stretch)];
            yield return new Track(bone, channel, new Curve(repeats ? Wrapped(keys) : keys), phase, cycles, repeats);
        }
    }

    private static Vector2[] ReadKeys(DataNode node, bool repeats)
    {
        var values = node.AsOneOrMany();
        // Four values stand at 0, 0.25, 0.5 and 0.75 if they repeat, which leaves a span for the
        // way back to the first, and otherwise at 0, 1/3, 2/3 and 1. The minimum keeps a single
        // value from dividing 0 by 0.
        float spans = repeats ? values.Count : Math.Max(values.Count - 1, 1);
        Vector2[] keys = node is MapNode timed
            ? [.. timed.Given.Select(key => new Vector2(key.Key.AsFloat(), key.Value.AsFloat())).OrderBy(key => key.X)]
            : [.. values.Select((value, i) => new Vector2(i / spans, value.AsFloat()))];

        // The keys are in order of time here, so the first and the last prove the range; an empty
        // array fails the first pattern.
        bool sound = keys is [{ X: >= 0f }, ..] and [.., { X: <= 1f }] && keys.DistinctBy(key => key.X).Count() == keys.Length;
        return sound ? keys : throw node.Fault("a channel needs keys at different times from 0 to 1");
    }

    /// <summary>Adds the keys of the turns before and after, so that the curve has no kink at the seam.</summary>
    private static Vector2[] Wrapped(Vector2[] keys)
    {
        // Different values at 0 and 1 are a spin or a conveyor, which is meant to jump back.
        bool closed = keys[^1].X - keys[0].X == 1f;
        if (closed && keys[^1].Y != keys[0].Y)
            return keys;

        // The key at 1 would coincide with the next turn's key at 0. Four remaining keys become
        // twenty, over the turns -2 to 2.
        var oneTurn = closed ? keys[..^1] : keys;
        return [.. Enumerable.Range(-2, 5).SelectMany(turn => oneTurn.Select(key => key with { X = key.X + turn }))];
    }
}
