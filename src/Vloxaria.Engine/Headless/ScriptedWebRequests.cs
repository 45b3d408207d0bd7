using System.Text;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>Web requests answered from a table a test fills; unknown addresses fail like a dead network.</summary>
public sealed class ScriptedWebRequests : IWebRequests
{
    private readonly Dictionary<string, WebResponse> answers = new(StringComparer.Ordinal);
    private readonly List<(WebRequest Request, int MaxBytes)> pending = new();
    private readonly List<string> requested = new();

    /// <summary>Every address asked, in order.</summary>
    public IReadOnlyList<string> Requested => requested;

    /// <summary>While true, requests stay in flight until it is cleared.</summary>
    public bool Hold { get; set; }

    /// <summary>Answers requests of the address with a text and a status.</summary>
    public void AnswerText(string url, string text, int status = 200) =>
        answers[url] = new WebResponse(status is >= 200 and < 300, status, text, Encoding.UTF8.GetBytes(text), status is >= 200 and < 300 ? "" : "HTTP " + status);

    /// <summary>Answers requests of the address with these bytes.</summary>
    public void AnswerBytes(string url, byte[] bytes) => answers[url] = new WebResponse(true, 200, "", bytes, "");

    /// <inheritdoc/>
    public WebRequest Get(string url, int maxBytes = int.MaxValue)
    {
        requested.Add(url);
        var request = new WebRequest(url);
        pending.Add((request, maxBytes));
        return request;
    }

    /// <inheritdoc/>
    public void Poll()
    {
        if (Hold)
        {
            return;
        }

        foreach (var (r, maxBytes) in pending)
        {
            if (!answers.TryGetValue(r.Url, out var answer))
            {
                answer = new WebResponse(false, 0, "", [], "Cannot resolve host");
            }
            else if (answer.Bytes.Length > maxBytes)
            {
                // The limit counts bytes, and a body of exactly maxBytes passes; a longer one
                // keeps its status code but loses its content.
                answer = new WebResponse(false, answer.StatusCode, "", [], "The answer is larger than the limit.");
            }

            r.Finish(answer);
        }

        // Without this the next Poll would finish the same requests again.
        pending.Clear();
    }
}
