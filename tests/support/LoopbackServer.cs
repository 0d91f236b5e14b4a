/*
 * Answers HTTP requests over plain sockets on the loopback address. The constructor starts the
 * listener and leaves Serve accepting in the background; each client gets an Answer of its own,
 * and the one token they share ends the waiting when Dispose cancels it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pellwin.TestSupport;

/// <summary>A real server on this machine that sends the same bytes to every request, or with null keeps it waiting.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, which Url can name only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly string? _reply;

    public LoopbackServer(string? reply)
    {
        _reply = reply;
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url => $"http://{_listener.LocalEndpoint}/";

    /// <summary>
    /// The length counts UTF-8 bytes, as Answer sends them, not characters: a body of "é" gives 2.
    /// </summary>
    public static string Reply(int status, string body) =>
        $"HTTP/1.1 {status} Status\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    /// <summary>A reply that sends the client on to another address.</summary>
    public static string Redirect(string location) =>
        $"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task Serve()
    {
        // Answer is not awaited, so a client kept waiting does not hold up the next.
        while (true)
            _ = Answer(await _listener.AcceptSocketAsync(_stop.Token));
    }

    private async Task Answer(Socket client)
    {
        using (client)
        {
            await client.ReceiveAsync(new byte[4096], _stop.Token);
            // Holds the connection open until Dispose cancels the delay; leaving the using block
            // then closes the socket.
            if (_reply is null)
                await Task.Delay(Timeout.Infinite, _stop.Token);
            else
                await client.SendAsync(Encoding.UTF8.GetBytes(_reply), _stop.Token);
        }
    }
}
