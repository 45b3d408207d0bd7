using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Tutorial;

namespace Vloxaria.Game.Composing;

/// <summary>The topic-and-taste panel: one topic and one taste, then OK starts composing.</summary>
public sealed class RecordPnlCtrl : Component
{
    public const string NoChoiceText = "---";

    public static readonly string[] TOPIC_STR = ["ゲーム", "食べ物", "動物", "音楽", "雑談", "スポーツ", "お金", "ファッション", "商品紹介"];

    public static readonly string[] TASTE_STR = ["おもしろ", "感動", "かわいい", "かっこいい", "役に立つ", "欲望"];

    public static readonly string[] TOPIC_TITLE_STR = ["ゲームの動画", "食べ物の動画", "動物の動画", "音楽の動画", "雑談", "スポーツの動画", "お金の動画", "ファッションの動画", "商品の紹介"];

    public static readonly string[] TASTE_TITLE_STR = ["おもしろい", "感動する", "かわいい", "かっこいい", "役に立つ", "欲望を満たす"];

    public static readonly string[] TOPIC_STR_EN = ["Game", "Food", "Animal", "Music", "Talk", "Sports", "Money", "Fashion", "Product"];

    public static readonly string[] TASTE_STR_EN = ["Funny", "Moving", "Cute", "Cool", "Useful", "Desire"];

    public static readonly string[] TOPIC_TITLE_STR_EN = ["Game Video", "Food Video", "Animal Video", "Music Video", "Talk", "Sports Video", "Money Video", "Fashion Video", "Product Introduction"];

    public static readonly string[] TASTE_TITLE_STR_EN = ["Funny ", "Moving ", "Cute ", "Cool ", "Useful ", "Satisfies Desire "];

    public Node? TopicBG;

    public Node? TasteBG;

    public Label? SelectedTopicText;

    public Label? SelectedTasteText;

    public Image? SelectedTopicImg;

    public Node? OKBtnGuard;

    public Node? CloseBtn;

    public int SelectedTopicID = -1;

    public int SelectedTasteID = -1;

    /// <summary>The topic pictures, by topic index.</summary>
    public readonly string?[] TopicSprs = new string?[9];

    /// <summary>The names on the list buttons, filled from the tables of the run.</summary>
    public readonly Label?[] TopicBtnTexts = new Label?[9];

    public readonly Label?[] TasteBtnTexts = new Label?[6];

    // Handed over by the scene builder: OK starts composing there, and the tutorial keeps the close button hidden.
    public CreateManager? Create;

    public TutorialManager? Tutorial;

    // The tables of this run: Japanese on a Japanese device, English on every other, Chinese ones too.
    private string[] topicStr = TOPIC_STR;
    private string[] tasteStr = TASTE_STR;
    private string[] topicTitleStr = TOPIC_TITLE_STR;
    private string[] tasteTitleStr = TASTE_TITLE_STR;

    /// <summary>Chooses the English or the Japanese tables for the rest of the run and names the list buttons.</summary>
    public void UseEnglishTables(bool english)
    {
        topicStr = english ? TOPIC_STR_EN : TOPIC_STR;
        tasteStr = english ? TASTE_STR_EN : TASTE_STR;
        topicTitleStr = english ? TOPIC_TITLE_STR_EN : TOPIC_TITLE_STR;
        tasteTitleStr = english ? TASTE_TITLE_STR_EN : TASTE_TITLE_STR;
        SetTexts(TopicBtnTexts, topicStr);
        SetTexts(TasteBtnTexts, tasteStr);
    }

    public string GetTopicStr(int id) => topicStr[id];

    public string GetTasteStr(int id) => tasteStr[id];

    /// <summary>The video's title: the taste's part followed by the topic's part.</summary>
    public string GetTitleStr(int topicID, int tasteID) => tasteTitleStr[tasteID] + topicTitleStr[topicID];

    /// <summary>Shows the panel empty: both lists open, nothing chosen, OK blocked.</summary>
    public void Show()
    {
        Node.SetActive(true);
        TopicBG?.SetActive(true);
        TasteBG?.SetActive(true);
        if (SelectedTopicText != null)
        {
            SelectedTopicText.Text = NoChoiceText;
        }

        if (SelectedTasteText != null)
        {
            SelectedTasteText.Text = NoChoiceText;
        }

        if (SelectedTopicImg != null)
        {
            SelectedTopicImg.PictureId = null;
        }

        SelectedTopicID = -1;
        SelectedTasteID = -1;
        OKBtnGuard?.SetActive(true);
    }

    public void PushSelectTopicBtn()
    {
        TopicBG?.SetActive(true);
        CloseBtn?.SetActive(false);
    }

    public void PushSelectTasteBtn()
    {
        TasteBG?.SetActive(true);
        CloseBtn?.SetActive(false);
    }

    public void PushTopicBtn(int id)
    {
        SelectedTopicID = id;
        if (SelectedTopicText != null)
        {
            SelectedTopicText.Text = topicStr[id];
        }

        if (SelectedTopicImg != null)
        {
            SelectedTopicImg.PictureId = TopicSprs[id];
        }

        TopicBG?.SetActive(false);
        AfterChoice();
    }

    public void PushTasteBtn(int id)
    {
        SelectedTasteID = id;
        if (SelectedTasteText != null)
        {
            SelectedTasteText.Text = tasteStr[id];
        }

        TasteBG?.SetActive(false);
        AfterChoice();
    }

    public void PushOKBtn()
    {
        // The guard covers the button until both are chosen; a click sent past it must not start composing either.
        var create = Create;
        if (create == null || SelectedTopicID < 0 || SelectedTasteID < 0)
        {
            return;
        }

        create.SelectInspiID[0] = SelectedTopicID;
        create.SelectInspiID[1] = SelectedTasteID;
        create.StartCreate();
    }

    public void PushCloseBtn() => Node.SetActive(false);

    private static void SetTexts(Label?[] labels, string[] texts)
    {
        for (int i = 0; i < labels.Length && i < texts.Length; i++)
        {
            if (labels[i] is { } label)
            {
                label.Text = texts[i];
            }
        }
    }

    private void AfterChoice()
    {
        // The tutorial keeps the player on its path until its end shows the button again.
        CloseBtn?.SetActive(Tutorial?.TutorialingFlag != true);
        if (SelectedTopicID != -1 && SelectedTasteID != -1)
        {
            OKBtnGuard?.SetActive(false);
        }
    }
}
