/*
 * Checks how the desktop host picks the system language, and how its log behaves when its file
 * fills up or refuses writes. The language test hands in the culture, the variable lookup and the
 * switch for reading the environment, so the locale of the machine plays no part. The log tests
 * echo to a StringWriter and set that text against what reached the file.
 */
using System.Globalization;
using Vloxaria.Desktop.Services;
using Vloxaria.Desktop.Tests.Storage;

namespace Vloxaria.Desktop.Tests.Services;

public sealed class PlatformTests
{
    /// <summary>
    /// Rows with an empty culture stand for the invariant one and fall back to the variables, where
    /// LC_MESSAGES beats LANG and null, empty, C and POSIX are passed over. Encoding and modifier
    /// are cut off, so de_DE@euro gives de-DE. With readEnvironment false even a set LC_ALL is
    /// ignored and en-US comes out.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", null, null, null, true, "ja-JP")]
    [InlineData("", null, "ja_JP.UTF-8", "en_US.UTF-8", true, "ja-JP")]
    [InlineData("", "C", null, "zh_CN.utf8", true, "zh-CN")]
    [InlineData("", "", "POSIX", "de_DE@euro", true, "de-DE")]
    [InlineData("", null, null, null, true, "en-US")]
    [InlineData("", "ja_JP.UTF-8", null, null, false, "en-US")]
    public void The_system_language_comes_from_the_culture_then_the_locale_variables(
        string culture, string? lcAll, string? lcMessages, string? lang, bool readEnvironment, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        string found = DesktopDevice.LanguageOf(
            culture.Length == 0 ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(culture),
            name => variables.GetValueOrDefault(name),
            readEnvironment);

        Assert.Equal(expected, found);
    }

    [Fact]
    public void The_log_prefixes_its_lines_and_sets_a_full_file_aside()
    {
        using var folder = new TempFolder();
        string path = folder.File(DesktopDevLog.FileName);
        var console = new StringWriter();
        // The block ends the log before the assertions open its files.
        using (var log = new DesktopDevLog(console, path, maxBytes: 1024))
        {
            log.Log("started");
            log.LogError("went wrong");
            for (int i = 0; i < 20; i++)
            {
                log.Log($"line {i} with some words to fill the file");
            }
        }

        string[] echoed = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("[info] started", echoed[0]);
        Assert.Equal("[error] went wrong", echoed[1]);
        Assert.True(File.Exists(path + ".1"), "the full log is kept as .1");
        Assert.InRange(new FileInfo(path).Length, 1, 1024);
        Assert.Contains("[info] line 19 with some words", File.ReadAllText(path));
        Assert.Contains("[error] went wrong", File.ReadAllText(path + ".1"));
    }

    // /dev/full refuses every write as a full disk does.
    [LinuxFact]
    public void The_log_never_throws_on_a_full_disk()
    {
        var console = new StringWriter();

        var log = new DesktopDevLog(console, "/dev/full");
        log.Log("started");
        log.LogError("went wrong");
        log.Log("still here");
        log.Dispose();

        string echoed = console.ToString();
        Assert.Contains("[info] still here", echoed);
        // Three messages meet the full disk, but the notice may be echoed once.
        Assert.Single(echoed.Split('\n'), line => line.Contains("logging to stderr only", StringComparison.Ordinal));
    }
}
