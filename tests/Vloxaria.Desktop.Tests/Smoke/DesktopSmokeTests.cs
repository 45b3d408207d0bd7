/*
 * Runs the game as a separate process and judges it from outside: by exit code, log text,
 * screenshot and the files in its data folder. A test makes a temporary folder, in some cases
 * writes a save there through SqliteSaveBackend and SaveStore, and then awaits
 * GameProcess.RunAsync with a small frame count so that the run ends by itself. A prepared save
 * has to be closed before the game starts. Many checks match exact log wording, so changing a
 * message in the game means changing it here as well.
 */
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Storage;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Device;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Tests.Smoke;

public sealed class DesktopSmokeTests
{
    /// <summary>
    /// The font checks of the first test depend on this file being installed.
    /// </summary>
    private const string NotoCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    [DisplayFact]
    public async Task A_screenshot_run_draws_the_game_with_japanese_text_and_exits_cleanly()
    {
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");
        // The folder is not created here: the game has to make it, along with the settings and the
        // save asserted below.
        string data = folder.File("data");

        var run = await GameProcess.RunAsync("--screenshot", shot, "--frames", "120", "--data-dir", data, "--lang", "ja");

        // Describe supplies the failure message, so a failed run explains itself in the test
        // report.
        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.True(File.Exists(shot), "no screenshot: " + run.Describe());
        var image = PngImage.Decode(File.ReadAllBytes(shot));
        Assert.InRange(image.Width, 100, 4000);
        Assert.True(image.Height > image.Width, $"the window is portrait, not {image.Width}x{image.Height}");
        int colours = image.DistinctColours();
        // A blank window or one with a few flat areas stays far below 500 colours, so this tells a
        // drawn scene from an empty one without comparing pictures.
        Assert.True(colours > 500, $"a drawn scene has many colours; the screenshot has {colours}");
        Assert.True(File.Exists(Path.Combine(data, "settings.ini")), "settings.ini is written on the first run");
        Assert.True(File.Exists(Path.Combine(data, "save.db")), "the save is in the data folder");
        Assert.Contains("Stepped 120 frames.", run.Errors);
        // StartsWith makes the version line the first thing logged; anything printed before it
        // fails the test.
        Assert.StartsWith($"[info] {GameVersion.Shown} on ", run.Errors);

        // Without a sound card ALSA would print its own errors before the game says it runs silently.
        Assert.DoesNotContain("ALSA lib", run.Errors);

        // On a machine without this font the game may pick another, so the choice and its coverage
        // are checked just where the file exists.
        if (File.Exists(NotoCjk))
        {
            Assert.Contains("Font for ja loaded: " + NotoCjk, run.Errors);
            Assert.Contains("covers ja: yes", run.Errors);
            Assert.DoesNotContain("Font for ja lacks", run.Errors);
        }
    }

    [DisplayFact]
    public async Task An_english_run_loads_its_font_once_and_asks_it_for_no_japanese_or_chinese_characters()
    {
        using var folder = new TempFolder();

        var run = await GameProcess.RunAsync("--frames", "10", "--data-dir", folder.File("data"), "--lang", "en");

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Contains("Font for en loaded", run.Errors);
        // The claim is read from the log: a character missing from the font would show as "lacks",
        // and a second load as "reloaded".
        Assert.DoesNotContain("Font for en lacks", run.Errors);
        Assert.DoesNotContain("Font for en reloaded", run.Errors);
    }

    [DisplayFact]
    public async Task A_damaged_save_is_set_aside_and_the_game_still_starts()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        // SQLite files begin with a fixed header that this text does not have, so it cannot be
        // opened as a database.
        File.WriteAllText(Path.Combine(data, "save.db"), "this is not a database, but it is long enough to look like a file header");

        var run = await GameProcess.RunAsync("--frames", "5", "--data-dir", data, "--lang", "en");

        Assert.True(run.ExitCode == 0, run.Describe());
        // Exactly one renamed copy must exist, which shows that the damaged file was kept and not
        // deleted.
        Assert.Single(Directory.GetFiles(data, "save.db.broken-*"));
        Assert.Contains("moved to", run.Errors);
    }

    [DisplayFact]
    public async Task A_start_in_the_last_apartment_draws_it_before_the_first_frame_and_the_other_apartments_after_it()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        string shot = folder.File("shot.png");
        Directory.CreateDirectory(data);
        // The braces close the database before the game process opens the same file.
        using (var backend = SqliteSaveBackend.Open(Path.Combine(data, DesktopRunner.SaveFileName)))
        {
            var store = new SaveStore(backend);
            // Marks each row of the catalogue as bought, by its index, so the apartment is
            // furnished when it is drawn.
            for (int i = 0; i < ProductCatalogue.Rows.Length; i++)
            {
                store.SetInt(SaveKeys.PurchasedFlagNum(i), 1);
            }

            store.SetInt(SaveKeys.CURRENT_ROOM, 3);
            store.Save();
        }

        var run = await GameProcess.RunAsync("--screenshot", shot, "--frames", "3", "--data-dir", data, "--lang", "en");

        Assert.True(run.ExitCode == 0, run.Describe());
        // Counts, scale and times differ between runs and machines, so the pattern fixes the
        // wording and accepts any numbers.
        Assert.Matches(@"Pictures: \d+ made at scale [\d.]+ in \d+ ms \(\d+ read from .*, \d+ drawn\), uploaded in \d+ ms; \d+ more after the first frame or when asked for\.", run.Errors);
        // The remaining pictures come in a second batch; this line shows that the batch was
        // finished before the run ended.
        Assert.Matches(@"Pictures: \d+ of the batch after the first frame ready", run.Errors);
        // A screenshot waits for the pictures its frames asked for, and nothing of the start asks for another apartment's.
        Assert.DoesNotMatch(@"Pictures: \d+ of apartment \d ready", run.Errors);
        Assert.DoesNotContain("not in the catalogue", run.Errors);
        Assert.DoesNotContain("could not be made", run.Errors);
        Assert.Contains(DesktopRunner.FirstFrameLine, run.Errors);
        // The screenshot confirms what the log claims: the pictures were not just made but reached
        // the screen.
        Assert.True(PngImage.Decode(File.ReadAllBytes(shot)).DistinctColours() > 500, "the furnished apartment is drawn");
    }

    // A window of a known size has the first frame's pictures read while it opens, for the apartment peeked from the
    // save; one the game then reads otherwise (a room out of range reads as the first) has its own drawn anew.
    [DisplayTheory]
    [InlineData(3, true, true)]
    [InlineData(9, false, false)]
    public async Task Pictures_begun_while_the_window_opens_serve_the_first_frame_only_for_the_apartment_the_game_starts_in(int storedRoom, bool everythingBought, bool kept)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        string shot = folder.File("shot.png");
        Directory.CreateDirectory(data);
        using (var backend = SqliteSaveBackend.Open(Path.Combine(data, DesktopRunner.SaveFileName)))
        {
            var store = new SaveStore(backend);
            store.SetInt(SaveKeys.tutoClearFlag, 1);
            // The flag is part of the loop condition, so with everythingBought false the loop ends
            // at once and no item is marked.
            for (int i = 0; i < ProductCatalogue.Rows.Length && everythingBought; i++)
            {
                store.SetInt(SaveKeys.PurchasedFlagNum(i), 1);
            }

            // Room 9 is the out-of-range case: the early peek at the save and the game's own
            // reading then disagree about the apartment.
            store.SetInt(SaveKeys.CURRENT_ROOM, storedRoom);
            store.Save();
        }

        // The explicit --window matters, because the pictures can be begun early when the size is
        // known beforehand.
        var run = await GameProcess.RunAsync("--screenshot", shot, "--frames", "3", "--window", "540x960", "--data-dir", data, "--lang", "en");

        Assert.True(run.ExitCode == 0, run.Describe());
        // This part of the message appears when the early pictures were used, so it must be there
        // for room 3 and absent for room 9.
        Assert.Equal(kept, run.Errors.Contains(" ms while the window opened (", StringComparison.Ordinal));

        // The first frame's batch had the apartment: no other was asked for.
        Assert.DoesNotMatch(@"Pictures: \d+ of apartment \d ready", run.Errors);
        Assert.DoesNotContain("could not be made", run.Errors);
        Assert.Contains("Stepped 3 frames.", run.Errors);
        Assert.True(PngImage.Decode(File.ReadAllBytes(shot)).DistinctColours() > 500, "the apartment is drawn");
    }

    // The next start begins with the apartment the last one noted, without waiting for the save; a save moved since
    // (here by hand) still decides, and its apartment is drawn for the first frame.
    [DisplayFact]
    public async Task A_start_begins_the_apartment_the_last_one_stood_in_and_the_save_still_decides()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        string shot = folder.File("shot.png");
        Directory.CreateDirectory(data);
        // Writes a whole save for one apartment and closes it on return, so a run can follow
        // directly. It is called twice on the same file, which is why it stores 0 as well as 1 for
        // the items: the second call leaves nothing undefined from the first.
        void Save(int room)
        {
            using var backend = SqliteSaveBackend.Open(Path.Combine(data, DesktopRunner.SaveFileName));
            var store = new SaveStore(backend);
            store.SetInt(SaveKeys.tutoClearFlag, 1);

            // What a player who moved into the apartment has bought: every item before it and the moves up to it.
            for (int i = 0; i < ProductCatalogue.Rows.Length; i++)
            {
                var product = ProductCatalogue.Rows[i];
                // For room 2 this marks the interior items of rooms 0 and 1 and the room products
                // up to and including 2; the items of room 2 itself stay unbought.
                bool bought = (product.ProductType == ProductType.Interior && product.RoomIndex < room) || (product.ProductType == ProductType.Room && product.RoomIndex <= room);
                store.SetInt(SaveKeys.PurchasedFlagNum(i), bought ? 1 : 0);
            }

            store.SetInt(SaveKeys.CURRENT_ROOM, room);
            store.Save();
        }

        Save(2);
        var first = await GameProcess.RunAsync("--frames", "2", "--window", "540x960", "--data-dir", data, "--lang", "en");
        Assert.True(first.ExitCode == 0, first.Describe());
        // The first run must leave its apartment noted in the data folder, since the second run
        // starts from that note.
        Assert.Equal(2, StartRoom.Read(data));

        // Now the note says 2 and the save says 3, the conflict this test is about.
        Save(3);
        var moved = await GameProcess.RunAsync("--screenshot", shot, "--frames", "3", "--window", "540x960", "--data-dir", data, "--lang", "en");

        Assert.True(moved.ExitCode == 0, moved.Describe());
        // Pictures begun for apartment 2 are of no use in apartment 3, so the log must not claim
        // that early ones served.
        Assert.DoesNotContain(" ms while the window opened (", moved.Errors);
        Assert.DoesNotMatch(@"Pictures: \d+ of apartment \d ready", moved.Errors);
        // The note follows the save, so the start after this one would begin with the right
        // apartment.
        Assert.Equal(3, StartRoom.Read(data));
        Assert.True(PngImage.Decode(File.ReadAllBytes(shot)).DistinctColours() > 500, "the apartment is drawn");
    }

    // The start-up the benches read ends when the room is on screen: the title's frame, replaced at its end by the main
    // scene built then, is neither drawn nor counted.
    [DisplayFact]
    public async Task The_first_frame_line_comes_with_the_first_frame_that_draws_the_main_scene()
    {
        using var folder = new TempFolder();
        foreach (int frames in new[] { 1, 2 })
        {
            // Each run gets a folder of its own, so the second is a first start too and differs in
            // nothing but the frame count.
            string data = folder.File("data" + frames);
            var run = await GameProcess.RunAsync("--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data, "--lang", "en");

            Assert.True(run.ExitCode == 0, run.Describe());
            // One step ends with the title and must not log the line; two steps reach the main
            // scene and must.
            Assert.Equal(frames == 2, run.Errors.Contains(DesktopRunner.FirstFrameLine, StringComparison.Ordinal));
        }
    }

    // With every item of the first apartment bought, the shop's room marker builds its per-step line as the scene starts.
    [DisplayFact]
    public async Task Per_step_log_lines_are_built_only_in_a_developers_run()
    {
        using var folder = new TempFolder();
        var runs = new List<GameProcess>();
        // The first round passes no extra argument and the second passes --debug; the rest of the
        // setup is the same.
        foreach (string[] debug in new[] { Array.Empty<string>(), ["--debug"] })
        {
            // The list grows at the end of each round, so the folders are data0 and data1.
            string data = folder.File("data" + runs.Count);
            Directory.CreateDirectory(data);
            using (var backend = SqliteSaveBackend.Open(Path.Combine(data, DesktopRunner.SaveFileName)))
            {
                var store = new SaveStore(backend);
                store.SetInt(SaveKeys.tutoClearFlag, 1);
                for (int i = 0; i < ProductCatalogue.Rows.Length; i++)
                {
                    // Takes just the interior items of apartment 0, the state in which the room
                    // marker has something to log.
                    if (ProductCatalogue.Rows[i] is { ProductType: ProductType.Interior, RoomIndex: 0 })
                    {
                        store.SetInt(SaveKeys.PurchasedFlagNum(i), 1);
                    }
                }

                store.Save();
            }

            runs.Add(await GameProcess.RunAsync(["--frames", "5", "--data-dir", data, "--lang", "en", .. debug]));
        }

        Assert.True(runs[0].ExitCode == 0, runs[0].Describe());
        Assert.DoesNotContain("room p index", runs[0].Errors);
        // Without this check a run that stopped early would also lack the per-step lines and pass.
        Assert.Contains("Stepped 5 frames.", runs[0].Errors);
        Assert.True(runs[1].ExitCode == 0, runs[1].Describe());
        Assert.Contains("room p index", runs[1].Errors);
    }

    // Raylib carries on when it cannot reach the display and crashed the process in its GL setup.
    [Theory]
    [InlineData(false, "No X display: DISPLAY is not set")]
    [InlineData(true, "cannot be reached")]
    public async Task A_start_without_a_display_it_can_reach_says_so_and_leaves_the_save_as_it_found_it(bool named, string said)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");

        // An empty DISPLAY counts as not set, while the other case names a display that cannot be
        // reached; the two give different messages.
        var run = await GameProcess.RunAsync([], new Dictionary<string, string> { ["DISPLAY"] = named ? TestDisplay.Unreachable : "" }, "--data-dir", data, "--frames", "1");

        // Exit code 1 is a start that failed, as opposed to 2 for a bad command line.
        Assert.True(run.ExitCode == 1, run.Describe());
        Assert.Contains(said, run.Errors);
        // The test made no save, so finding none shows that the display is checked before the save
        // is created.
        Assert.False(File.Exists(Path.Combine(data, DesktopRunner.SaveFileName)), "a start that cannot run made a save");
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--lang", "fr")]
    [InlineData("--frames", "none")]
    public async Task Bad_options_exit_with_code_2_and_say_why(params string[] args)
    {
        var run = await GameProcess.RunAsync(args);

        Assert.True(run.ExitCode == 2, run.Describe());
        Assert.Contains("--help", run.Errors);
        // The message must name the offending option as well as point to --help.
        Assert.Contains(args[0], run.Errors);
    }

    [Fact]
    public async Task Version_prints_the_game_version_and_exits_0()
    {
        var run = await GameProcess.RunAsync("--version");

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Equal($"Vloxaria {GameVersion.Number}", run.Output.Trim());
        // The pattern has no end anchor, so a suffix after the three numbers is allowed.
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Number);
    }

    [Fact]
    public async Task Help_lists_the_options_and_exits_0()
    {
        var run = await GameProcess.RunAsync("--help");

        Assert.Equal(0, run.ExitCode);
        foreach (string option in new[] { "--lang", "--data-dir", "--window", "--screenshot", "--frames", "--bench-frames", "--version" })
        {
            // Help goes to the normal output, unlike the complaints about bad options. This is a
            // sample of the options; OptionListTests compares the whole list.
            Assert.Contains(option, run.Output);
        }
    }
}
