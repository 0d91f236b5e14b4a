/*
 * Checks how BackgroundSpawnController fills a stretch of track with background biomes, using
 * fixture biomes of known length so that the results can be reckoned. Plan sets up a new
 * controller, lets it place a stretch and collects the pieces from left to right; Runs then joins
 * neighbouring pieces into one entry for each stay in a biome. Lengths are counted in chunks,
 * positions and widths in world units. The land test seeds Chance before each plan, so a failing
 * layout can be repeated.
 */
namespace Pellwin.Tests;

public sealed class BackgroundTests : IDisposable
{
    // Two biomes of two one-chunk pieces each on land, and a landmark eight chunks long; the sea has only the landmark.
    private readonly HeadlessHost _host = new(QuorvaneApp.Options with
    {
        Data = DataFolder.Shipped.With(
            ("fixtures/birches", Variable("birch")),
            ("fixtures/pines", Variable("pine")),
            ("fixtures/tower", "type: BackgroundBiome\nbackgroundBiomeType: Fixed\nfixedSegment: { name: tower, components: { TrackSegment: { length: 8 } } }"),
            ("fixtures/background", """
                components:
                  BackgroundSpawnController:
                    landBiomes: [fixtures/birches, fixtures/pines, fixtures/tower]
                    waterBiomes: [fixtures/tower]
                    emptyBiome: world/biomes/empty
                    maxBackgroundBiomeLength: 20
                """)),
    });

    /// <summary>
    /// 7 is too short for the landmark of 8 chunks and fits within one biome; 23 and 30 exceed the
    /// limit of 20 and need at least two.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(23)]
    [InlineData(30)]
    public void AStretchIsFilledExactlyByBiomesThatNeverFollowThemselves(int length)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            Chance.Seed(seed);
            var pieces = Plan(TerrainType.Land, length);

            Assert.Equal(length * TrackCreationConstants.CHUNK_WIDTH, pieces.Sum(piece => piece.TrackSegment.SegmentWidth));
            Assert.All(pieces.Zip(pieces.Skip(1)), pair => Assert.False(
                pair.First.Biome == pair.Second.Biome && pair.First.TrackSegment.Object.Name == pair.Second.TrackSegment.Object.Name));

            // A biome that came twice in a row would show as a run longer than any one biome is given.
            var runs = Runs(pieces);
            // The upper bound is the maxBackgroundBiomeLength of the fixture, so the two must
            // change together.
            Assert.All(runs, run => Assert.InRange(run.Chunks, 1, 20));
            Assert.All(runs.Zip(runs.Skip(1)), pair => Assert.NotSame(pair.First.Biome, pair.Second.Biome));
            // A stretch within the limit must be given to a single biome. In a longer one, only a
            // first run of a variable biome is held to at least 5 chunks; later runs may be
            // shorter.
            if (length <= 20)
                Assert.Equal(length, Assert.Single(runs).Chunks);
            else if (runs[0].Biome.Type == BackgroundBiome.BackgroundBiomeType.Variable)
                Assert.InRange(runs[0].Chunks, 5, 20);
        }
    }

    [Fact]
    public void AStretchThatNoBiomeFitsCannotBePlanned()
    {
        // The sea has only the landmark: 5 chunks cannot hold it, and 8 hold it exactly once. A
        // transition is refused as a terrain before length matters.
        var fault = Assert.Throws<InvalidOperationException>(() => Plan(TerrainType.Water, 5));
        Assert.Equal("All background parts are unusable for length: 5!", fault.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => Plan(TerrainType.Transition, 5));
        Assert.Single(Plan(TerrainType.Water, 8));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Doubled braces come out single in an interpolated string, while {name} is filled in: birch
    /// gives the segments birch-a and birch-b.
    /// </summary>
    private static string Variable(string name) =>
        $"type: BackgroundBiome\nvariableSegments: [{{ name: {name}-a, components: {{ TrackSegment: }} }}, {{ name: {name}-b, components: {{ TrackSegment: }} }}]";

    /// <summary>Plans a stretch from x 0 with a new controller, and places all of it.</summary>
    private List<BackgroundTrackSegment> Plan(TerrainType terrain, int length)
    {
        var background = Assets.LoadTemplate("fixtures/background").As<BackgroundSpawnController>().Instantiate();
        background.Initialize(new SceneObject("player").Transform, TerrainType.Land);
        background.PrecalculateBackgroundBiomes(terrain, length);
        // A piece is at least one chunk long, so there are at most length pieces, and these steps
        // allow a frame for each and one to spare.
        _host.Step(length + 1);
        List<BackgroundTrackSegment> pieces = [];
        // Each lookup starts at the end of the piece before, so a border has to belong to the
        // piece on its right or the walk would not advance. It ends where no piece is found.
        for (float x = 0f; background.FindBackgroundBiome(new Vector3(x, 0f, 0f)) is { } piece; x = piece.TrackSegment.EndX)
            pieces.Add(piece);

        // The seeds of one test share a host, so the controller is removed before the next plan is
        // made.
        background.Object.Destroy();
        return pieces;
    }

    private static List<(BackgroundBiome Biome, int Chunks)> Runs(List<BackgroundTrackSegment> pieces)
    {
        List<(BackgroundBiome Biome, int Chunks)> runs = [];
        foreach (var piece in pieces)
        {
            // Only pieces of a variable biome are joined: birch-a, birch-b, tower gives birch with
            // 2 chunks and tower with 8. Two landmarks in a row stay two runs, so the check for
            // repeated biomes catches them.
            if (runs.Count > 0 && runs[^1].Biome == piece.Biome && piece.Biome!.Type == BackgroundBiome.BackgroundBiomeType.Variable)
                runs[^1] = (runs[^1].Biome, runs[^1].Chunks + piece.TrackSegment.Length);
            else
                runs.Add((piece.Biome!, piece.TrackSegment.Length));
        }

        return runs;
    }
}
