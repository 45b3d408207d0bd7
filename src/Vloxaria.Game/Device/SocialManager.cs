using System.Collections;
using System.Globalization;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Device;

/// <summary>
/// Shares a released video with the game's own picture, or the game with a screenshot: a message from the
/// string table and the game's page, handed to the share service, whose answer shows for a moment in a toast.
/// </summary>
public sealed class SocialManager : Component
{
    public const string TweetImgName = "/TweetImg.png";

    public const string ScreenShotName = "/ScreenShot.png";

    /// <summary>Canvas rows cut at the top and at the bottom of a screenshot, of the canvas's 1920.</summary>
    public const float ScreenShotCutRows = 300;

    [ThreadStatic]
    private static SocialManager? current;

    /// <summary>The live SocialManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static SocialManager? instance => current;

    /// <summary>The toast that tells what the share did, and its text.</summary>
    public Node? ToastPanel;

    public Label? ToastText;

    public float ToastSeconds = 4;

    /// <summary>The caption of the button that shares the game.</summary>
    public Label? TitleShareText;

    /// <summary>The language and texts of the messages.</summary>
    public GameDataManager? Data;

    private Routine screenShot;
    private DelayedCall hideToast;

    protected override void Awake() => ClaimInstance(ref current);

    protected override void Start()
    {
        if (TitleShareText != null && Data != null)
        {
            TitleShareText.Text = ShareTexts.ShareTheGame.getString(Data.CrntLangType);
        }
    }

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>Shares the released video whose record index is <paramref name="createLevelNum"/>.</summary>
    public void OnShareClick(float createLevelNum)
    {
        int index = (int)createLevelNum;
        if (index != createLevelNum || index < 0)
        {
            Services.Log.LogError("No released video has the index " + createLevelNum.ToString(CultureInfo.InvariantCulture) + " to share.");
            return;
        }

        string title = StoredValues.OldSongTitle.Read(Services, index);
        string theme = StoredValues.OldSongTheme.Read(Services, index);
        string format = GetMultiLang("Share0");
        string message = string.Format(CultureInfo.InvariantCulture, theme.Length > 0 ? format : WithoutTheme(format), title, theme);
        Services.Log.Log(message);
        StartCoroutine(Share(message, GamePage(), Services.Files.PackagedAssetsFolder + TweetImgName));
    }

    /// <summary>The button that shares the game: a screenshot of this frame with the game's message.</summary>
    public void TitleShareClick()
    {
        screenShot = StartCoroutine(ScreenShot());
        StartCoroutine(TitleShare(GetMultiLang("Share1"), GamePage(), Services.Files.PersistentDataFolder + ScreenShotName));
    }

    public void HideToast() => ToastPanel?.SetActive(false);

    /// <summary>Copies the packaged picture to the cache and shares it with the message.</summary>
    public IEnumerator Share(string text, string url, string streamAssetsImagePath)
    {
        var files = Services.Files;
        string cached = files.TemporaryCacheFolder + TweetImgName;
        byte[]? picture = files.ReadAllBytes(streamAssetsImagePath);
        if (picture == null)
        {
            Services.Log.LogError("The picture to share could not be read: " + streamAssetsImagePath);
        }
        else if (!files.WriteAllBytes(cached, picture))
        {
            Services.Log.LogError("The picture to share could not be copied to " + cached);
        }

        ShowToast(Services.Share.Share(text, url, cached));
        yield break;
    }

    /// <summary>Shares the message with the screenshot this click takes.</summary>
    public IEnumerator TitleShare(string text, string url, string imgPath)
    {
        // A desktop share reads the picture at once, so it waits for the capture written at this frame's end.
        while (screenShot.IsRunning)
        {
            yield return null;
        }

        ShowToast(Services.Share.Share(text, url, imgPath));
    }

    /// <summary>Writes the frame without its top and bottom bands as the screenshot file, once it is drawn.</summary>
    public IEnumerator ScreenShot()
    {
        yield return WaitForEndOfFrame.Instance;

        // The bands are a share of the canvas, so every window gives a picture and a 1080 × 1920 one gives 1080 × 1320.
        byte[]? png = Services.Capture.CapturePng(ScreenShotCutRows, Canvas.ReferenceSize.Y - ScreenShotCutRows);
        string path = Services.Files.PersistentDataFolder + ScreenShotName;
        if (png == null || !Services.Files.WriteAllBytes(path, png))
        {
            Services.Log.LogError("The screenshot could not be written to " + path);
        }
    }

    // A record kept before its theme words were leaves their sentence out rather than showing it half empty.
    private static string WithoutTheme(string format)
    {
        int at = format.IndexOf("{1}", StringComparison.Ordinal);
        if (at < 0)
        {
            return format;
        }

        int start = format.LastIndexOf('\n', at) + 1;
        int end = format.IndexOf('\n', at);
        end = end < 0 ? format.Length : end + 1;
        if (end < format.Length && format[end] == '\n')
        {
            end++;
        }

        return format.Remove(start, end - start);
    }

    private string GetMultiLang(string key) => Data?.GetMultiLang(key) ?? key;

    private string GamePage() => Services.Settings.GetString(ShopManager.GamePageSetting, ShopManager.GamePageDefault);

    private void ShowToast(string text)
    {
        if (text.Length == 0 || ToastPanel == null || ToastText == null)
        {
            return;
        }

        ToastText.Text = text;
        ToastPanel.SetActive(true);
        hideToast.Cancel();
        hideToast = Invoke(ToastSeconds, HideToast);
    }
}
