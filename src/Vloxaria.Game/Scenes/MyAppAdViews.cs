/*
 * Assembles the cross-promotion dialog together with the component that drives it. Build creates
 * the MyAppAd first, because the picture's click and the close button bind to its methods, and
 * then gives it the panel, frame and image it works with. The link is read from the settings once,
 * while building.
 */
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Art;
using Vloxaria.Game.Room;
using Vloxaria.Game.State;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>Builds the cross-promotion: its modal panel with the picture, which opens the link, and a close button.</summary>
public static class MyAppAdViews
{
    public static readonly Vector2 WindowSize = new(900, 1460);

    /// <summary>
    /// Leaves 40 units at either side of the window, (900 - 820) / 2, matching the 40 above it in
    /// Build.
    /// </summary>
    public static readonly Vector2 PictureFrame = new(820, 1180);

    public static MyAppAd Build(Scene scene, Node panelCanvas, GameDataManager data, ShowRoomManager showRoom)
    {
        var ad = scene.CreateNode("MyAppAd").AddComponent<MyAppAd>();
        ad.Data = data;
        ad.ShowRoom = showRoom;
        ad.serverUrl = scene.Services.Settings.GetString(MyAppAd.ServerSetting);

        var (panel, window) = Dialog(panelCanvas, "MyAppAdPanel", WindowSize);
        var frame = Rect(window, "RawImgFrame", Top, PictureFrame, new Vector2(0, 40));
        var picture = Rect(frame, "RawImg", Centre, PictureFrame);
        ad.RawImg = AddImage(picture, null);
        picture.AddComponent<Button>().AddListener(ad.PushMyAppAd);
        ad.RawImgFrame = frame.GetComponent<RectTransform>();
        ClosesWith(panel, AddButton(window, "CloseBtn", Bottom, new Vector2(420, 130), new Vector2(0, -60), ArtIds.ButtonSecondary, "Close", ad.PushCloseBtn));
        ad.ModalPanel = panel;
        return ad;
    }
}
