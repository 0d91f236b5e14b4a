namespace Pellwin.TestSupport;

/// <summary>A web that answers at once, and the same every time. Addresses that it was not given are unreachable.</summary>
public sealed class CannedHttp(params (string Url, string Text)[] pages) : IHttp
{
    /// <summary>Answers the shipped probe, so that the game finds itself online.</summary>
    public static CannedHttp Online(params (string Url, string Text)[] pages) => new([("http://example.com/", ""), .. pages]);

    public Task<HttpReply> Get(string url) => Task.FromResult(
        pages.Where(page => page.Url == url).Select(page => new HttpReply(page.Text)).FirstOrDefault(HttpReply.Failure("no such page")));
}
