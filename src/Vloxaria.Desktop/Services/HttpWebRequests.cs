using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// GET requests over HTTP and HTTPS with a time-out and a body size limit. Answers arrive on background
/// threads and are handed to their requests in <see cref="Poll"/>, which the host calls on the main thread
/// once a frame. Nothing here throws to the caller: every failure is a failed response with a readable error.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public const int DefaultMaxBodyBytes = 4 * 1024 * 1024;

    private const int ReadChunk = 64 * 1024;

    // Made at the first request: a start that asks nothing of the web (the default) does not pay for it.
    private readonly Lazy<HttpClient> client;
    private readonly TimeSpan timeout;
    private readonly int maxBodyBytes;
    private readonly ConcurrentQueue<(WebRequest Request, WebResponse Response)> finished = new();
    private readonly CancellationTokenSource closing = new();
    private bool disposed;

    public HttpWebRequests()
        : this(DefaultTimeout, DefaultMaxBodyBytes)
    {
    }

    /// <param name="timeout">For the whole request, from connecting to the last byte of the body.</param>
    /// <param name="maxBodyBytes">A longer body fails the request.</param>
    public HttpWebRequests(TimeSpan timeout, int maxBodyBytes)
    {
        this.timeout = timeout;
        this.maxBodyBytes = maxBodyBytes;
        client = new Lazy<HttpClient>(() => Create(timeout));
    }

    public WebRequest Get(string url, int maxBytes = int.MaxValue)
    {
        var request = new WebRequest(url);
        if (disposed)
        {
            request.Finish(Failed(0, "The web service has been closed."));
            return request;
        }

        if (!WebAddress.TryParse(url, out var uri))
        {
            request.Finish(Failed(0, $"Only http and https addresses can be fetched, not '{url}'."));
            return request;
        }

        int limit = Math.Min(maxBytes, maxBodyBytes);
        var http = client.Value;
        _ = Task.Run(async () => finished.Enqueue((request, await FetchAsync(http, uri, limit).ConfigureAwait(false))));
        return request;
    }

    /// <summary>Answers that came in and wait for the next <see cref="Poll"/>.</summary>
    internal int AnswersWaitingForPoll => finished.Count;

    public void Poll()
    {
        if (disposed)
        {
            return;
        }

        while (finished.TryDequeue(out var done))
        {
            done.Request.Finish(done.Response);
        }
    }

    /// <summary>Requests still in flight never finish.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        closing.Cancel();
        if (client.IsValueCreated)
        {
            client.Value.Dispose();
        }

        closing.Dispose();
    }

    private static WebResponse Failed(int status, string error) => new(false, status, "", [], error);

    private static HttpClient Create(TimeSpan timeout)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = System.Net.DecompressionMethods.All,
            ConnectTimeout = timeout,
        };

        // The time-out is ours, per request, so that it covers reading the body as well.
        var made = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        made.DefaultRequestHeaders.UserAgent.ParseAdd("Vloxaria/1.0");
        return made;
    }

    private async Task<WebResponse> FetchAsync(HttpClient http, Uri uri, int maxBytes)
    {
        CancellationTokenSource limit;
        try
        {
            limit = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        }
        catch (ObjectDisposedException)
        {
            return Failed(0, "The web service has been closed.");
        }

        using (limit)
        {
            limit.CancelAfter(timeout);
            try
            {
                using var message = new HttpRequestMessage(HttpMethod.Get, uri);
                using var answer = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
                int status = (int)answer.StatusCode;
                if (answer.Content.Headers.ContentLength > maxBytes)
                {
                    return Failed(status, TooLarge(maxBytes));
                }

                var body = await ReadBodyAsync(answer.Content, maxBytes, limit.Token).ConfigureAwait(false);
                if (body == null)
                {
                    return Failed(status, TooLarge(maxBytes));
                }

                string text = Decode(body, answer.Content.Headers.ContentType?.CharSet);
                return answer.IsSuccessStatusCode
                    ? new WebResponse(true, status, text, body, "")
                    : new WebResponse(false, status, text, body, $"The server answered {status} {answer.ReasonPhrase}.");
            }
            catch (OperationCanceledException) when (closing.IsCancellationRequested)
            {
                return Failed(0, "The web service has been closed.");
            }
            catch (OperationCanceledException)
            {
                return Failed(0, $"No answer from {uri.Host} within {timeout.TotalSeconds:0.#} s.");
            }
            catch (HttpRequestException e) when (e.InnerException is SocketException socket)
            {
                return Failed(0, $"Cannot reach {uri.Host}: {socket.Message}");
            }
            catch (HttpRequestException e)
            {
                return Failed(0, $"The request to {uri.Host} failed: {e.Message}");
            }
            catch (IOException e)
            {
                return Failed(0, $"The answer from {uri.Host} was cut off: {e.Message}");
            }
            catch (Exception e)
            {
                // This runs in the background with no caller to throw to; a request must always finish.
                return Failed(0, $"The request to {uri.Host} failed: {e.Message}");
            }
        }
    }

    /// <summary>The body, or null as soon as it grows past the limit.</summary>
    private static async Task<byte[]?> ReadBodyAsync(HttpContent content, int maxBytes, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ReadChunk];
        while (true)
        {
            int read = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (read == 0)
            {
                return body.ToArray();
            }

            if (body.Length + read > maxBytes)
            {
                return null;
            }

            body.Write(chunk, 0, read);
        }
    }

    private static string TooLarge(int maxBytes) => $"The answer is larger than the limit of {maxBytes} bytes.";

    private static string Decode(byte[] body, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset reads as UTF-8, the web's default.
            }
        }

        return encoding.GetString(body);
    }
}
