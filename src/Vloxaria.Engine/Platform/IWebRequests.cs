namespace Vloxaria.Engine.Platform;

/// <summary>GET requests for a text or a picture, with a time-out and a size limit.</summary>
public interface IWebRequests
{
    /// <summary>Starts a GET; a body longer than <paramref name="maxBytes"/> (or the service's own limit) fails the request.</summary>
    WebRequest Get(string url, int maxBytes = int.MaxValue);

    /// <summary>Finishes requests whose answers arrived; called by the host once a frame.</summary>
    void Poll();
}
