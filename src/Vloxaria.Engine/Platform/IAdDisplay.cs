namespace Vloxaria.Engine.Platform;

/// <summary>
/// The screens' side of an ad network whose ads are drawn in the game's own interface: what is up now and
/// what the player did with it. The screens read it once a frame.
/// </summary>
public interface IAdDisplay
{
    /// <summary>Whether the banner is up.</summary>
    bool BannerVisible { get; }

    /// <summary>The unit of the full-screen ad up now, or null.</summary>
    string? Showing { get; }

    /// <summary>Whether the full-screen ad up now is a rewarded video.</summary>
    bool ShowingRewarded { get; }

    /// <summary>The player watched the rewarded video to its end: the reward is raised, once a showing.</summary>
    void Watched();

    /// <summary>The player closed the full-screen ad: the hidden event follows.</summary>
    void Close();
}
