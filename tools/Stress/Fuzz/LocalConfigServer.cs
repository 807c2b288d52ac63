using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Stress.Fuzz;

/// <summary>
/// A bare HTTP server on 127.0.0.1 that answers every request with whatever bytes it was last given, well formed or
/// not, or holds the connection open without answering, so the game's fetch meets a real socket.
/// </summary>
public sealed class LocalConfigServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private volatile byte[]? _answer = [];

    public LocalConfigServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public Uri Url => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json");

    /// <summary>The raw bytes of the next answers; null holds each connection open and says nothing.</summary>
    public void Answer(byte[]? raw) => _answer = raw;

    /// <summary>A well-formed answer with a status, headers and a body.</summary>
    public static byte[] Response(int status, byte[] body, string? contentLength = null, string extraHeaders = "")
    {
        string head = $"HTTP/1.1 {status} Whatever\r\nContent-Type: application/json\r\nContent-Length: {contentLength ?? body.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)}\r\nConnection: close\r\n{extraHeaders}\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadRequest(stream);
                if (_answer is not { } answer)
                {
                    await Task.Delay(TimeSpan.FromSeconds(3), _stop.Token);
                    return;
                }

                await stream.WriteAsync(answer, _stop.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The game gave up or closed first: that is its business.
            }
        }
    }

    private static async Task ReadRequest(NetworkStream stream)
    {
        var buffer = new byte[4096];
        var seen = new StringBuilder();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && seen.Length < 65536)
        {
            int n = await stream.ReadAsync(buffer, timeout.Token);
            if (n == 0) return;
            seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
    }
}
