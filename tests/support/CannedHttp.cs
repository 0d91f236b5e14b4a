namespace Pellwin.TestSupport;

/// <summary>A web that answers at once, and the same every time. Addresses that it was not given are unreachable.</summary>
public sealed class CannedHttp(params (string Url, string Text)[] pages) : IHttp
{
    /// <summary>The shipped world-time address.</summary>
    public const string WorldTimeUrl = "https://time.now/developer/api/ip";

    /// <summary>
    /// Answers the shipped probe, so that the game finds itself online, and the world-time address with a reply that holds
    /// no date, so that no daily reward comes in the way. Pages given first win.
    /// </summary>
    public static CannedHttp Online(params (string Url, string Text)[] pages) => new([.. pages, ("http://example.com/", ""), (WorldTimeUrl, "{}")]);

    public Task<HttpReply> Get(string url) => Task.FromResult(
        pages.Where(page => page.Url == url).Select(page => new HttpReply(page.Text)).FirstOrDefault(HttpReply.Failure("no such page")));
}
