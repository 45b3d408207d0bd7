namespace Vloxaria.Engine.Platform;

/// <summary>A request in flight; a routine polls <see cref="IsDone"/> once a frame.</summary>
public sealed class WebRequest
{
    private WebResponse? response;

    /// <summary>A request of this address, not yet answered.</summary>
    public WebRequest(string url) => Url = url;

    /// <summary>The address asked.</summary>
    public string Url { get; }

    /// <summary>True once the answer, or the failure, is in.</summary>
    public bool IsDone => response != null;

    /// <summary>The answer; only once <see cref="IsDone"/>.</summary>
    public WebResponse Response => response ?? throw new InvalidOperationException("The request has not finished.");

    /// <summary>Set by the service, on the main thread, when the request ends.</summary>
    public void Finish(WebResponse result) => response ??= result;
}
