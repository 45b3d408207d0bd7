using System.Diagnostics.CodeAnalysis;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Device;

namespace Vloxaria.Game.Tutorial;

/// <summary>
/// The tutorial bubble's typewriter: types the current line over a time proportional to its length, completes it
/// or starts the next on a tap, and raises <see cref="TutorialManager.NextOKFlag"/> once the list's last line is shown.
/// </summary>
public sealed class TextController : Component
{
    [ThreadStatic]
    private static TextController? current;

    /// <summary>The live TextController, claimed when it wakes and let go when it is destroyed.</summary>
    public static TextController? instance => current;

    /// <summary>The lines the bubble holds before the tutorial gives it its own.</summary>
    public static readonly string[] FirstSentences = ["よし、準備完了！", "今日から、人気Clipora配信者をめざす\n生活がスタートだ！", "さっそく、動画撮影をはじめよう！"];

    [ThreadStatic]
    private static string[]? sentenceList;

    /// <summary>The label the line is typed into: the bubble's text.</summary>
    public Label? uiText;

    /// <summary>Seconds per character.</summary>
    public float intervalForCharDisplay = 0.05f;

    public int currentSentenceNum;

    public string currentSentence = "";

    public float timeUntilDisplay;

    public float timeBeganDisplay = 1;

    public int lastUpdateCharCount = -1;

    public TutorialManager? Tutorial;

    public SeManager? Se;

    /// <summary>A tap waiting for the next frame.</summary>
    public bool IsTextPush;

    /// <summary>The line list being shown; the tutorial replaces it for every step.</summary>
    public static string[] sentences
    {
        get => sentenceList ??= FirstSentences;
        set => sentenceList = value;
    }

    protected override void Awake() => ClaimInstance(ref current);

    protected override void Start() => SetNextSentence();

    protected override void Update()
    {
        TextUpdate(IsTextPush);
        IsTextPush = false;
    }

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>The player's tap, or the tutorial's push after it replaced the list.</summary>
    public void PushText()
    {
        Services.Log.Log("PushText");
        IsTextPush = true;
        Tutorial?.TutoGoNext();
    }

    /// <summary>One frame of typing.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The press's name is the one the typing rules use.")]
    public void TextUpdate(bool _IsPush)
    {
        float now = Time.time;
        var tutorial = Tutorial;
        if (IsDisplayComplete())
        {
            if (currentSentenceNum < sentences.Length && _IsPush)
            {
                SetNextSentence();
                Se?.PlayBtnSe();
            }
            else if (currentSentenceNum >= sentences.Length && tutorial != null)
            {
                tutorial.NextOKFlag = true;
            }
        }
        else if (_IsPush)
        {
            timeUntilDisplay = 0;
            tutorial?.StopTalking();
        }

        int length = currentSentence.Length;
        float elapsed = now - timeBeganDisplay;
        float part = timeUntilDisplay > 0 ? Math.Clamp(elapsed / timeUntilDisplay, 0, 1) : (elapsed > 0 ? 1 : 0);
        int shown = (int)(part * length);
        if (shown != lastUpdateCharCount)
        {
            // A prefix of the line written into the label's own buffer: typing builds no string.
            uiText?.SetText(currentSentence.AsSpan(0, shown));
            lastUpdateCharCount = shown;
            tutorial?.StartTalking();
            return;
        }

        if (IsDisplayComplete())
        {
            tutorial?.StopTalking();
        }
    }

    /// <summary>Starts the line at <see cref="currentSentenceNum"/>.</summary>
    public void SetNextSentence()
    {
        var list = sentences;
        if (currentSentenceNum < 0 || currentSentenceNum >= list.Length)
        {
            return;
        }

        currentSentence = list[currentSentenceNum] ?? "";
        uiText?.Reserve(currentSentence.Length);
        timeUntilDisplay = intervalForCharDisplay * currentSentence.Length;
        timeBeganDisplay = Time.time;
        lastUpdateCharCount = 0;
        currentSentenceNum++;
    }

    public bool IsDisplayComplete() => Time.time > timeBeganDisplay + timeUntilDisplay;
}
