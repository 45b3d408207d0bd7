using System.Globalization;
using System.Text;
using Vloxaria.Desktop.Services;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Debug;
using Vloxaria.Game.Device;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Shop;

namespace Vloxaria.Desktop.Settings;

/// <summary>
/// settings.ini in the data folder: "key=value" lines and '#' comments. A missing file is created with
/// every default written out as a comment, so a player sees what can be changed. A key the program does not
/// know, or a value it does not take, is logged and the default stays. What the player sets in the game (the
/// volumes, full screen, the window's size and place) is kept in the same file by <see cref="Store"/>.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.ini";

    public const string LanguageKey = LangManager.LangOverrideSetting;
    public const string WindowKey = "window";
    public const string WindowPositionKey = "window_position";
    public const string FullscreenKey = "fullscreen";
    public const string MaximizedKey = "window_maximized";
    public const string VsyncKey = "vsync";
    public const string FpsKey = "fps";
    public const string GamePageKey = ShopManager.GamePageSetting;

    /// <summary>
    /// Upper bound in the check of "fps". NumberStyles.None refuses a sign, so 0 to 1000 pass while
    /// "-1" and "1001" fail. The description of that entry spells the number out, so change both
    /// together.
    /// </summary>
    public const int MaxFps = 1000;

    /// <summary>Every documented setting with its default, in the order the file lists them.</summary>
    public static readonly IReadOnlyList<SettingDefault> Defaults =
    [
        new(LanguageKey, "", "Language of the game for testing: ja, en or zh. Empty follows the system's language.",
            v => v.Length == 0 || SystemLanguage.TryParseOverride(v, out _)),
        new(WindowKey, "", "Window size as WIDTHxHEIGHT, such as 540x1035, kept here when the game closes. Empty, or a size larger than the screen, opens a window 85 % as tall as the screen, the shape of the 9:16 interface with the ad banner under it.",
            v => v.Length == 0 || WindowSize.TryParse(v, out _)),
        new(WindowPositionKey, "", "Where the window's top-left corner stands on the desktop, as X,Y, kept here when the game closes. Empty, or a place off every screen, centres the window.",
            v => v.Length == 0 || WindowPosition.TryParse(v, out _)),
        new(MaximizedKey, "false", "Whether the window was maximized when the game closed, kept here: true or false. It opens maximized again, and its size and place above are the ones it is restored to.", IsBool),
        new(FullscreenKey, "false", "Fill the screen instead of a window: true or false. F11, Alt+Enter and the switch in the settings panel change it, and it is kept here.", IsBool),
        new(SeManager.MusicVolumeSetting, "100", "Music volume from 0 to 100, as the slider in the settings panel sets it; the BGM switch still silences the music.", IsVolume),
        new(SeManager.EffectsVolumeSetting, "100", "Sound effects volume from 0 to 100, as the slider in the settings panel sets it; the Sound switch still silences them.", IsVolume),
        new(VsyncKey, "true", "Wait for the screen's refresh before showing a frame: true or false.", IsBool),
        new(FpsKey, "60", "Frames per second at most, up to 1000; 0 for no cap.",
            v => int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int fps) && fps <= MaxFps),
        new(GamePageKey, ShopManager.GamePageDefault, "The game's web page, opened by the review button: an http or https address.",
            v => WebAddress.TryParse(v, out _)),
        new(MyAppAd.ServerSetting, "", "The maker's web server asked for a cross-promotion from level 2, such as http://127.0.0.1:8000. Empty asks nothing.",
            v => v.Length == 0 || WebAddress.TryParse(v, out _)),
        new(AdServiceManager.SdkKeySetting, AdServiceManager.SdkKeyDefault, "The ad network's key: 86 letters, digits, '-' or '_'. The house network checks none.",
            v => v.Length == 86 && v.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')),
        new(AdServiceManager.BannerUnitSetting, AdServiceManager.BannerUnitDefault, "The banner's ad unit id: 16 lowercase hexadecimal digits.", IsUnitId),
        new(AdServiceManager.InterstitialUnitSetting, AdServiceManager.InterstitialUnitDefault, "The interstitial's ad unit id: 16 lowercase hexadecimal digits.", IsUnitId),
        new(AdServiceManager.RewardedUnitSetting, AdServiceManager.RewardedUnitDefault, "The rewarded video's ad unit id: 16 lowercase hexadecimal digits.", IsUnitId),
        new(AdServiceManager.InsteCountSetting, "1", "Chances of an interstitial (production starts, panel closes, the coffee) counted before one is shown: 1 or more.",
            v => int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1),
        new(AdServiceManager.InsteIntervalSetting, "20", "Seconds at least between a closed interstitial (or the start) and the next one.",
            v => float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0 && float.IsFinite(s)),
        new(DebugManager.DebugSetting, "false", "Offer the developers' panel, opened and closed with F3: true or false.", IsBool),
        new(AdServiceManager.TestNoInsteSetting, "false", "Never show interstitials (a developer's switch): true or false.", IsBool),
        new(HouseAdService.LoadSecondsSetting, "0.6", "About how long the house ad network takes to load an ad, in seconds (each load takes half to one and a half times this).",
            v => float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0 && s <= 3600),
        new(HouseAdService.FailLoadsSetting, "0", "The first so many loads of each house ad fail, to see the retries; -1 fails every load, to see the 'not loaded' paths.",
            v => int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= -1),
    ];

    /// <summary>
    /// Puts the defaults and then the file's values into <paramref name="settings"/>, creating the file with
    /// the defaults commented out when it does not exist. Problems are logged, never thrown.
    /// </summary>
    public static void Load(string path, GameSettings settings, IDevLog log)
    {
        // Defaults go in before the file is touched, so each known key has a value on every path
        // below, including the early returns. They are not run through IsValid.
        foreach (var d in Defaults)
        {
            settings.Set(d.Key, d.Value);
        }

        string text;
        try
        {
            if (!File.Exists(path))
            {
                // Written as UTF-8 without a byte order mark. A missing parent folder is not
                // created here; it raises an IOException, which the catch below logs.
                File.WriteAllText(path, DefaultContents(), new UTF8Encoding(false));
                log.Log($"Wrote the default settings to {path}.");
                // The new file holds nothing but comments, so parsing it would change no setting.
                return;
            }

            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"Settings file {path} could not be used ({e.Message}); running with the defaults.");
            return;
        }

        // Parse finishes its whole list before the loop starts, so complaints about malformed
        // lines reach the log ahead of those about keys and values.
        foreach (var (line, key, value) in Parse(text, (line, content) => log.LogError($"{path}:{line}: not KEY=VALUE, ignored: {content}")))
        {
            var known = Find(key);
            if (known == null)
            {
                log.LogError($"{path}:{line}: unknown setting '{key}', ignored.");
            }
            else if (!known.IsValid(value))
            {
                log.LogError($"{path}:{line}: {key}={value} is not a value it takes, so it stays '{known.Value}'. {known.Description}");
            }
            else
            {
                // A key repeated in the file is set again, so its last valid line wins.
                settings.Set(key, value);
            }
        }
    }

    /// <summary>The line number, key and value of each setting of a settings text in order; <paramref name="badLine"/> hears of lines that are neither.</summary>
    public static List<(int Line, string Key, string Value)> Parse(string text, Action<int, string>? badLine = null)
    {
        var result = new List<(int Line, string Key, string Value)>();
        int number = 0;
        foreach (string raw in text.Split('\n'))
        {
            // Counted before any line is skipped, so blank lines and comments count too and the
            // logged number matches a text editor's, starting at 1.
            number++;
            // Trim also removes the '\r' that splitting a Windows file at '\n' leaves behind. It
            // does not treat U+FEFF as white space, hence the separate step for a byte order mark.
            string line = raw.Trim().TrimStart('\uFEFF');
            if (line.Length == 0 || line[0] == '#' || line[0] == ';')
            {
                continue;
            }

            // Only the first '=' separates, so "a=b=c" gives key "a" and value "b=c". A line
            // without '=' and one such as "=5" both end with an empty key and are reported as bad.
            int equals = line.IndexOf('=');
            string key = equals < 0 ? "" : line[..equals].Trim();
            if (key.Length == 0)
            {
                badLine?.Invoke(number, line);
                continue;
            }

            // The value may be empty, which "window" accepts and "fps" refuses. A trailing remark
            // is not cut off: "fps=30 # slow" yields "30 # slow", which fails the check.
            result.Add((number, key, line[(equals + 1)..].Trim()));
        }

        return result;
    }

    /// <summary>
    /// Keeps a value in the file for the next start: the key's line is rewritten, or a line is added under its
    /// commented default, or at the end; every other line stays as it was. The file is replaced whole, so a crash
    /// while writing leaves the old one. Problems are logged, never thrown.
    /// </summary>
    public static void Store(string path, string key, string value, IDevLog log)
    {
        string temporary = path + ".new";
        try
        {
            string text = File.Exists(path) ? File.ReadAllText(path) : DefaultContents();
            File.WriteAllText(temporary, WithValue(text, key, value), new UTF8Encoding(false));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"Settings file {path} could not keep {key}={value} ({e.Message}).");
        }
    }

    /// <summary>A settings text with <paramref name="key"/> set to <paramref name="value"/>, as <see cref="Store"/> writes it.</summary>
    public static string WithValue(string text, string key, string value)
    {
        var lines = new List<string>(text.Split('\n'));
        int active = -1;
        int commented = -1;
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i].Trim().TrimStart('\uFEFF');
            bool comment = line.Length > 0 && line[0] is '#' or ';';
            int equals = line.IndexOf('=');
            if (equals < 0 || !string.Equals(line[(comment ? 1 : 0)..equals].Trim(), key, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            // The last line of a key wins when the file is read, so that is the one to rewrite.
            if (!comment)
            {
                active = i;
            }
            else if (commented < 0)
            {
                commented = i;
            }
        }

        string setting = key + "=" + value;
        if (active >= 0)
        {
            lines[active] = lines[active].EndsWith('\r') ? setting + "\r" : setting;
        }
        else if (commented >= 0)
        {
            lines.Insert(commented + 1, setting);
        }
        else
        {
            if (lines[^1].Length == 0)
            {
                lines.RemoveAt(lines.Count - 1);
            }

            lines.Add(setting);
            lines.Add("");
        }

        return string.Join('\n', lines);
    }

    private static bool IsBool(string v) => GameSettings.TryParseBool(v, out _);

    private static bool IsVolume(string v) => int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n <= SeManager.MaxVolume;

    /// <summary>
    /// Uppercase hexadecimal digits are refused.
    /// </summary>
    private static bool IsUnitId(string v) => v.Length == 16 && v.All(c => c is (>= '0' and <= '9') or (>= 'a' and <= 'f'));

    private static SettingDefault? Find(string key)
    {
        foreach (var d in Defaults)
        {
            // Case is ignored, so "FPS" finds the entry "fps".
            if (string.Equals(d.Key, key, StringComparison.OrdinalIgnoreCase))
            {
                return d;
            }
        }

        return null;
    }

    /// <summary>The text of a new settings file: a header, then each default as a documented comment.</summary>
    public static string DefaultContents()
    {
        var text = new StringBuilder();
        text.Append("# Vloxaria settings. Remove the '#' in front of a setting to change it.\n");
        text.Append("# Options on the command line win over this file; --set KEY=VALUE overrides any key.\n");
        foreach (var d in Defaults)
        {
            text.Append('\n');
            // A description must stay on one line: text after a line break in it would land in the
            // file without its '#'.
            text.Append("# ").Append(d.Description).Append('\n');
            // With the '#' removed, "# fps=60" becomes " fps=60", and Parse trims the leading
            // space.
            text.Append("# ").Append(d.Key).Append('=').Append(d.Value).Append('\n');
        }

        return text.ToString();
    }
}
