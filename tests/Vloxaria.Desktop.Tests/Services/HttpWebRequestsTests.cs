/*
 * Checks HttpWebRequests against a real HTTP server on the loopback address: good answers, error
 * statuses, size and time limits, broken connections and refused addresses. A test routes a path
 * to a handler that writes the answer, starts a request with Get and passes it to FinishAsync,
 * which polls until the request is done. Polling matters, because an answer that has come in does
 * not end its request until Poll runs. Requests that fail at once are checked without a poll.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vloxaria.Desktop.Services;
using Vloxaria.Engine.Platform;
using HttpListenerResponse = System.Net.HttpListenerResponse;

namespace Vloxaria.Desktop.Tests.Services;

public sealed class HttpWebRequestsTests : IDisposable
{
    private readonly LocalHttpServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>Polls as the host's frames would, until the request ends or the test gives up.</summary>
    private static async Task<WebResponse> FinishAsync(HttpWebRequests web, WebRequest request)
    {
        var clock = Stopwatch.StartNew();
        // Response is read after IsDone turns true. The limit of 20 seconds lies well above the
        // other times used here, so it ends a hung request and not a slow one.
        while (!request.IsDone)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "The request never finished.");
            await Task.Delay(5);
            web.Poll();
        }

        return request.Response;
    }

    /// <summary>
    /// Sends the body with its length announced, or in chunks without one, so that the client can't
    /// tell the size from the headers.
    /// </summary>
    private static async Task Write(HttpListenerResponse response, int status, byte[] body, bool chunked = false)
    {
        response.StatusCode = status;
        response.SendChunked = chunked;
        if (!chunked)
        {
            response.ContentLength64 = body.Length;
        }

        await response.OutputStream.WriteAsync(body);
        response.Close();
    }

    [Fact]
    public async Task A_good_answer_arrives_with_text_and_bytes_but_only_in_Poll()
    {
        var answered = new TaskCompletionSource();
        server.Route("/news", async r =>
        {
            await Write(r, 200, Encoding.UTF8.GetBytes("こんにちは, news"));
            // Set after the response is closed, so the test knows the server has finished its
            // part.
            answered.SetResult();
        });
        using var web = new HttpWebRequests();

        var request = web.Get(server.Url("/news"));
        await answered.Task.WaitAsync(TimeSpan.FromSeconds(10));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The server being done does not mean the client has read the answer, so this waits until
        // it is queued. Without the wait, the check below could pass merely because the answer was
        // still on its way.
        while (web.AnswersWaitingForPoll == 0)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The answer never came in.");
            await Task.Delay(5);
        }

        // The answer is in, but Poll has not been called yet, so the request must still be open.
        Assert.False(request.IsDone);

        var response = await FinishAsync(web, request);
        Assert.True(response.Succeeded, response.Error);
        Assert.Equal(200, response.StatusCode);
        Assert.Equal("こんにちは, news", response.Text);
        Assert.Equal(Encoding.UTF8.GetBytes("こんにちは, news"), response.Bytes);
        Assert.Equal("", response.Error);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public async Task An_error_status_fails_with_the_status_in_the_error(int status)
    {
        server.Route("/broken", r => Write(r, status, Encoding.UTF8.GetBytes("nope")));
        using var web = new HttpWebRequests();

        var response = await FinishAsync(web, web.Get(server.Url("/broken")));

        Assert.False(response.Succeeded);
        Assert.Equal(status, response.StatusCode);
        Assert.Contains(status.ToString(CultureInfo.InvariantCulture), response.Error);
    }

    /// <summary>
    /// Tries both sides of the limit: 4 MiB exactly, 4,194,304 bytes, passes and one byte more
    /// fails. In chunks no length is announced, so the excess can show up only while the body is
    /// being read.
    /// </summary>
    [Theory]
    [InlineData(HttpWebRequests.DefaultMaxBodyBytes, false, true)]
    [InlineData(HttpWebRequests.DefaultMaxBodyBytes, true, true)]
    [InlineData(HttpWebRequests.DefaultMaxBodyBytes + 1, false, false)]
    [InlineData(HttpWebRequests.DefaultMaxBodyBytes + 1, true, false)]
    public async Task Bodies_up_to_four_MiB_pass_and_larger_ones_fail_whether_announced_or_not(int size, bool chunked, bool passes)
    {
        server.Route("/big", r => Write(r, 200, new byte[size], chunked));
        using var web = new HttpWebRequests();

        var response = await FinishAsync(web, web.Get(server.Url("/big")));

        Assert.Equal(passes, response.Succeeded);
        if (passes)
        {
            Assert.Equal(size, response.Bytes.Length);
        }
        else
        {
            Assert.Contains("larger than", response.Error);
            // A body that is too large leaves no part of itself behind.
            Assert.Empty(response.Bytes);
        }
    }

    [Fact]
    public async Task A_server_slower_than_the_time_out_fails_in_time()
    {
        server.Route("/slow", async r =>
        {
            // The delay is tied to Stopping, so disposing the server ends the handler without
            // sitting out the 5 seconds.
            await Task.Delay(TimeSpan.FromSeconds(5), server.Stopping);
            await Write(r, 200, [1]);
        });
        using var web = new HttpWebRequests(TimeSpan.FromMilliseconds(300), HttpWebRequests.DefaultMaxBodyBytes);
        var clock = Stopwatch.StartNew();

        var response = await FinishAsync(web, web.Get(server.Url("/slow")));

        Assert.False(response.Succeeded);
        Assert.Contains("No answer", response.Error);
        // Below the server's 5 seconds, so passing shows that the client's own 300 ms limit ended
        // the request and not a late answer.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(4), $"Took {clock.Elapsed}.");
    }

    [Fact]
    public async Task A_body_cut_off_before_its_announced_length_fails()
    {
        server.Route("/cut", async r =>
        {
            // Announces 1000 bytes and sends 10. The flush pushes those out before the abort, so
            // the client sees an answer that began and then broke off.
            r.ContentLength64 = 1000;
            await r.OutputStream.WriteAsync(new byte[10]);
            await r.OutputStream.FlushAsync();
            r.Abort();
        });
        using var web = new HttpWebRequests();

        var response = await FinishAsync(web, web.Get(server.Url("/cut")));

        Assert.False(response.Succeeded);
        Assert.Contains("cut off", response.Error);
    }

    [Fact]
    public async Task A_refused_connection_fails_with_a_readable_error()
    {
        string url = server.Url("/gone");
        // Frees the port, so nothing listens at the address taken above. The class disposes the
        // server again after the test, so its Dispose has to bear a second call.
        server.Dispose();
        using var web = new HttpWebRequests();

        var response = await FinishAsync(web, web.Get(url));

        Assert.False(response.Succeeded);
        Assert.Contains("127.0.0.1", response.Error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative")]
    [InlineData("")]
    public void Other_schemes_fail_at_once(string url)
    {
        using var web = new HttpWebRequests();

        // No Poll follows: an address that isn't absolute http or https has to be a finished
        // failure by the time Get returns.
        var request = web.Get(url);

        Assert.True(request.IsDone);
        Assert.False(request.Response.Succeeded);
        Assert.Contains("http", request.Response.Error);
    }

    [Fact]
    public void A_service_closed_before_its_first_request_closes_quietly_and_fails_later_requests_at_once()
    {
        // Disposed by hand and not with using, because closing a service that has had no request
        // is part of what is tested.
        var web = new HttpWebRequests();
        web.Dispose();

        var request = web.Get(server.Url("/late"));

        Assert.True(request.IsDone);
        Assert.False(request.Response.Succeeded);
        Assert.Contains("closed", request.Response.Error);
    }
}
