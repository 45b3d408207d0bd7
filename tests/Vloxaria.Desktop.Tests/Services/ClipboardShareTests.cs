/*
 * Checks what ClipboardShare puts on the clipboard, which files it writes and what text it answers
 * with. The tests go through the Share helper, which builds the service over a temporary folder, a
 * fixed clock and a delegate that plays the clipboard by adding to a list or by refusing. xUnit
 * makes a new instance of the class for each case, so folder, log and clipboard start empty, and
 * Dispose gives the folder back. Within one test the files stay, so repeated shares there meet the
 * names already taken.
 */
using Vloxaria.Desktop.Services;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Headless;
using Vloxaria.Game.Localisation;
using RecordingDevLog = Vloxaria.Engine.Headless.RecordingDevLog;

namespace Vloxaria.Desktop.Tests.Services;

public sealed class ClipboardShareTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingDevLog log = new();
    /// <summary>
    /// Fixes the stamp in file names: 09:05:07 on 1 December 2026 gives 20261201-090507. The hour
    /// is read at the clock's own +09:00 offset; in UTC it would be 000507.
    /// </summary>
    private readonly ManualWallClock clock = new(new DateTimeOffset(2026, 12, 1, 9, 5, 7, TimeSpan.FromHours(9)));
    private readonly List<string> clipboard = new();

    public ClipboardShareTests()
    {
        Picture = folder.File("screenshot.png");
        // Four bytes are enough because the tests compare bytes and lengths and decode no picture.
        File.WriteAllBytes(Picture, [137, 80, 78, 71]);
        // Has to exist before a share, because a missing pictures folder sends the files to the
        // data folder instead.
        Directory.CreateDirectory(Pictures);
    }

    private string Picture { get; }

    private string DataFolder => folder.File("data");

    private string Pictures => folder.File("Pictures");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Null for either folder means the default of this class, so a test can't hand null on to the
    /// service. The delegate's result tells the service whether the text was taken; on false
    /// nothing is recorded.
    /// </summary>
    private ClipboardShare Share(LangType lang = LangType.en, bool hasClipboard = true, string? picturesFolder = null, string? home = null) =>
        new(DataFolder, lang, log, clock, text =>
        {
            if (hasClipboard)
            {
                clipboard.Add(text);
            }

            return hasClipboard;
        }, picturesFolder ?? Pictures, home ?? Home);

    private string Home => folder.Path;

    [Fact]
    public void A_message_that_ends_its_line_has_the_link_right_under_it()
    {
        // The message brings its own line break, so none is added: one break before the link, not
        // two.
        Share().Share("Try it↓\n", "https://example.com/app", Picture);

        Assert.Equal(["Try it↓\nhttps://example.com/app"], clipboard);
    }

    [Theory]
    [InlineData(LangType.en, "Copied the message to the clipboard\nand saved the picture to:\n")]
    [InlineData(LangType.ja, "クリップボード")]
    [InlineData(LangType.zh, "剪贴板")]
    public void Copies_message_and_link_and_saves_a_time_stamped_picture_and_says_so(LangType lang, string said)
    {
        string answer = Share(lang).Share("New video released!", "https://example.com/app", Picture);

        Assert.Equal(["New video released!\nhttps://example.com/app"], clipboard);
        string saved = Path.Combine(Pictures, "Vloxaria-20261201-090507.png");
        Assert.Equal([137, 80, 78, 71], File.ReadAllBytes(saved));
        Assert.Contains(said, answer);
        Assert.EndsWith("\n~/Pictures/Vloxaria-20261201-090507.png", answer);
    }

    [Theory]
    [InlineData(LangType.en)]
    [InlineData(LangType.ja)]
    [InlineData(LangType.zh)]
    public void The_toast_names_a_short_path_with_the_home_folder_as_a_tilde_on_a_line_of_its_own(LangType lang)
    {
        string copied = Share(lang).Share("hi", "", Picture);
        string saved = Share(lang, hasClipboard: false).Share("hi", "", Picture);
        // With no clipboard, no picture and no pictures folder, the text file in data/shared is
        // the one thing left to name. The share before it wrote two files, so its toast names
        // their folder.
        string alone = Share(lang, hasClipboard: false, picturesFolder: folder.File("missing")).Share("hi", "", null);

        Assert.Equal("~/Pictures/Vloxaria-20261201-090507.png", copied.Split('\n')[^1]);
        Assert.Equal("~/Pictures", saved.Split('\n')[^1]);
        Assert.Equal("~/data/shared/Vloxaria-20261201-090507.txt", alone.Split('\n')[^1]);

        // A folder whose name only begins with the home folder's is not in it.
        string beside = Share(lang, home: folder.File("Pict")).Share("hi", "", Picture);
        // Pict is the start of the text Pictures but not a parent of it, so the full path stays.
        // The number is 3 because the first two shares of this test already saved a picture in the
        // same second.
        Assert.EndsWith("\n" + Path.Combine(Pictures, "Vloxaria-20261201-090507-3.png"), beside);
    }

    [Fact]
    public void A_second_share_in_the_same_second_keeps_the_first_picture()
    {
        var share = Share();
        share.Share("a", "", Picture);
        // Changes the source from four bytes to one, so the lengths tell which share wrote which
        // file.
        File.WriteAllBytes(Picture, [1]);
        share.Share("b", "", Picture);

        Assert.Equal(["a", "b"], clipboard);
        Assert.Equal(4, File.ReadAllBytes(Path.Combine(Pictures, "Vloxaria-20261201-090507.png")).Length);
        Assert.Equal([1], File.ReadAllBytes(Path.Combine(Pictures, "Vloxaria-20261201-090507-2.png")));
    }

    [Fact]
    public void Without_a_pictures_folder_the_picture_goes_to_the_shared_data_folder()
    {
        Share(picturesFolder: folder.File("missing")).Share("hi", "", Picture);

        Assert.True(File.Exists(Path.Combine(DataFolder, ClipboardShare.SharedFolderName, "Vloxaria-20261201-090507.png")));
    }

    [Fact]
    public void Without_a_clipboard_the_message_is_saved_beside_the_picture()
    {
        string answer = Share(hasClipboard: false).Share("New video!", "https://example.com", Picture);

        Assert.Equal("New video!\nhttps://example.com", File.ReadAllText(Path.Combine(Pictures, "Vloxaria-20261201-090507.txt")));
        // Two files were saved, so the answer ends with their folder and not with a file name.
        Assert.Equal("Saved the picture and the message to:\n~/Pictures", answer);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Without_a_clipboard_or_a_picture_the_message_still_lands_in_a_file()
    {
        string answer = Share(hasClipboard: false).Share("Only words", "https://example.com", null);

        string saved = Path.Combine(Pictures, "Vloxaria-20261201-090507.txt");
        Assert.Equal("Only words\nhttps://example.com", File.ReadAllText(saved));
        Assert.Equal("Saved the message to:\n~/Pictures/Vloxaria-20261201-090507.txt", answer);
    }

    [Fact]
    public void A_missing_picture_is_logged_and_the_message_still_copied()
    {
        string answer = Share().Share("hi", "", folder.File("gone.png"));

        // Compares the whole answer: with no picture saved there is no second line and no path.
        Assert.Equal("Copied the message to the clipboard", answer);
        Assert.Single(log.Errors);
        Assert.Empty(Directory.GetFiles(Pictures));
    }
}
