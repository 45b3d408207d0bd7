using System.Collections;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Game.Tutorial;

/// <summary>
/// The tutorial's first lesson: the arrow at the record button, the topic panel, the composing with its lines and
/// the tapping finger, and the release that leads on to the shop.
/// </summary>
internal sealed class ComposingLesson
{
    private static readonly string[] ChooseLines = ["Tutorial03"];
    private static readonly string[] TapLines = ["Tutorial06"];
    private static readonly string[] ReleasedLines = ["Tutorial07", "Tutorial08"];

    private static readonly WaitForSeconds OneSecond = new(1);
    private static readonly WaitForSeconds CreatingLineWait = new(7);
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds ReleaseWait = new(2);

    private readonly TutorialManager tutorial;
    private readonly TutorialOverlay overlay;

    // The release handlers are added once a run: twice, one release would advance two stages.
    private bool releaseHooked;

    public ComposingLesson(TutorialManager tutorial, TutorialOverlay overlay)
    {
        this.tutorial = tutorial;
        this.overlay = overlay;
    }

    /// <summary>After the intro's lines: the arrow, the lit hole and the copy at the record button.</summary>
    public void PointAtRecordButton()
    {
        var t = tutorial;
        t.TutoNowNum = 1;
        TutorialOverlay.PointAt(t.TutoFooter0Btn, t.FooterRecordBtn);
        overlay.AimAt(t.TutoFooter0Btn);
        t.Arrow?.SetActive(true);
        t.UnMask?.SetActive(true);
        t.TutoFooter0Btn?.SetActive(true);
        t.Se?.PlayBtnSe();
    }

    public void Tuto1()
    {
        var t = tutorial;
        t.Services.Log.Log("Tuto1");
        t.Create?.PushFooterRecordBtn();
        t.CloseCreatePanelBtn?.SetActive(false);
        t.Arrow?.SetActive(false);
        t.BlackFilter?.SetActive(false);
        t.TutoFooter0Btn?.SetActive(false);
        t.UnMask?.SetActive(false);
        overlay.ClearText();
        t.PlayerBig?.SetActive(false);
        t.PlayerSmall?.SetActive(true);
        t.Se?.PlayBtnSe();
        t.Invoke(1, Tuto2);
    }

    public void CompleteCreate()
    {
        var t = tutorial;
        t.BlackFilter?.SetActive(false);
        t.TutoFukidashi?.SetActive(false);
        t.TutoFinger?.SetActive(false);
        if (!releaseHooked)
        {
            releaseHooked = true;
            t.ReleaseBtn?.AddListener(ReleaseSong);
            t.BonusReleaseBtn?.AddListener(ReleaseSong);
        }
    }

    private void Tuto2()
    {
        var t = tutorial;
        t.Services.Log.Log("Tuto2");
        t.NextOKFlag = false;
        t.BlackFilter?.SetActive(true);
        TutorialOverlay.SetImage(overlay.FilterImage, false);
        TutorialOverlay.SetImage(overlay.WrapImage, false);
        if (t.TutoFukidashi != null && t.TutoFukidashiUpPos != null)
        {
            t.TutoFukidashi.Position = t.TutoFukidashiUpPos.Position;
        }

        t.StartCreateBtn?.AddListener(StartCreate);
        overlay.ShowLines(overlay.Lines(ChooseLines));
    }

    private void StartCreate()
    {
        var t = tutorial;

        // A start that composed nothing, such as one past a blocked button, must not lead on.
        if (!t.TutorialingFlag || t.Create?.CreatingFlag != true)
        {
            return;
        }

        t.Services.Log.Log("StartCreate");
        t.TutoFukidashi?.SetActive(false);

        // Raised, the bubble would hide the composing bar; the panel it stood over is gone.
        t.TutoFukidashi?.Position = overlay.BubbleRest;
        overlay.ClearText();
        if (overlay.FilterImage is { } filter)
        {
            TutorialOverlay.SetImage(filter, true);
            filter.Colour = Rgba.Clear;
        }

        overlay.SetRoomTapNG(true);
        t.StartCoroutine(CreatingTuto());
    }

    private void ReleaseSong()
    {
        var t = tutorial;

        // A bonus release refused for want of diamonds leaves the panel open and the tutorial where it was.
        if (!t.TutorialingFlag || t.Create?.CompletePanel?.ActiveSelf == true)
        {
            return;
        }

        t.BlackFilter?.SetActive(true);
        overlay.ClearText();
        t.StartCoroutine(ReleaseSongCol());
    }

    private IEnumerator CreatingTuto()
    {
        var t = tutorial;
        yield return OneSecond;
        t.TutoFukidashi?.SetActive(true);
        var data = t.Data;
        string first = data?.GetMultiLang("Tutorial04") ?? "Tutorial04";
        string second = data?.GetMultiLang("Tutorial05") ?? "Tutorial05";
        string joint = data?.CrntLangType == LangType.en ? " " : "\n";
        overlay.ShowLines([first + joint + second]);
        yield return CreatingLineWait;
        t.TutoFukidashi?.SetActive(false);
        overlay.ClearText();
        yield return HalfSecond;
        t.TutoFukidashi?.SetActive(true);
        t.TutoFinger?.SetActive(true);
        overlay.ShowLines(overlay.Lines(TapLines));
        overlay.SetRoomTapNG(false);
    }

    private IEnumerator ReleaseSongCol()
    {
        var t = tutorial;
        yield return ReleaseWait;
        t.TutoFukidashi?.SetActive(true);
        overlay.ShowLines(overlay.Lines(ReleasedLines));
        t.NextOKFlag = false;
        t.TutoNowNum++;
    }
}
