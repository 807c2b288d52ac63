using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Services.RemoteConfig;

/// <summary>
/// A real HTTP server on 127.0.0.1 and a free port that answers each path as the test wishes: slowly, with an
/// error status, with garbage, without a length. Counts the requests per path.
/// </summary>
internal sealed class TestHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, Func<int, Route>> _routes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _hits = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _loop;

    public TestHttpServer()
    {
        int port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _loop = new Thread(Serve) { IsBackground = true };
        _loop.Start();
    }

    public string BaseUrl { get; }

    /// <summary>Answers a path; the function gets the number of earlier requests to it.</summary>
    public void Map(string path, Func<int, Route> answer)
    {
        lock (_routes) _routes[path] = answer;
    }

    public void Map(string path, Route route) => Map(path, _ => route);

    public int Hits(string path)
    {
        lock (_routes) return _hits.GetValueOrDefault(path);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        _loop.Join(TimeSpan.FromSeconds(5));
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private void Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = _listener.GetContext();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            ThreadPool.QueueUserWorkItem(_ => Answer(context));
        }
    }

    private void Answer(HttpListenerContext context)
    {
        string path = context.Request.Url!.AbsolutePath;
        Route route;
        lock (_routes)
        {
            int earlier = _hits.GetValueOrDefault(path);
            _hits[path] = earlier + 1;
            route = _routes.TryGetValue(path, out var f) ? f(earlier) : new Route(404, "");
        }

        try
        {
            if (route.DelayMs > 0) _stop.Token.WaitHandle.WaitOne(route.DelayMs);
            byte[] body = Encoding.UTF8.GetBytes(route.Body);
            context.Response.StatusCode = route.Status;
            context.Response.ContentType = "application/json";
            if (route.Chunked) context.Response.SendChunked = true;
            else context.Response.ContentLength64 = body.Length;
            context.Response.OutputStream.Write(body);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The client gave up (a time-out): nothing to answer.
        }
    }

    /// <summary>One answer: status, body, a delay before it and whether its length is left unannounced.</summary>
    public sealed record Route(int Status, string Body, int DelayMs = 0, bool Chunked = false);
}
