using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Room;

/// <summary>The room view: camera drag and pinch, and the player's speech bubbles.</summary>
public sealed class ShowRoomManager : Component
{
    [ThreadStatic]
    public static ShowRoomManager? instance;

    /// <summary>A panel covers the room: taps neither move the camera nor speed up production.</summary>
    public bool ScreenTapNGFlag;

    /// <summary>The index of the next in-order composing comment.</summary>
    public int CreatingCommentNowNum;

    /// <summary>The room's <see cref="ScreenTapNGFlag"/> for the other controllers; false while there is no room view.</summary>
    public static bool ScreenTapNG
    {
        get => instance?.ScreenTapNGFlag == true;
        set
        {
            if (instance != null)
            {
                instance.ScreenTapNGFlag = value;
            }
        }
    }

    protected override void Awake() => ClaimInstance(ref instance);

    protected override void OnDestroy() => ReleaseInstance(ref instance);
}
