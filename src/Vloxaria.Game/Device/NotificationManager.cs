using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Device;

/// <summary>The local notification that tells the player a video is ready.</summary>
public sealed class NotificationManager : Component
{
    [ThreadStatic]
    public static NotificationManager? instance;

    /// <summary>Schedules the notification <paramref name="time"/> seconds from now.</summary>
    public void SetNotification(int time)
    {
    }

    protected override void Awake() => ClaimInstance(ref instance);

    protected override void OnDestroy() => ReleaseInstance(ref instance);
}
