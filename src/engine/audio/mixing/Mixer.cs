using System.Collections.Concurrent;

namespace Pellwin.Engine;

/// <summary>
/// Synthesises and mixes whatever is playing, on the thread that asks for samples. The game's thread only hands it new voices
/// and sets single values, which it glides towards, so neither ever waits for the other.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Samples are made this many at a time; envelopes, filters and parameters move once for each such block.</summary>
    internal const int Block = 64;
    internal const float BlockSeconds = (float)Block / SampleRate;

    /// <summary>The seconds a change of volume takes: too short to hear as a fade, and too long to hear as a click.</summary>
    internal const float Declick = 0.015f;

    private const int MostTones = 192;

    private readonly ConcurrentQueue<Voice> _submitted = [];
    private readonly List<Voice> _voices = [];
    private readonly Stack<TonePlayer> _idlePlayers = new(Enumerable.Range(0, MostTones).Select(seed => new TonePlayer(seed)));
    private readonly Dictionary<string, BusChannel> _channelsByPath = [];
    private readonly BusChannel[] _channels;
    private readonly Glide[] _glides;
    private readonly Limiter _limiter = new();
    private readonly Signal _sum = new();
    private readonly float[] _block = new float[Block * Channels];
    private int _handedOut = Block * Channels;

    internal Mixer(IEnumerable<AudioBus> buses, Dictionary<string, Glide> parameters)
    {
        (Parameters, _glides) = (parameters, [.. parameters.Values]);
        foreach (var bus in buses.OrderBy(bus => bus.Path.Length))
        {
            var output = _channelsByPath.GetValueOrDefault(MixerLayout.ParentOf(bus.Path))?.Input ?? _sum;
            _channelsByPath[bus.Path] = new BusChannel(bus, output, bus.Layout.LowPass is { } driven ? parameters[driven.Parameter] : null);
        }

        _channels = [.. _channelsByPath.OrderByDescending(channel => channel.Key.Length).Select(channel => channel.Value)];
    }

    internal IReadOnlyDictionary<string, Glide> Parameters { get; }

    internal Scale Scale { get; } = MixerLayout.Shipped.Scale;

    /// <summary>The mixing thread's own source of chance.</summary>
    internal Rng Chance { get; } = new(0);

    /// <summary>Fills a buffer with the next samples, left and right in turn. One thread at a time may call it.</summary>
    public void Render(Span<float> samples)
    {
        while (!samples.IsEmpty)
        {
            if (_handedOut == _block.Length)
                MixBlock();

            int count = Math.Min(samples.Length, _block.Length - _handedOut);
            _block.AsSpan(_handedOut, count).CopyTo(samples);
            _handedOut += count;
            samples = samples[count..];
        }
    }

    internal void Submit(Voice voice) => _submitted.Enqueue(voice);

    internal Signal InputOf(string bus) => _channelsByPath[bus].Input;

    /// <summary>Null when too much is sounding already for one more tone to be missed.</summary>
    internal TonePlayer? RentPlayer() => _idlePlayers.TryPop(out var player) ? player : null;

    internal void Return(TonePlayer player) => _idlePlayers.Push(player);

    private void MixBlock()
    {
        while (_submitted.TryDequeue(out var voice))
            _voices.Add(voice);
        foreach (var glide in _glides)
            glide.Advance();

        _voices.RemoveAll(static voice => !voice.MixBlock());
        foreach (var channel in _channels)
            channel.MixBlock();

        _limiter.Process(_sum, _block);
        _sum.Clear();
        _handedOut = 0;
    }
}
