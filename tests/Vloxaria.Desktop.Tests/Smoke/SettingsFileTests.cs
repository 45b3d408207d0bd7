/*
 * Checks SettingsFile.Load on real files, once where none exists and once on text mixing good and
 * broken lines, with a recording log to catch what it reports.
 */
using Vloxaria.Desktop.Settings;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Tests.Smoke;

public sealed class SettingsFileTests
{
    [Fact]
    public void A_missing_file_is_written_with_every_default_commented_and_changes_nothing()
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsFile.FileName);
        var log = new Engine.Headless.RecordingDevLog();

        var first = new GameSettings();
        // This load writes the file; the next one reads it into fresh settings, so the values
        // compared below have been through it.
        SettingsFile.Load(path, first, log);
        string text = File.ReadAllText(path);
        var second = new GameSettings();
        SettingsFile.Load(path, second, log);

        foreach (var d in SettingsFile.Defaults)
        {
            Assert.Contains($"# {d.Key}={d.Value}\n", text);
            Assert.Contains($"# {d.Description}\n", text);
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
        File.WriteAllText(path, "\uFEFF# comment\nfps = 30\n\n; old style comment\nnot a setting\nweb.url=http://a/b?c=d\n=orphan\r\nvsync=false\r\n");
        var log = new Engine.Headless.RecordingDevLog();
        var settings = new GameSettings();

        SettingsFile.Load(path, settings, log);

        // The fallbacks passed here differ from the expected values, so a key that was not read
        // fails the test.
        Assert.Equal(30, settings.GetInt("fps", 0));
        Assert.False(settings.GetBool("vsync", true));
        Assert.Equal("http://a/b?c=d", settings.GetString("web.url"));
        Assert.Equal("", settings.GetString("lang", "missing"));
        Assert.Collection(
            log.Errors,
            e => Assert.Contains(":5: not KEY=VALUE", e),
            e => Assert.Contains(":7: not KEY=VALUE", e));
    }
}
