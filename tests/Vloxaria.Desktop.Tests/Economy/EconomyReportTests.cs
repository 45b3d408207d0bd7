/*
 * Checks the report of the economy simulation: a CSV table with a row for each step and a PNG
 * chart. Two runs with the same seed must give the same table; Table and Write are also called
 * alone, for quoting and for a folder that cannot be written.
 */
using Vloxaria.Desktop.Economy;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Debug;

namespace Vloxaria.Desktop.Tests.Economy;

public sealed class EconomyReportTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share this folder.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_run_writes_one_row_a_step_and_a_chart_and_the_same_seed_gives_the_same_course()
    {
        var log = new RecordingDevLog();
        string where = EconomyRun.Run(folder.File("a"), 3, new GameSettings(), log);
        EconomyRun.Run(folder.File("b"), 3, new GameSettings(), log);

        string[] rows = File.ReadAllLines(folder.File("a/economy.csv"));
        Assert.Equal(EconomyReport.Header, rows[0]);
        Assert.Equal(File.ReadAllText(folder.File("b/economy.csv")), File.ReadAllText(folder.File("a/economy.csv")));

        // Three moves, each named with the videos its apartment took, and the last row buys the last item.
        var moves = rows.Skip(1).Where(r => r.Contains("apartment,", StringComparison.Ordinal) && r.Contains(",buy,", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, moves.Count);
        // The last column holds the videos, so no move may come without one.
        Assert.All(moves, m => Assert.NotEqual("0", m.Split(',')[^1]));
        // Steps are numbered from 0 below a header line, so the last of 50 lines would be step 48.
        Assert.StartsWith((rows.Length - 2) + ",buy,Pool,", rows[^1], StringComparison.Ordinal);

        var chart = PngImage.Decode(File.ReadAllBytes(folder.File("a/economy.png")));
        Assert.Equal((EconomyReport.ChartWidth, EconomyReport.ChartHeight), (chart.Width, chart.Height));
        Assert.Contains(folder.File("a/economy.png"), where, StringComparison.Ordinal);
    }

    [Fact]
    public void A_name_with_a_comma_is_quoted_in_the_table()
    {
        var step = new MarketingStep(0, true, 4, "Sofa, large", 10, 2.5f, 1, 3, false);

        // Unquoted, the comma would split the name into two columns.
        Assert.EndsWith("0,buy,\"Sofa, large\",10,2.5,1,3\n", EconomyReport.Table([step]), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_not_thrown()
    {
        // A file in the folder's place makes the write fail; the failure comes back as text and as
        // one logged error.
        File.WriteAllText(folder.File("taken"), "a file, not a folder");
        var log = new RecordingDevLog();

        string where = EconomyReport.Write(folder.File("taken"), [], log);

        Assert.Contains("could not be written", where, StringComparison.Ordinal);
        Assert.Single(log.Errors);
    }
}
