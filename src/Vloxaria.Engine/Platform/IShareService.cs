namespace Vloxaria.Engine.Platform;

/// <summary>Hands a message, a link and a picture to the system's way of sharing.</summary>
public interface IShareService
{
    /// <summary>Shares; the returned text tells the player what happened, or is empty.</summary>
    string Share(string text, string url, string? imagePath);
}
