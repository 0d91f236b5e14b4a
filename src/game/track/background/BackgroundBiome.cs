/*
 * Hands out the pieces of one kind of background scenery. A fixed biome returns its single piece
 * whatever width is asked for. A variable one works with two lists: GetChunk tries the unused
 * pieces first, falls back to those already used, and has ResetBiome refill the unused list once
 * it is empty. BackgroundSpawnController resets the biomes at the start and then asks for chunks
 * by the width still free.
 */
namespace Pellwin;

public enum CameraEffectType
{
    Leaves = 0,
    Rain = 1,
    Fireflies = 2,
}

/// <summary>One kind of scenery behind the track: a single landmark, or any number of chunks drawn from a set.</summary>
public sealed class BackgroundBiome : DataAsset
{
    [Authored] private readonly BackgroundBiomeType _backgroundBiomeType = BackgroundBiomeType.Variable;
    [Authored] private readonly Template<TrackSegment>[] _variableSegments = [];
    [Authored] private readonly Template<TrackSegment>? _fixedSegment;
    [Authored] private readonly bool _hasCameraEffect;
    [Authored] private readonly CameraEffectType _cameraEffectType = CameraEffectType.Fireflies;

    private readonly List<Template<TrackSegment>> _unusedChunks = [];
    private readonly List<Template<TrackSegment>> _alreadyUsedChunks = [];
    /// <summary>
    /// Survives ResetBiome, so the piece that ended one round is still avoided at the start of the
    /// next, as long as there is another to draw.
    /// </summary>
    private Template<TrackSegment>? _lastPickedSegment;

    public BackgroundBiome() { }

    public BackgroundBiome(Template<TrackSegment> segment) => (_backgroundBiomeType, _fixedSegment) = (BackgroundBiomeType.Fixed, segment);

    public enum BackgroundBiomeType
    {
        Fixed = 0,
        Variable = 1,
    }

    public BackgroundBiomeType Type => _backgroundBiomeType;

    public bool HasCameraEffect => _hasCameraEffect;

    public CameraEffectType CameraEffectType => _cameraEffectType;

    public void ResetBiome()
    {
        _alreadyUsedChunks.Clear();
        _unusedChunks.Clear();
        _unusedChunks.AddRange(_variableSegments);
    }

    /// <summary>
    /// Throws for a variable biome, whose width the planner chooses, so check Type before calling.
    /// </summary>
    public int GetLengthInTermsOfBasicChunks() => Type == BackgroundBiomeType.Fixed
        ? _fixedSegment!.Prototype.Length
        : throw new ArgumentException("Can't determine length for variable chunks!");

    /// <summary>The next chunk: every one comes up before any repeats, and none follows itself.</summary>
    public Template<TrackSegment> GetChunk(int freeSpawningWidth)
    {
        if (Type == BackgroundBiomeType.Fixed)
            return _fixedSegment!;

        if (_unusedChunks.Count == 0)
            ResetBiome();

        // With 2 chunks free and unused pieces of lengths 3 and 4, nothing fits here. A used piece
        // of length 1 or 2 is then repeated, and both lists stay as they are.
        if (FindFittingSegment(freeSpawningWidth, _unusedChunks) is { } fresh)
        {
            _unusedChunks.Remove(fresh);
            _alreadyUsedChunks.Add(fresh);
            return _lastPickedSegment = fresh;
        }

        // The two lists together hold the whole variable set, so this throws when no piece of the
        // biome fits the width.
        return _lastPickedSegment = FindFittingSegment(freeSpawningWidth, _alreadyUsedChunks)
            ?? throw new InvalidOperationException("Can't find segment that fits under free spawning width! Free width: " + freeSpawningWidth);
    }

    public Template<TrackSegment>? FindFittingSegment(int freeSpawningWidth, List<Template<TrackSegment>> segments) =>
        Draws.FirstFitting(segments, _lastPickedSegment, segment => segment.Prototype.Length <= freeSpawningWidth);

    public override void OnEditorValidate()
    {
        // A piece of length 1 lets GetChunk find something for any width from 1 up.
        if (Type == BackgroundBiomeType.Fixed ? _fixedSegment is null : !_variableSegments.Any(segment => segment.Prototype.Length == 1))
            Log.Error("A fixed biome needs its piece, and a variable one a piece of one chunk to fill any gap.");
    }
}
