using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Tutorial;

/// <summary>
/// The tutorial's overlay as its steps use it: the views found under its root, the dark filter and the tap
/// catcher, the bubble's lines and the talking pictures, and the arrow with the lit hole at a footer button.
/// </summary>
internal sealed class TutorialOverlay
{
    private readonly TutorialManager tutorial;

    public TutorialOverlay(TutorialManager tutorial) => this.tutorial = tutorial;

    /// <summary>The overlay's own tap catcher.</summary>
    public Image? WrapImage { get; private set; }

    /// <summary>The dark filter's picture.</summary>
    public Image? FilterImage { get; private set; }

    /// <summary>Where the bubble rests when it is not raised over the topic panel.</summary>
    public Vector3 BubbleRest { get; private set; }

    // The views of the overlay, found once by their names under the overlay's root.
    public void FindViews()
    {
        var t = tutorial;
        var wrap = t.TutoWrap;
        if (wrap == null)
        {
            return;
        }

        t.BlackFilter = wrap.Find("BlackFilter");
        t.PreBlackFilter = wrap.Find("PreBlackFilter");
        t.Arrow = wrap.Find("ArrowWrap0");
        t.UnMask = wrap.Find("UnMask");
        t.TutoFooter0Btn = wrap.Find("TutoFooter0Btn");
        t.TutoFukidashi = t.BlackFilter?.Find("TutoFukidashi");
        t.TutoFukidashiUpPos = wrap.Find("TutoFukidashiUpPos");
        t.PlayerText = t.BlackFilter?.Find("TutoFukidashi/Text")?.GetComponent<Label>();
        t.TutoFinger = wrap.Find("TutoFinger");
        t.TutoFooter1Btn = wrap.Find("TutoFooter1Btn");
        t.PlayerBig = t.TutoFukidashi?.FindChild("PlayerBig");
        t.PlayerSmall = t.TutoFukidashi?.FindChild("PlayerSmall");
        t.PlayerBigAnim = t.PlayerBig?.GetComponent<Animator>();
        t.PlayerSmallAnim = t.PlayerSmall?.GetComponent<Animator>();
        BubbleRest = t.TutoFukidashi?.Position ?? Vector3.Zero;
        WrapImage = wrap.GetComponent<Image>();
        FilterImage = t.BlackFilter?.GetComponent<Image>();
    }

    // A new line list for the text box: from its first line, started by a push as a tap would.
    public void ShowLines(string[] lines)
    {
        var text = tutorial.Text;
        if (text == null)
        {
            return;
        }

        text.currentSentenceNum = 0;
        TextController.sentences = lines;
        text.PushText();
    }

    public string[] Lines(string[] keys)
    {
        var data = tutorial.Data;
        var lines = new string[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            lines[i] = data?.GetMultiLang(keys[i]) ?? keys[i];
        }

        return lines;
    }

    public void SetRoomTapNG(bool tapNG)
    {
        if (tutorial.ShowRoom != null)
        {
            tutorial.ShowRoom.ScreenTapNGFlag = tapNG;
        }
    }

    public void ClearText() => tutorial.PlayerText?.SetText(ReadOnlySpan<char>.Empty);

    public void SetTalk(bool talk)
    {
        Talk(tutorial.PlayerBig, tutorial.PlayerBigAnim, talk);
        Talk(tutorial.PlayerSmall, tutorial.PlayerSmallAnim, talk);
    }

    // The hole round the copy and the arrow above it.
    public void AimAt(Node? copy)
    {
        if (copy == null)
        {
            return;
        }

        var centre = copy.Position;
        tutorial.UnMask?.Position = centre;
        tutorial.Arrow?.Position = centre with { Y = centre.Y - tutorial.ArrowLift };
    }

    public static void SetImage(Image? image, bool on)
    {
        if (image != null)
        {
            image.enabled = on;
        }
    }

    public static void MoveToX(Node? node, float x)
    {
        if (node != null)
        {
            var p = node.Position;
            node.Position = new Vector3(x, p.Y, 0);
        }
    }

    // Lays a copy over the footer button it stands for, where the footer lies now.
    public static void PointAt(Node? copy, Node? button)
    {
        if (copy != null && button != null)
        {
            copy.Position = new Vector3(UiLayout.CanvasCentre(button), 0);
        }
    }

    private static void Talk(Node? picture, Animator? anim, bool talk)
    {
        if (picture != null && anim != null && picture.ActiveInHierarchy && anim.GetBool("Talk") != talk)
        {
            anim.SetBool("Talk", talk);
        }
    }
}
