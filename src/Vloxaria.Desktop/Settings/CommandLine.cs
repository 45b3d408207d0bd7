/*
 * Turns the argument list into one object that holds the run's options, or into a one-line error.
 * TryParse walks the arguments from left to right, handles the switches that need no value itself
 * and passes each other known option with its value to Apply, which checks and stores it; the
 * first bad argument ends the parse. Once parsing has succeeded, ApplyTo writes --set, --lang,
 * --window and --debug into the settings, while the remaining options stay as properties. When an
 * option is repeated, its last value stands.
 */
using System.Globalization;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Debug;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Desktop.Settings;

/// <summary>
/// The program's command line. Options take their value as the next argument or after '=';
/// the settings they carry go into <see cref="GameSettings"/> over the settings file.
/// </summary>
public sealed class CommandLine
{
    /// <summary>The frames a screenshot run steps when --frames is not given.</summary>
    public const int DefaultScreenshotFrames = 30;

    /// <summary>
    /// Upper bound shared by --frames and --bench-frames; TryParseFrames enforces it and both error
    /// messages print it.
    /// </summary>
    public const int MaxFrames = 10_000_000;

    /// <summary>Frames a bench steps before it starts measuring: the scene's start and the first layouts are not the steady state.</summary>
    public const int BenchWarmUpFrames = 120;

    /// <summary>
    /// A constant text cannot format the numbers in, so the 30 and 120 here are typed by hand:
    /// change them together with DefaultScreenshotFrames and BenchWarmUpFrames.
    /// </summary>
    public const string HelpText =
        """
        Usage: Vloxaria [options]

          --lang ja|en|zh      Show the game in this language (setting "lang").
          --data-dir DIR       Keep the save, settings.ini and the log in DIR.
          --window WxH         Open the window at this size for this run, such as 540x960; the size and
                               place the game keeps in settings.ini stay for the next.
          --screenshot FILE    Step the frames of --frames (default 30), write a PNG of the window, exit.
          --frames N           Step N frames, then exit.
          --bench-frames N     After 120 warm-up frames, step N frames without vsync or frame cap
                               and print their CPU time and allocation, then exit.
          --set KEY=VALUE      Override any setting of settings.ini for this run.
          --art-sheet FILE     Draw the pictures side by side into a PNG and exit (a developer's aid).
          --art-group NAME     With --art-sheet: only a group (Apartment, Interface, Effects) or ids starting with NAME.
          --debug              Offer the developers' panel, opened and closed with F3 (setting "debug").
          --economy-report DIR Play the shop economy through without a window, write economy.csv into DIR
                               and exit (a designer's aid); tools/Vloxaria.EconomyChart draws its chart.
          --seed N             With --economy-report: the random seed (default 1), so two tunings compare.
          --version            Print the game's version and exit.
          --help               Show this text.

        The data folder is $XDG_DATA_HOME/Vloxaria or ~/.local/share/Vloxaria on Linux,
        %APPDATA%\Vloxaria on Windows and ~/Library/Application Support/Vloxaria on macOS.
        """;

    /// <summary>
    /// Keys ignore case, so --set Volume=1 followed by --set VOLUME=2 leaves a single entry with
    /// the value 2.
    /// </summary>
    private readonly Dictionary<string, string> overrides = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Private, so instances come only from TryParse.
    /// </summary>
    private CommandLine()
    {
    }

    public bool ShowHelp { get; private set; }

    public bool ShowVersion { get; private set; }

    /// <summary>"ja", "en" or "zh", or null to follow the settings file and the system.</summary>
    public string? Language { get; private set; }

    public string? DataDir { get; private set; }

    public WindowSize? Window { get; private set; }

    public string? ScreenshotPath { get; private set; }

    /// <summary>Frames to step before exiting; null runs until the window closes.</summary>
    public int? Frames { get; private set; }

    /// <summary>
    /// FramesToRun does not look at this value: with --bench-frames alone it stays null.
    /// </summary>
    public int? BenchFrames { get; private set; }

    /// <summary>Where --art-sheet writes its contact sheet of pictures, or null to play.</summary>
    public string? ArtSheetPath { get; private set; }

    /// <summary>
    /// Trimmed, and accepted without --art-sheet and even when empty; null means the option was not
    /// given.
    /// </summary>
    public string? ArtGroup { get; private set; }

    public bool Debug { get; private set; }

    /// <summary>Where --economy-report writes the play-through's table, or null to play.</summary>
    public string? EconomyReportDir { get; private set; }

    /// <summary>The random seed of an economy report.</summary>
    public int Seed { get; private set; } = 1;

    /// <summary>Settings given with --set, in the order given.</summary>
    public IReadOnlyDictionary<string, string> Overrides => overrides;

    /// <summary>The frames a run steps before it exits, or null for an interactive run.</summary>
    public int? FramesToRun => Frames ?? (ScreenshotPath != null ? DefaultScreenshotFrames : null);

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says what is wrong in one line.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLine result, out string error)
    {
        // Assigned before anything can fail, so after a false return the result is not null but
        // holds only the options read before the error.
        result = new CommandLine();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int equals = arg.IndexOf('=');
            // Only long options split at '=', and a name must stand between the dashes and the
            // sign, so "--=x" stays whole and is refused as unknown. The first '=' counts:
            // "--set=lang=ja" gives the name "--set" and the value "lang=ja".
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inline = arg[(equals + 1)..];
            }

            if (name is "--help" or "-h" or "-?")
            {
                // Parsing goes on after this, so a bad argument further along still makes TryParse
                // return false, with ShowHelp already set.
                result.ShowHelp = true;
                continue;
            }

            // The switch takes no value: "--version=1" fails this test, is not in IsKnown either,
            // and ends as an unknown option.
            if (name == "--version" && inline == null)
            {
                result.ShowVersion = true;
                continue;
            }

            // The one setting given without a value.
            if (name == "--debug" && inline == null)
            {
                result.Debug = true;
                continue;
            }

            if (!IsKnown(name))
            {
                error = arg.StartsWith('-') ? $"Unknown option '{arg}'." : $"Unexpected argument '{arg}'.";
                return false;
            }

            string? value = inline;
            // Null means no '=' was given. "--frames=" carries an empty text instead, so it does
            // not swallow the next argument and Apply refuses it.
            if (value == null)
            {
                if (i + 1 >= args.Count)
                {
                    error = $"Option '{name}' needs a value.";
                    return false;
                }

                // Moves the loop past the value so that it is not read as an option. It is taken
                // whatever it starts with, which lets "--seed -5" work.
                value = args[++i];
            }

            if (!result.Apply(name, value, out error))
            {
                return false;
            }
        }

        // Checked after the loop, when every option is known, so the order in which they were
        // given does not matter.
        if (result.BenchFrames != null && (result.ScreenshotPath != null || result.Frames != null))
        {
            error = "--bench-frames cannot be combined with --screenshot or --frames.";
            return false;
        }

        return true;
    }

    /// <summary>Writes the settings this command line carries over what <paramref name="settings"/> holds.</summary>
    public void ApplyTo(GameSettings settings)
    {
        // The --set values go in first and the dedicated options after them, so --lang wins over a
        // --set of the same key wherever each stood on the command line.
        foreach (var (key, value) in overrides)
        {
            settings.Set(key, value);
        }

        if (Language != null)
        {
            settings.Set(SettingsFile.LanguageKey, Language);
        }

        if (Window is { } window)
        {
            settings.Set(SettingsFile.WindowKey, window.ToString());
        }

        // Written only when the switch was given; without it, a debug value from the settings file
        // or --set stays as it is.
        if (Debug)
        {
            settings.Set(DebugManager.DebugSetting, "true");
        }
    }

    /// <summary>
    /// Lists the options that need a value. A name added here needs its own case in Apply, or it
    /// falls into the default branch and is parsed as KEY=VALUE.
    /// </summary>
    private static bool IsKnown(string name) =>
        name is "--lang" or "--data-dir" or "--window" or "--screenshot" or "--frames" or "--bench-frames" or "--set" or "--art-sheet" or "--art-group"
            or "--economy-report" or "--seed";

    private bool Apply(string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--lang":
                if (!SystemLanguage.TryParseOverride(value.Trim(), out var lang))
                {
                    error = $"--lang must be ja, en or zh, not '{value}'.";
                    return false;
                }

                Language = lang.ToString();
                return true;

            case "--data-dir":
                if (value.Trim().Length == 0)
                {
                    error = "--data-dir needs a folder.";
                    return false;
                }

                // The trim above only detects a blank value; the path is stored as typed, outer
                // spaces included.
                DataDir = value;
                return true;

            case "--window":
                if (!WindowSize.TryParse(value, out var size))
                {
                    error = $"--window must be WIDTHxHEIGHT between {WindowSize.Min} and {WindowSize.Max} pixels, such as 540x960, not '{value}'.";
                    return false;
                }

                Window = size;
                return true;

            case "--screenshot":
                if (value.Trim().Length == 0)
                {
                    error = "--screenshot needs a file name.";
                    return false;
                }

                ScreenshotPath = value;
                return true;

            case "--art-sheet":
                if (value.Trim().Length == 0)
                {
                    error = "--art-sheet needs a file name.";
                    return false;
                }

                ArtSheetPath = value;
                return true;

            case "--art-group":
                ArtGroup = value.Trim();
                return true;

            case "--economy-report":
                if (value.Trim().Length == 0)
                {
                    error = "--economy-report needs a folder.";
                    return false;
                }

                EconomyReportDir = value;
                return true;

            case "--seed":
                // Accepts a leading sign but no spaces or thousands separators, in the same form
                // under every system culture; a number outside the int range fails as well.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                {
                    error = $"--seed must be a whole number, not '{value}'.";
                    return false;
                }

                Seed = seed;
                return true;

            case "--frames":
                if (!TryParseFrames(value, out int frames))
                {
                    error = $"--frames must be a whole number from 1 to {MaxFrames}, not '{value}'.";
                    return false;
                }

                Frames = frames;
                return true;

            case "--bench-frames":
                if (!TryParseFrames(value, out int bench))
                {
                    error = $"--bench-frames must be a whole number from 1 to {MaxFrames}, not '{value}'.";
                    return false;
                }

                BenchFrames = bench;
                return true;

            // Of the names IsKnown lets through, only --set has no case of its own and arrives
            // here.
            default:
                int equals = value.IndexOf('=');
                // Refuses a missing '=' (-1), an empty key (0) and a key of blanks only, such as "
                // =5".
                if (equals <= 0 || value[..equals].Trim().Length == 0)
                {
                    error = $"--set needs KEY=VALUE, not '{value}'.";
                    return false;
                }

                // Splits at the first '=', so "a=b=c" stores "b=c" under "a", and "a=" stores an
                // empty value.
                overrides[value[..equals].Trim()] = value[(equals + 1)..].Trim();
                return true;
        }
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so "+30", " 30" and "-1" fail, as does a number too
    /// large for an int; "0" and "10000001" parse but fall outside the range.
    /// </summary>
    private static bool TryParseFrames(string text, out int frames) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames is >= 1 and <= MaxFrames;
}
