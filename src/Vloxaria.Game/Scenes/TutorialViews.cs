using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Tutorial;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>
/// Builds the tutorial overlay under its own canvas: the first dark filter, the dark filter with its hole and the
/// creator's bubble, the arrow, the finger and the footer buttons' copies, and sets the tutorial's fields.
/// </summary>
public static class TutorialViews
{
    public static readonly Vector2 BubbleSize = new(1000, 300);

    /// <summary>The bubble's resting centre, over the room's lower half, clear of the arrow over the footer.</summary>
    public static readonly Vector2 BubbleCentre = new(540, 1330);

    /// <summary>The raised bubble's centre: over the header and the panel's ribbon, clear of its buttons and of the composing bar.</summary>
    public static readonly Vector2 BubbleUpCentre = new(540, 262);

    /// <summary>The lit hole round a footer button, and its corner radius.</summary>
    public static readonly Vector2 HoleSize = new(268, 236);

    public const float HoleRadius = 56;

    public static void Build(Scene scene, TutorialManager tuto, TutorialLinks links, FooterParts footer)
    {
        var (create, shop) = (links.Create, links.Shop);
        tuto.Data = links.Data;
        tuto.Create = create;
        tuto.Shop = shop;
        tuto.ShowRoom = links.ShowRoom;
        tuto.Se = links.Se;
        var canvasNode = scene.CreateNode("UICanvas");
        tuto.UICanvas = canvasNode.AddComponent<Canvas>();

        var wrap = Stretch(canvasNode, "TutoWrap");
        AddImage(wrap, null, Rgba.Clear);
        var text = BuildOverlay(scene, wrap, tuto);
        text.Tutorial = tuto;
        text.Se = links.Se;
        tuto.Text = text;
        wrap.AddComponent<Button>().AddListener(text.PushText);
        wrap.SetActive(false);
        tuto.TutoWrap = wrap;

        tuto.FooterRecordBtn = footer.RecordBtn.Node;
        tuto.FooterRoomBtn = footer.RoomBtn.Node;
        if (create.recordPnlCtrl is { } record)
        {
            tuto.StartCreateBtn = record.Node.FindChild("OKBtn")?.GetComponent<Button>();
            tuto.CloseCreatePanelBtn = record.CloseBtn;
        }

        tuto.ReleaseBtn = create.CompletePanel?.Find("Window/ReleaseBtn")?.GetComponent<Button>();
        tuto.BonusReleaseBtn = create.CompletePanel?.Find("Window/BonusReleaseBtn")?.GetComponent<Button>();
        tuto.ShopPurchaseBtn = shop.KakuninPopup?.Find("Window/OKBtn")?.GetComponent<Button>();
        tuto.CloseShopPanelBtn = shop.ShopPanel?.Find("Window/CloseBtn");
        tuto.ShopTutoArrow = ShopViews.BuildTutoArrow(shop);
    }

    private static TextController BuildOverlay(Scene scene, Node wrap, TutorialManager tuto)
    {
        var pre = Stretch(wrap, "PreBlackFilter");
        var preImage = AddImage(pre, null, tuto.FilterColour with { A = 235 }, raycast: false);
        var fade = pre.AddComponent<FilterFade>();
        fade.Anim = pre.AddComponent<Animator>();
        fade.Image = preImage;
        fade.ToAlpha = tuto.FilterColour.A;
        Stretch(wrap, "Taptostart");

        var filter = Stretch(wrap, "BlackFilter");
        var filterImage = AddImage(filter, null, tuto.FilterColour);
        filter.SetActive(false);

        var hole = Pointer(wrap, "UnMask", HoleSize);
        filterImage.CutOut = hole;
        filterImage.CutOutRadius = HoleRadius;

        var bubble = Pointer(filter, "TutoFukidashi", BubbleSize);
        bubble.SetActive(true);
        bubble.Position = new Vector3(BubbleCentre, 0);
        AddImage(bubble, ArtIds.Panel);
        Picture(bubble, "PlayerBig", new Vector2(270, 360), new Vector2(30, -40));
        var small = Picture(bubble, "PlayerSmall", new Vector2(180, 240), new Vector2(50, 0));
        small.SetActive(false);
        var label = AddLabel(Stretch(bubble, "Text", 300, 40, 50, 40), "", 46, TextDark, TextAnchor.MiddleLeft);
        var text = bubble.AddComponent<TextController>();
        text.uiText = label;

        var upPos = Pointer(wrap, "TutoFukidashiUpPos", Vector2.Zero);
        upPos.Position = new Vector3(BubbleUpCentre, 0);
        upPos.SetActive(false);

        var arrow = Pointer(wrap, "ArrowWrap0", new Vector2(120, 150));
        var arrowPicture = Stretch(arrow, "Arrow");
        AddImage(arrowPicture, ArtIds.TutoArrow, raycast: false);
        arrowPicture.AddComponent<PointerMotion>();

        var finger = Pointer(wrap, "TutoFinger", new Vector2(140, 180));
        finger.Position = new Vector3(700, 1000, 0);
        // Leaning in, as a hand about to tap the screen.
        finger.LocalRotation = 20;
        var fingerPicture = Stretch(finger, "Finger");
        AddImage(fingerPicture, ArtIds.TutoFinger, raycast: false);
        var tap = fingerPicture.AddComponent<PointerMotion>();
        tap.Reach = new Vector2(-18, -26);
        tap.Period = 0.6f;

        Copy(wrap, "TutoFooter0Btn", tuto.Tuto1);
        Copy(wrap, "TutoFooter1Btn", tuto.OpenHikkoshi);
        return text;
    }

    // A node placed by its centre in canvas pixels, hidden until its step shows it.
    private static Node Pointer(Node parent, string name, Vector2 size)
    {
        var node = Rect(parent, name, TopLeft, size);
        node.Rect!.Pivot = Centre;
        node.SetActive(false);
        return node;
    }

    // The creator beside the bubble's text; it bobs while talking.
    private static Node Picture(Node bubble, string name, Vector2 size, Vector2 offset)
    {
        var node = Rect(bubble, name, BottomLeft, size, offset);
        AddImage(node, ArtIds.OutfitBody(0), raycast: false).PreserveAspect = true;
        var talk = node.AddComponent<TalkingPicture>();
        talk.Anim = node.AddComponent<Animator>();
        return node;
    }

    // A footer button's stand-in over the lit hole: the real button shows through it, the stand-in takes the tap.
    private static void Copy(Node wrap, string name, Action onClick)
    {
        var copy = Pointer(wrap, name, new Vector2(236, 206));
        AddImage(copy, null, Rgba.Clear);
        copy.AddComponent<Button>().AddListener(onClick);
    }
}
