using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Sales;

namespace Vloxaria.Game.Scenes;

/// <summary>Small makers for the authored scene's interface nodes.</summary>
public static class UiBuilder
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    public static readonly Rgba TextDark = new(92, 62, 48);
    public static readonly Rgba TextLight = new(255, 250, 240);

    /// <summary>The outline colour of light captions on buttons and cards: opaque and dark, so they read on any saturated face.</summary>
    public static readonly Rgba CaptionOutlineColour = new(84, 46, 30);

    /// <summary>
    /// Captions on the orange faces: pure white in a thin rim of the orange's own deep shade, so that small letters
    /// stay crisp where a heavy brown rim would blend them grey.
    /// </summary>
    public static readonly Rgba CaptionWhite = new(255, 255, 255);

    public static readonly Rgba OrangeCaptionRim = new(146, 58, 14);

    /// <summary>The orange button and the panels' header strip.</summary>
    public static readonly string[] OrangeFaces = [Art.ArtIds.ButtonPrimary, Art.ArtIds.PanelHeader];

    /// <summary>Button pictures with a pale face, whose captions are dark.</summary>
    private static readonly string[] PaleFaces = [Art.ArtIds.ButtonSecondary, Art.ArtIds.FooterButton, Art.ArtIds.MoneyPill, Art.ArtIds.Shop.ShopRowBack];

    /// <summary>A node placed at an anchor of its parent with a fixed size and an offset.</summary>
    public static Node Rect(Node parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var node = parent.Scene.CreateNode(name, parent);
        node.AddComponent<RectTransform>().Place(anchor, size);
        node.LocalPosition = new Vector3(offset, 0);
        return node;
    }

    /// <summary>Margin of a full-window list panel's window at the sides.</summary>
    public const float ListWindowMargin = 16;

    /// <summary>A full-window list panel (the released videos, the shop): a dim over the room and a window on it.</summary>
    public static ListPanelParts ListPanel(Node canvas, string name)
    {
        var panel = Stretch(canvas, name);
        AddImage(panel, null, new Rgba(30, 20, 25, 150));
        var anim = panel.AddComponent<Animator>();
        var group = panel.AddComponent<CanvasGroup>();
        var window = Stretch(panel, "Window", ListWindowMargin, 130, ListWindowMargin, 24);
        AddImage(window, ArtIds.Sales.ListPanelBack);
        return new ListPanelParts(panel, anim, group, window);
    }

    /// <summary>Makes the list panel rise and fade in when shown and sink out on its animator's "Hide".</summary>
    public static void SlidesInAndOut(ListPanelParts parts)
    {
        var ctrl = parts.Panel.AddComponent<OldSongPanelCtrl>();
        ctrl.anim = parts.Anim;
        ctrl.group = parts.Group;
        ctrl.window = parts.Window;
    }

    /// <summary>The scrolling list of a list panel's window, rows of <paramref name="rowWidth"/> centred in it; its content is the rows' parent.</summary>
    public static ScrollView ListScroll(Node window, string name, string contentName, float rowWidth)
    {
        float inset = ((Canvas.ReferenceSize.X - (2 * ListWindowMargin)) - rowWidth) / 2;
        var scroll = Stretch(window, name, inset, 170, inset, 24);
        AddImage(scroll, null, Rgba.Clear);
        var view = scroll.AddComponent<ScrollView>();
        var content = scroll.Scene.CreateNode(contentName, scroll);
        var contentRect = content.AddComponent<RectTransform>();
        contentRect.AnchorMin = TopLeft;
        contentRect.AnchorMax = TopRight;
        contentRect.Pivot = Top;
        view.Content = content;
        return view;
    }

    /// <summary>A node stretched over its parent with margins.</summary>
    public static Node Stretch(Node parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var node = parent.Scene.CreateNode(name, parent);
        node.AddComponent<RectTransform>().Stretch(left, top, right, bottom);
        return node;
    }

    public static Image AddImage(Node node, string? pictureId, Rgba? colour = null, bool raycast = true)
    {
        var image = node.AddComponent<Image>();
        image.PictureId = pictureId;
        image.Colour = colour ?? Rgba.White;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Label AddLabel(Node node, string text, float fontSize, Rgba colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Colour = colour;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A label whose text comes from the string table when the scene starts.</summary>
    public static Label AddLocalizedLabel(Node node, string langID, float fontSize, Rgba colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = AddLabel(node, langID, fontSize, colour, alignment);
        node.AddComponent<LocalizeText>().langID = langID;
        return label;
    }

    /// <summary>A picture button with an optional caption from the string table.</summary>
    public static Button AddButton(Node parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, string pictureId, string? captionKey, Action? onClick, float fontSize = 44)
    {
        var node = Rect(parent, name, anchor, size, offset);
        AddImage(node, pictureId);
        var button = node.AddComponent<Button>();
        if (onClick != null)
        {
            button.AddListener(onClick);
        }

        if (captionKey != null)
        {
            var caption = Stretch(node, "Text", 20, 8, 20, 16);
            CaptionOn(AddLocalizedLabel(caption, captionKey, fontSize, TextLight), pictureId);
        }

        return button;
    }

    /// <summary>Makes <paramref name="label"/> readable on <paramref name="pictureId"/>: dark on a pale face, light with a dark rim on a saturated one.</summary>
    public static Label CaptionOn(Label label, string? pictureId)
    {
        if (Array.IndexOf(OrangeFaces, pictureId) >= 0)
        {
            label.Colour = CaptionWhite;
            label.Outline = new TextOutline { Colour = OrangeCaptionRim, Distance = 2.5f, Copies = 12 };
            return label;
        }

        bool pale = IsPaleFace(pictureId);
        label.Colour = pale ? TextDark : TextLight;
        label.Outline = pale ? null : CaptionOutline();
        return label;
    }

    /// <summary>Whether <paramref name="pictureId"/> is a button picture with a pale face.</summary>
    public static bool IsPaleFace(string? pictureId) => Array.IndexOf(PaleFaces, pictureId) >= 0;

    /// <summary>A full-screen panel: a dim layer that catches taps and a window in the middle.</summary>
    public static (Node Panel, Node Window) Dialog(Node parent, string name, Vector2 windowSize)
    {
        var panel = Stretch(parent, name);
        AddImage(panel, null, new Rgba(30, 20, 25, 150));
        var window = Rect(panel, "Window", Centre, windowSize);
        AddImage(window, Art.ArtIds.Panel);
        panel.SetActive(false);
        return (panel, window);
    }

    /// <summary>Lets the close key close <paramref name="panel"/> through <paramref name="close"/>.</summary>
    public static void ClosesWith(Node panel, Button close) => panel.AddComponent<ClosablePanel>().CloseBtn = close;

    /// <summary>A panel's title on its header strip at the window's top.</summary>
    public static void PanelTitle(Node window, string key)
    {
        var title = Rect(window, "Title", Top, new Vector2(560, 120), new Vector2(0, -40));
        AddImage(title, Art.ArtIds.PanelHeader, raycast: false);
        CaptionOn(AddLocalizedLabel(Stretch(title, "Text", 20, 10, 20, 18), key, 52, TextLight), Art.ArtIds.PanelHeader);
    }

    /// <summary>A new outline for a light caption; each label owns its own.</summary>
    public static TextOutline CaptionOutline() => new() { Colour = CaptionOutlineColour, Distance = 3, Copies = 12 };
}
