using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Device;
using Vloxaria.Game.State;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>Builds the settings panel's button that shares the game and the toast that tells what a share did.</summary>
public static class SocialViews
{
    public static readonly Vector2 ToastSize = new(1000, 200);

    /// <summary>From the canvas's top: under the header and the composing strip, above the room, far from the sales rows.</summary>
    public static readonly float ToastTop = MainScene.HeaderHeight + ComposingViews.CreatingHeaderSize.Y + 16;

    public static void Build(Scene scene, SocialManager social, GameDataManager data, Node settingWindow)
    {
        social.Data = data;
        var share = AddButton(settingWindow, "TitleShareBtn", Bottom, new Vector2(520, 130), new Vector2(0, -254), ArtIds.ButtonPrimary, null, () =>
        {
            // The picture shows the game, not the settings over it.
            data.HideSettingPanel();
            social.TitleShareClick();
        });
        AddImage(Rect(share.Node, "Icon", Left, new Vector2(84, 84), new Vector2(24, 0)), ArtIds.Sales.ShareIcon, raycast: false);
        social.TitleShareText = CaptionOn(AddLabel(Stretch(share.Node, "Text", 112, 8, 24, 16), "", 44, TextLight), ArtIds.ButtonPrimary);

        // Above every panel, over the top of the room, where it hides nothing the player is using.
        var canvas = scene.CreateNode("ToastCanvas");
        canvas.AddComponent<Canvas>().SortingOrder = 40;
        var toast = Rect(canvas, "ShareToast", Top, ToastSize, new Vector2(0, ToastTop));
        AddImage(toast, ArtIds.Panel, raycast: false);
        var text = AddLabel(Stretch(toast, "Text", 44, 26, 44, 30), "", 36, TextDark);

        // A path may hold characters of markup, and reads on one line: the texts break their own lines.
        text.RichText = false;
        text.Wrap = false;
        toast.SetActive(false);
        social.ToastPanel = toast;
        social.ToastText = text;
    }
}
