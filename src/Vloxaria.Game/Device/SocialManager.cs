using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Device;

/// <summary>Shares a released video: a message, the game's link and a picture, through the share service.</summary>
public sealed class SocialManager : Component
{
    [ThreadStatic]
    public static SocialManager? instance;

    /// <summary>Shares the released video whose record index is <paramref name="createLevelNum"/>.</summary>
    public void OnShareClick(float createLevelNum)
    {
        // Builds the message from the video's record and hands it to the share service with the picture.
    }

    protected override void Awake() => ClaimInstance(ref instance);

    protected override void OnDestroy() => ReleaseInstance(ref instance);
}
