/*
 * Gives the download tests a real HTTP server inside the test process. The constructor picks a
 * free port, starts listening and leaves Serve running in the background; it takes one request at
 * a time until Dispose stops the listener. Tests add files with Put at any time and read the
 * record of requests, so both collections are concurrent ones.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Swell.Game.Tests.Services.HouseAds;

/// <summary>A web server on 127.0.0.1 that answers fixed files and counts what was asked of it.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> asked = new();

    public LoopbackServer()
    {
        Port = FreePort();
        Address = $"http://127.0.0.1:{Port}";
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        // Started after the listener, because Serve ends at once when IsListening is false.
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string Address { get; }

    /// <summary>
    /// Also holds requests that got a 404, in the order they arrived.
    /// </summary>
    public IReadOnlyCollection<string> Asked => asked;

    /// <summary>
    /// Putting a path again replaces its body, which lets a test change a file between two loads.
    /// </summary>
    public void Put(string path, byte[] body) => files[path] = body;

    public void Put(string path, string body) => Put(path, System.Text.Encoding.UTF8.GetBytes(body));

    public int CountOf(string path) => asked.Count(p => p == path);

    /// <summary>A port nothing listens on (taken and let go at once).</summary>
    public static int FreePort()
    {
        // Port 0 makes the system choose a free port, which is read back before the probe is
        // stopped.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending wait throw, so this is the normal way
                // out of the loop.
                return;
            }

            var path = context.Request.Url!.AbsolutePath;
            // Recorded before the answer is sent, so a client that has its answer is already
            // counted. The path has no query string.
            asked.Enqueue(path);
            // Disposing the response at the end of each turn closes it, which also completes the
            // empty 404.
            using var response = context.Response;
            if (files.TryGetValue(path, out var body))
            {
                response.StatusCode = 200;
                response.ContentLength64 = body.Length;
                await response.OutputStream.WriteAsync(body).ConfigureAwait(false);
            }
            else
            {
                response.StatusCode = 404;
            }
        }
    }
}
