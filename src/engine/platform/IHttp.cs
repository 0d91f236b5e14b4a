namespace Pellwin.Engine;

/// <summary>The text of a reply, or why there is none.</summary>
public sealed record HttpReply(string Text, string? Error = null)
{
    public bool Succeeded => Error is null;

    public static HttpReply Failure(string error) => new("", error);
}

public interface IHttp
{
    /// <summary>Never throws and never blocks; a routine waits for it with <see cref="Wait.For(Task)"/>.</summary>
    Task<HttpReply> Get(string url);
}

/// <summary>Real requests, each bounded in time and size so that no server can hold the game up.</summary>
public sealed class WebHttp(bool loopbackOnly = false) : IHttp
{
    public const int MaxReplyBytes = 1 << 20;

    /// <summary>How many times a server may send a request on before it counts as a failure.</summary>
    public const int MaxRedirects = 5;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    public Task<HttpReply> Get(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && MayAsk(uri)
            ? Task.Run(() => Fetch(uri))
            : Task.FromResult(HttpReply.Failure("there is no address to ask"));

    private bool MayAsk(Uri uri) => uri.Scheme is "http" or "https" && (uri.IsLoopback || !loopbackOnly);

    private async Task<HttpReply> Fetch(Uri uri)
    {
        // Redirects are followed here rather than by the handler, so that every hop passes the same test as the first.
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = !uri.IsLoopback, AllowAutoRedirect = false });
        (client.Timeout, client.MaxResponseContentBufferSize) = (Timeout, MaxReplyBytes);
        try
        {
            for (int hop = 0; hop <= MaxRedirects; hop++)
            {
                using var response = await client.GetAsync(uri);
                if (!IsRedirect(response))
                {
                    response.EnsureSuccessStatusCode();
                    return new HttpReply(System.Text.Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync()));
                }

                if (NextHop(uri, response) is not { } next)
                    return HttpReply.Failure($"{uri.Host} sent the request on to an address that cannot be asked");
                uri = next;
            }

            return HttpReply.Failure($"{uri.Host} sent the request on more than {MaxRedirects} times");
        }
        catch (Exception exception)
        {
            // Whatever goes wrong on the way, the caller hears of it as a reply that failed, never as an exception.
            return HttpReply.Failure(exception.Message);
        }
    }

    private static bool IsRedirect(HttpResponseMessage response) => (int)response.StatusCode is >= 300 and < 400;

    private Uri? NextHop(Uri from, HttpResponseMessage response)
    {
        if (response.Headers.Location is not { } location)
            return null;

        return Uri.TryCreate(from, location, out var next) && MayAsk(next) ? next : null;
    }
}

/// <summary>Makes sure that a request's task never faults, whatever the <see cref="IHttp"/> behind it does.</summary>
internal sealed class GuardedHttp(IHttp inner) : IHttp
{
    public Task<HttpReply> Get(string url)
    {
        try
        {
            return inner.Get(url).ContinueWith(
                static request => request.IsCompletedSuccessfully && request.Result is { } reply
                    ? reply
                    : HttpReply.Failure(request.Exception?.GetBaseException().Message ?? "the request was given up"),
                TaskContinuationOptions.ExecuteSynchronously);
        }
        catch (Exception exception)
        {
            return Task.FromResult(HttpReply.Failure(exception.Message));
        }
    }
}
