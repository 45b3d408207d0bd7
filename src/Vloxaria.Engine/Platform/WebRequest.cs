namespace Vloxaria.Engine.Platform;

/// <summary>A request in flight; a routine polls <see cref="IsDone"/> once a frame.</summary>
public sealed class WebRequest
{
    private WebResponse? response;

    public WebRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => response != null;

    public WebResponse Response => response ?? throw new InvalidOperationException("The request has not finished.");

    /// <summary>Set by the service, on the main thread, when the request ends.</summary>
    public void Finish(WebResponse result) => response ??= result;
}
