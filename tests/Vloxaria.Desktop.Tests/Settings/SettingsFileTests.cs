/*
 * Exercises the settings file in both directions: Load reads it into a GameSettings and reports
 * bad lines to a log, and Store writes back single values the game wants to keep. Each test works
 * on a file in its own temporary folder and collects errors in a RecordingDevLog. Together they
 * fix the format: KEY=VALUE lines, comments begun with # or ;, and a commented default for each
 * known key.
 */
using Vloxaria.Desktop.Settings;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Tests.Settings;

public sealed class SettingsFileTests
{
    /// <summary>
    /// The first Load finds no file and writes the commented template; the second reads that
    /// template. Since Parse finds no settings in it, the values in second come from the defaults
    /// and not from the text.
    /// </summary>
    [Fact]
    public void A_missing_file_is_written_with_every_default_commented_and_changes_nothing()
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsFile.FileName);
        var log = new Engine.Headless.RecordingDevLog();

        var first = new GameSettings();
        SettingsFile.Load(path, first, log);
        string text = File.ReadAllText(path);
        var second = new GameSettings();
        SettingsFile.Load(path, second, log);

        foreach (var d in SettingsFile.Defaults)
        {
            Assert.Contains($"# {d.Key}={d.Value}\n", text);
            Assert.Contains($"# {d.Description}\n", text);
            // The fallback "missing" would show up if Load had left a key unset.
            Assert.Equal(d.Value, second.GetString(d.Key, "missing"));
        }

        Assert.Empty(SettingsFile.Parse(text));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Values_in_the_file_override_the_defaults_and_bad_lines_are_reported()
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsFile.FileName);
        File.WriteAllText(path, "\uFEFF# comment\nfps = 30\n\n; old style comment\nnot a setting\nwindow=540X960\n=orphan\r\nvsync=false\r\n");
        var log = new Engine.Headless.RecordingDevLog();
        var settings = new GameSettings();

        SettingsFile.Load(path, settings, log);

        Assert.Equal(30, settings.GetInt("fps", 0));
        Assert.False(settings.GetBool("vsync", true));
        Assert.Equal("540X960", settings.GetString("window"));
        Assert.Equal("", settings.GetString("lang", "missing"));
        Assert.Collection(
            log.Errors,
            e => Assert.Contains(":5: not KEY=VALUE", e),
            e => Assert.Contains(":7: not KEY=VALUE", e));
    }

    /// <summary>
    /// A known key with a bad value falls back to its default, such as fps=1001 to 60. A key the
    /// file does not know, such as colour, is not stored at all, so the lookup returns "missing".
    /// </summary>
    [Theory]
    [InlineData("window=0x0", "window", "")]
    [InlineData("window=wide", "window", "")]
    [InlineData("fps=-5", "fps", "60")]
    [InlineData("fps=1001", "fps", "60")]
    [InlineData("fps=fast", "fps", "60")]
    [InlineData("vsync=maybe", "vsync", "true")]
    [InlineData("lang=fr", "lang", "")]
    [InlineData("game_page=file:///etc/passwd", "game_page", "https://vloxaria.example/")]
    [InlineData("game_page=javascript:alert(1)", "game_page", "https://vloxaria.example/")]
    [InlineData("notice.savefile_moved=/data/save.db.broken-1", "notice.savefile_moved", "missing")]
    [InlineData("colour=blue", "colour", "missing")]
    public void An_unknown_key_or_a_value_out_of_range_gets_one_log_line_and_the_default(string line, string key, string expected)
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsFile.FileName);
        File.WriteAllText(path, "# mine\n" + line + "\n");
        var log = new Engine.Headless.RecordingDevLog();
        var settings = new GameSettings();

        SettingsFile.Load(path, settings, log);

        Assert.Equal(expected, settings.GetString(key, "missing"));
        string error = Assert.Single(log.Errors);
        Assert.Contains($"{path}:2: ", error);
        Assert.Contains(key, error);
    }
    [Fact]
    public void What_the_game_keeps_reads_back_at_the_next_start_and_leaves_the_players_lines_alone()
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsFile.FileName);
        var log = new Engine.Headless.RecordingDevLog();
        SettingsFile.Load(path, new GameSettings(), log);
        // The player's line ends in a carriage return and line feed while the template uses plain
        // line feeds, so a rewrite that unified the endings would fail below.
        File.AppendAllText(path, "# my own note\r\nfps=30\r\n");

        SettingsFile.Store(path, Game.Device.SeManager.MusicVolumeSetting, "40", log);
        SettingsFile.Store(path, SettingsFile.FullscreenKey, "true", log);
        SettingsFile.Store(path, SettingsFile.WindowKey, "500x900", log);
        SettingsFile.Store(path, SettingsFile.WindowPositionKey, "-1800,40", log);
        // Storing the same key again must replace the earlier line, not add a second one.
        SettingsFile.Store(path, SettingsFile.FullscreenKey, "false", log);
        // Keys match without regard to case: this replaces the player's fps=30 where it stands,
        // with the new spelling and the old line ending.
        SettingsFile.Store(path, "FPS", "24", log);
        var settings = new GameSettings();
        SettingsFile.Load(path, settings, log);

        Assert.Equal(40, settings.GetInt(Game.Device.SeManager.MusicVolumeSetting, 0));
        // The effects volume was not stored, so it still reads as its default of 100.
        Assert.Equal(100, settings.GetInt(Game.Device.SeManager.EffectsVolumeSetting, 0));
        Assert.False(settings.GetBool(SettingsFile.FullscreenKey, true));
        Assert.Equal("500x900", settings.GetString(SettingsFile.WindowKey));
        Assert.Equal("-1800,40", settings.GetString(SettingsFile.WindowPositionKey));
        Assert.Equal(24, settings.GetInt("fps", 0));
        Assert.Empty(log.Errors);

        // One line per key, each under its documented default, and the player's own lines as they were.
        string text = File.ReadAllText(path);
        var lines = SettingsFile.Parse(text);
        Assert.Equal(lines.Count, lines.Select(l => l.Key.ToLowerInvariant()).Distinct().Count());
        Assert.Contains("# fullscreen=false\nfullscreen=false\n", text);
        Assert.Contains("# my own note\r\nFPS=24\r\n", text);
        // No file with the .new suffix may be left beside the settings after a store.
        Assert.False(File.Exists(path + ".new"));
    }

    [Fact]
    public void A_value_the_game_keeps_where_the_file_cannot_be_written_is_one_log_line()
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsFile.FileName);
        // A folder in the file's place makes the write fail even for a user whom file permissions
        // do not stop.
        Directory.CreateDirectory(path);
        var log = new Engine.Headless.RecordingDevLog();

        SettingsFile.Store(path, SettingsFile.FullscreenKey, "true", log);

        // Store reports the failure to the log and returns, so the caller needs no handler of its
        // own.
        Assert.Contains("could not keep fullscreen=true", Assert.Single(log.Errors));
    }
}
