using System.Globalization;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Ads;

/// <summary>The offer of diamonds for a rewarded video; while the offer is locked its button counts the time down.</summary>
public sealed class VideoAdPanelCtrl : Component
{
    /// <summary>The letter size of the "WaitForDiamond" line over the time.</summary>
    public const int WaitLineSize = 40;

    public Label? DetailText;

    public Button? GetBtn;

    public Label? GetBtnText;

    /// <summary>The button's face, and its pictures while the offer is open and while it is locked.</summary>
    public Image? GetBtnImg;

    public string? OpenPicture;

    public string? LockedPicture;

    public VideoRewardManager? Reward;

    public GameDataManager? Data;

    // The whole seconds on the button now, so the label is rewritten only when they change.
    private int shownSeconds = -1;

    protected override void Update()
    {
        var reward = Reward;
        if (reward == null || GetBtn == null)
        {
            return;
        }

        if (reward.CountDown > 0)
        {
            SetCountDownText(reward.CountDown);
        }
        else if (!GetBtn.Interactable)
        {
            OpenOffer();
        }
    }

    public void ShowPanel()
    {
        var reward = Reward;
        var data = Data;
        if (reward == null || data == null)
        {
            return;
        }

        if (DetailText != null)
        {
            DetailText.Text = string.Format(CultureInfo.InvariantCulture, data.GetMultiLang("WatchVideoGetDiamond"), reward.DiaRewardNum);
        }

        if (reward.CountDown > 0)
        {
            SetInteractable(false);
            SetCountDownText(reward.CountDown);
        }
        else
        {
            OpenOffer();
        }

        Node.SetActive(true);
    }

    public void ClosePanel() => Node.SetActive(false);

    /// <summary>The button's handler: watch the video.</summary>
    public void ShowRewardedAd() => Reward?.ShowRewardedAd();

    private void OpenOffer()
    {
        SetInteractable(true);
        shownSeconds = -1;
        if (GetBtnText != null && Data is { } data)
        {
            GetBtnText.Text = data.GetMultiLang("Get");
        }
    }

    // A locked offer's button looks as disabled as it is.
    private void SetInteractable(bool open)
    {
        if (GetBtn != null)
        {
            GetBtn.Interactable = open;
        }

        if (GetBtnImg != null)
        {
            GetBtnImg.PictureId = open ? OpenPicture : LockedPicture;
        }
    }

    // "<size=40>WaitForDiamond</size>\nm:ss", written into the label's buffer when the whole second changes.
    private void SetCountDownText(float countDown)
    {
        int s = (int)MathF.Ceiling(MathF.Min(countDown, int.MaxValue / 2f));
        if (GetBtnText == null || s == shownSeconds || Data is not { } data)
        {
            return;
        }

        shownSeconds = s;
        string wait = data.GetMultiLang("WaitForDiamond");
        Span<char> text = stackalloc char[64 + wait.Length];
        int n = Append(text, "<size=", 0);
        WaitLineSize.TryFormat(text[n..], out int w, default, CultureInfo.InvariantCulture);
        n = Append(text, ">", n + w);
        n = Append(text, wait, n);
        n = Append(text, "</size>\n", n);
        (s / 60).TryFormat(text[n..], out w, default, CultureInfo.InvariantCulture);
        n = Append(text, ":", n + w);
        (s % 60).TryFormat(text[n..], out w, "00", CultureInfo.InvariantCulture);
        GetBtnText.SetText(text[..(n + w)]);
    }

    private static int Append(Span<char> into, string part, int at)
    {
        part.CopyTo(into[at..]);
        return at + part.Length;
    }
}
