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

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    public Task<HttpReply> Get(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && (uri.IsLoopback || !loopbackOnly)
            ? Task.Run(() => Fetch(uri))
            : Task.FromResult(HttpReply.Failure("there is no address to ask"));

    private static async Task<HttpReply> Fetch(Uri uri)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = !uri.IsLoopback });
        (client.Timeout, client.MaxResponseContentBufferSize) = (Timeout, MaxReplyBytes);
        try
        {
            return new HttpReply(System.Text.Encoding.UTF8.GetString(await client.GetByteArrayAsync(uri)));
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or IOException)
        {
            return HttpReply.Failure(exception.Message);
        }
    }
}
