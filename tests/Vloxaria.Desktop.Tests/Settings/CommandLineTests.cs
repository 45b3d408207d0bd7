/*
 * Pins down what the command line accepts, what it refuses and how its values reach the game's
 * settings. Each test passes an argument array to CommandLine.TryParse and reads either the parsed
 * line or the error text; two of them go on to ApplyTo, which copies the values into a
 * GameSettings. The last test covers the window size used when none is given.
 */
using Vloxaria.Desktop.Settings;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Tests.Settings;

public sealed class CommandLineTests
{
    /// <summary>
    /// Both forms are mixed in one call, --name value and --name=value. The parser also normalises:
    /// JA is stored as ja, and "fps = 30" is split at the equals sign with the spaces around key
    /// and value dropped.
    /// </summary>
    [Fact]
    public void Options_are_read_with_their_values_in_either_form()
    {
        // Arguments are evaluated from left to right, so error is already filled in when it serves
        // as the assertion's message.
        Assert.True(CommandLine.TryParse(
            ["--lang", "JA", "--data-dir=/tmp/v", "--window", "540x960", "--screenshot", "s.png", "--frames=5", "--set", "fps = 30"],
            out var line,
            out string error), error);

        Assert.Equal("ja", line.Language);
        Assert.Equal("/tmp/v", line.DataDir);
        Assert.Equal(new WindowSize(540, 960), line.Window);
        Assert.Equal("s.png", line.ScreenshotPath);
        Assert.Equal(5, line.FramesToRun);
        Assert.Equal("30", line.Overrides["fps"]);
        Assert.False(line.ShowHelp);
        Assert.Null(line.ArtSheetPath);
    }

    [Fact]
    public void An_art_sheet_names_its_file_and_may_keep_one_group()
    {
        Assert.True(CommandLine.TryParse(["--art-sheet", "sheet.png", "--art-group=Outfit0"], out var line, out string error), error);

        Assert.Equal("sheet.png", line.ArtSheetPath);
        Assert.Equal("Outfit0", line.ArtGroup);
    }

    [Fact]
    public void Debug_switches_the_panel_on_and_an_economy_report_takes_a_folder_and_a_seed()
    {
        // The equals form carries a negative seed here.
        Assert.True(CommandLine.TryParse(["--debug", "--economy-report", "/tmp/r", "--seed=-7"], out var line, out string error), error);
        var settings = new GameSettings();
        line.ApplyTo(settings);

        Assert.True(settings.GetBool("debug", false));
        Assert.Equal("/tmp/r", line.EconomyReportDir);
        Assert.Equal(-7, line.Seed);

        // An empty command line is valid and shows the defaults: no debug panel and seed 1.
        Assert.True(CommandLine.TryParse([], out var plain, out _));
        Assert.False(plain.Debug);
        Assert.Equal(1, plain.Seed);
    }

    /// <summary>
    /// The count stays null without either option, which leaves the run unlimited by frames. An
    /// explicit count beside --screenshot is covered by the first test, where 5 replaces the 30.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screenshot", "s.png" }, 30)]
    [InlineData(new[] { "--frames", "7" }, 7)]
    [InlineData(new string[0], null)]
    public void A_screenshot_run_steps_thirty_frames_unless_told(string[] args, int? frames)
    {
        Assert.True(CommandLine.TryParse(args, out var line, out _));
        Assert.Equal(frames, line.FramesToRun);
    }

    /// <summary>
    /// The rows cover unknown names, missing or blank values, numbers out of range, --bench-frames
    /// together with --frames, and a value given to the plain switch --debug.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("stray")]
    [InlineData("--lang", "fr")]
    [InlineData("--lang")]
    [InlineData("--window", "540")]
    [InlineData("--window", "0x960")]
    [InlineData("--window", "540x99999")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "many")]
    [InlineData("--bench-frames", "10", "--frames", "3")]
    [InlineData("--set", "novalue")]
    [InlineData("--data-dir", " ")]
    [InlineData("--art-sheet", " ")]
    [InlineData("--economy-report", " ")]
    [InlineData("--economy-report")]
    [InlineData("--seed", "one")]
    [InlineData("--debug=yes")]
    public void Bad_arguments_are_refused_with_a_message(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out string error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void Command_line_settings_win_over_the_file_and_set_overrides_any_key()
    {
        var settings = new GameSettings();
        settings.Set("lang", "en");
        settings.Set("window", "300x600");
        settings.Set("fps", "60");
        // --set may be repeated, and it accepts keys that have no option of their own, such as
        // ads.key.
        Assert.True(CommandLine.TryParse(["--lang", "zh", "--window", "450x800", "--set", "fps=30", "--set", "ads.key=abc"], out var line, out _));

        line.ApplyTo(settings);

        Assert.Equal("zh", settings.GetString("lang"));
        Assert.Equal("450x800", settings.GetString("window"));
        Assert.Equal(30, settings.GetInt("fps", 0));
        Assert.Equal("abc", settings.GetString("ads.key"));
    }

    /// <summary>
    /// The height is 85 percent of the monitor's, rounded to the nearest pixel: 768 gives 652.8 and
    /// so 653. The width follows from the height at a ratio of about 0.522.
    /// </summary>
    [Theory]
    [InlineData(1080, 479, 918)]
    [InlineData(2160, 958, 1836)]
    [InlineData(768, 341, 653)]
    public void The_default_window_fits_the_canvas_and_the_banner_strip_at_most_of_the_monitor_height(int monitorHeight, int width, int height) =>
        Assert.Equal(new WindowSize(width, height), WindowSize.ForMonitorHeight(monitorHeight));
}
