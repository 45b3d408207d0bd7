using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Device;

/// <summary>
/// The local notification that tells the player a video is ready: scheduled by the composing controller when
/// the game goes away during a production, cancelled at every start and every return.
/// </summary>
public sealed class NotificationManager : Component
{
    public const string SmallIcon = "icon_0";

    public const string LargeIcon = "icon_1";

    [ThreadStatic]
    private static NotificationManager? current;

    /// <summary>The live NotificationManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static NotificationManager? instance => current;

    public string m_channelId = "0";

    /// <summary>The texts of the notification.</summary>
    public GameDataManager? Data;

    protected override void Awake()
    {
        ClaimInstance(ref current);

        // The name and description are the same in every language.
        Services.Notifications.RegisterChannel(new NotificationChannel(
            m_channelId,
            "作曲が完成した時",
            "作曲が完成したときに通知します",
            NotificationImportance.High,
            BypassDoNotDisturb: false,
            ShowBadge: false,
            Lights: false,
            Vibration: false,
            NotificationVisibility.Private));
    }

    protected override void Start() => CancelNotification();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            CancelNotification();
        }
    }

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>Schedules the notification <paramref name="time"/> seconds from now.</summary>
    public void SetNotification(int time)
    {
        var data = Data;
        string title = data?.GetMultiLang("NotifComposeDone") ?? "NotifComposeDone";
        string body = data?.GetMultiLang("NotifLetsRelease") ?? "NotifLetsRelease";
        Services.Notifications.Schedule(m_channelId, title, body, SmallIcon, LargeIcon, Services.Clock.Now.AddSeconds(time));
    }

    /// <summary>Cancels every notification the game scheduled or showed.</summary>
    public void CancelNotification() => Services.Notifications.CancelAll();
}
