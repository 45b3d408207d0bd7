namespace Vloxaria.Engine.Platform;

/// <summary>GET requests for a text or a picture, with a time-out and a size limit.</summary>
public interface IWebRequests
{
    WebRequest Get(string url);

    /// <summary>Finishes requests whose answers arrived; called by the host once a frame.</summary>
    void Poll();
}
