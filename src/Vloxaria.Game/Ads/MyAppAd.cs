using System.Collections;
using System.Text.Json;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Room;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Ads;

/// <summary>
/// The cross-promotion of another of the maker's apps: from level 2 it asks the maker's server, and when the
/// answer says so shows the downloaded picture in a modal panel, once per launch. The answer comes from outside:
/// one that is not exactly the expected object, too large, or names a link other than http or https shows nothing.
/// </summary>
public sealed class MyAppAd : Component
{
    /// <summary>The setting of the maker's server address; empty makes no request.</summary>
    public const string ServerSetting = "promo-server";

    public const string AdPath = "/myAppAd/ZorvianAd";

    public const string JapaneseQuery = "?lang=ja";

    public const int MaxDescriptionBytes = 64 * 1024;

    public const int MaxPictureBytes = 4 * 1024 * 1024;

    // Set once the player tapped or closed the promotion; a process lives on one thread, as its instances do.
    [ThreadStatic]
    private static bool openedAd;

    /// <summary>True once the player tapped or closed the promotion in this process; a test starts it afresh.</summary>
    public static bool OpenedAdFlag { get => openedAd; set => openedAd = value; }

    public Node? ModalPanel;

    public Image? RawImg;

    /// <summary>The box the picture is fitted into, keeping its proportions.</summary>
    public RectTransform? RawImgFrame;

    public string iosUrl = "";

    public string androidUrl = "";

    /// <summary>The maker's server, from the settings of the build.</summary>
    public string serverUrl = "";

    /// <summary>The level that lets the promotion show.</summary>
    public GameDataManager? Data;

    /// <summary>The room, closed to taps while the panel is up.</summary>
    public ShowRoomManager? ShowRoom;

    /// <summary>The promotion's fetch, from the scene's start until its answers are in.</summary>
    public Routine OpenMyAppAdRun { get; private set; }

    // Whether the room was already closed to taps when the panel came up, so hiding it gives back what it found.
    private bool roomWasBlocked;

    protected override void Start()
    {
        if (!OpenedAdFlag && Data?.CreateLevelNum >= 2)
        {
            OpenMyAppAdRun = StartCoroutine(OpenMyAppAd());
        }
    }

    public IEnumerator OpenMyAppAd()
    {
        string server = serverUrl.Trim().TrimEnd('/');
        if (server.Length == 0)
        {
            yield break;
        }

        bool japanese = SystemLanguage.FromCultureName(Services.Device.SystemLanguage) == LangType.ja;
        var description = Services.Web.Get(server + AdPath + (japanese ? JapaneseQuery : ""), MaxDescriptionBytes);
        while (!description.IsDone)
        {
            yield return null;
        }

        if (!description.Response.Succeeded)
        {
            Services.Log.Log($"Cross-promotion: no description ({description.Response.Error}).");
            yield break;
        }

        if (!TryRead(description.Response.Text, out bool adKey, out string ios, out string android, out string img))
        {
            Services.Log.Log("Cross-promotion: the description is not an object with adKey, iosUrl, androidUrl and imgUrl of their types; nothing shown.");
            yield break;
        }

        iosUrl = ios;
        androidUrl = android;
        if (!adKey)
        {
            yield break;
        }

        if (!WebAddress.TryParse(androidUrl, out _) || !WebAddress.TryParse(img, out _))
        {
            Services.Log.Log("Cross-promotion: its link or picture is not an http or https address; nothing shown.");
            yield break;
        }

        var picture = Services.Web.Get(img, MaxPictureBytes);
        while (!picture.IsDone)
        {
            yield return null;
        }

        var loaded = picture.Response.Succeeded ? Services.Pictures.Load(picture.Response.Bytes) : null;
        if (loaded == null)
        {
            Services.Log.Log($"Cross-promotion: the picture could not be shown ({(picture.Response.Succeeded ? "not a readable picture" : picture.Response.Error)}).");
            yield break;
        }

        ShowPicture(loaded);
    }

    public void PushMyAppAd()
    {
        if (!Services.Urls.Open(androidUrl))
        {
            Services.Log.Log("Cross-promotion: the link could not be opened.");
        }

        HidePanel();
    }

    public void PushCloseBtn() => HidePanel();

    /// <summary>Reads the description; false unless it is an object holding all four keys with their JSON types.</summary>
    public static bool TryRead(string text, out bool adKey, out string iosUrl, out string androidUrl, out string imgUrl)
    {
        adKey = false;
        iosUrl = androidUrl = imgUrl = "";
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("adKey", out var key) || key.ValueKind is not (JsonValueKind.True or JsonValueKind.False)
                || !TryString(root, "iosUrl", out iosUrl)
                || !TryString(root, "androidUrl", out androidUrl)
                || !TryString(root, "imgUrl", out imgUrl))
            {
                return false;
            }

            adKey = key.GetBoolean();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool TryString(JsonElement root, string name, out string value)
    {
        value = "";
        if (!root.TryGetProperty(name, out var element) || element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        value = element.GetString() ?? "";
        return true;
    }

    private void ShowPicture(LoadedPicture loaded)
    {
        if (RawImg != null)
        {
            RawImg.PictureId = loaded.Id;
            if (RawImgFrame != null && RawImg.Node.GetComponent<RectTransform>() is { } rect)
            {
                // The picture's own proportions, as large as the frame allows.
                var frame = RawImgFrame.SizeDelta;
                float scale = MathF.Min(frame.X / loaded.Width, frame.Y / loaded.Height);
                rect.SizeDelta = new System.Numerics.Vector2(loaded.Width * scale, loaded.Height * scale);
            }
        }

        // A tap on the panel must not also tap the production or drag the room below it.
        roomWasBlocked = ShowRoom?.ScreenTapNGFlag == true;
        SetRoomBlocked(true);
        ModalPanel?.SetActive(true);
    }

    private void HidePanel()
    {
        if (ModalPanel?.ActiveSelf == true)
        {
            SetRoomBlocked(roomWasBlocked);
        }

        ModalPanel?.SetActive(false);
        OpenedAdFlag = true;
    }

    private void SetRoomBlocked(bool blocked)
    {
        if (ShowRoom != null)
        {
            ShowRoom.ScreenTapNGFlag = blocked;
        }
    }
}
