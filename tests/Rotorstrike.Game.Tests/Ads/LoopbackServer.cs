/*
 * Answers HTTP requests on a free loopback port, so that tests can fetch documents and pictures
 * without an outside network. The constructor starts the listener and a background accept loop,
 * and each request is answered in a task of its own. Tests add routes with the public Serve
 * overloads while that loop runs, so the route table is read and written under a lock.
 */
using System.Net;
using System.Net.Sockets;

namespace Rotorstrike.Game.Tests.Ads;

/// <summary>A web server on the loopback address serving fixed answers by path, some late on purpose.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, (int Status, byte[] Body, TimeSpan Delay)> _routes = new();
    private readonly CancellationTokenSource _stop = new();
    private int _requests;

    public LoopbackServer()
    {
        // Port 0 makes the system pick a free port; the probe is stopped before the listener
        // starts so that the listener can take that port over.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Address);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address { get; }
    public int Requests => Volatile.Read(ref _requests);

    public string Serve(string path, byte[] body, int status = 200, double delaySeconds = 0)
    {
        lock (_routes) _routes[path] = (status, body, TimeSpan.FromSeconds(delaySeconds));
        return Address + path;
    }

    public string Serve(string path, string body, int status = 200, double delaySeconds = 0)
        => Serve(path, System.Text.Encoding.UTF8.GetBytes(body), status, delaySeconds);

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }
            // Not awaited, so an answer held back by its delay doesn't keep later requests
            // waiting.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        // Counted before the route is looked up, so unknown paths that get a 404 count too.
        Interlocked.Increment(ref _requests);
        (int Status, byte[] Body, TimeSpan Delay) route;
        lock (_routes)
            if (!_routes.TryGetValue(context.Request.Url!.AbsolutePath.TrimStart('/'), out route)) route = (404, [], TimeSpan.Zero);
        try
        {
            if (route.Delay > TimeSpan.Zero) await Task.Delay(route.Delay, _stop.Token);
            context.Response.StatusCode = route.Status;
            context.Response.ContentLength64 = route.Body.Length;
            await context.Response.OutputStream.WriteAsync(route.Body, _stop.Token);
            context.Response.Close();
        }
        catch (Exception ex) when (ex is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        // Cancelled before the listener closes, so the accept loop takes the resulting exception
        // as its end, and answers still in their delay stop early.
        _stop.Cancel();
        _listener.Close();
    }
}
