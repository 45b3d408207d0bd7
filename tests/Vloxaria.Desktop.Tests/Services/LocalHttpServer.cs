using System.Net;
using System.Net.Sockets;

namespace Vloxaria.Desktop.Tests.Services;

/// <summary>An HTTP server on 127.0.0.1 and a free port, answering each path with a handler the test gives.</summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly Dictionary<string, Func<HttpListenerResponse, Task>> routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stop = new();
    private readonly Task loop;

    public LocalHttpServer()
    {
        listener = Listen(out int port);
        BaseUrl = $"http://127.0.0.1:{port}";
        loop = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    /// <summary>Cancelled when the server stops, so slow handlers end with it.</summary>
    public CancellationToken Stopping => stop.Token;

    public string Url(string path) => BaseUrl + path;

    public void Route(string path, Func<HttpListenerResponse, Task> handler)
    {
        lock (routes)
        {
            routes[path] = handler;
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The loop ends by the listener closing under it.
        }
    }

    // Another process may take the port between probing and listening, so a few ports are tried.
    private static HttpListener Listen(out int port)
    {
        for (int attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var candidate = new HttpListener();
            candidate.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                candidate.Start();
                return candidate;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                candidate.Close();
            }
        }
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        Func<HttpListenerResponse, Task>? handler;
        lock (routes)
        {
            routes.TryGetValue(context.Request.Url!.AbsolutePath, out handler);
        }

        try
        {
            if (handler == null)
            {
                context.Response.StatusCode = 404;
                context.Response.Close();
                return;
            }

            await handler(context.Response);
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException)
        {
            // The client gave up or the server is stopping.
        }
    }
}
