using Pellwin.Desktop;

namespace Pellwin.Tests;

/// <summary>The graphics card's twins are given back: many applications run one after another in one process, as the shots do.</summary>
public sealed class GraphicsCacheTests
{
    private readonly List<string> _freed = [];

    [Fact]
    public void TwinsGoWithTheirApplicationOrTheirReleaseAndOtherwiseOnlyAfterLongDisuse()
    {
        var cache = new GlCache<RenderTexture, Twin>(
            texture => new Twin(this, $"{texture.Width}"), isReleased: texture => texture.IsReleased);
        RenderTexture kept = new(1, 1), resized = new(2, 2), unused = new(3, 3);
        using (new HeadlessHost(QuorvaneApp.Options))
        {
            _ = (cache[kept], cache[resized], cache[unused]);
            cache.EndFrame();
            resized.Release();
            _ = cache[kept];
            cache.EndFrame();
            Assert.Equal(["2"], _freed);

            // Undrawn for a while, but of a running application: it may be drawn again.
            for (int frame = 0; frame < 120; frame++)
            {
                _ = cache[kept];
                cache.EndFrame();
            }

            Assert.Equal(["2"], _freed);
        }

        using (new HeadlessHost(QuorvaneApp.Options))
        {
            RenderTexture next = new(4, 4);
            _ = cache[next];
            cache.EndFrame();
            Assert.Equal(["1", "2", "3"], _freed.Order());
            Assert.Equal(1, cache.Count);
        }
    }

    private sealed class Twin(GraphicsCacheTests test, string name) : IDisposable
    {
        public void Dispose() => test._freed.Add(name);
    }
}
