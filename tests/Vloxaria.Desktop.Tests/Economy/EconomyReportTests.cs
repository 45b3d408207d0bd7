/*
 * Checks the economy play-through from its simulation to its chart. A run writes a table of steps
 * into a folder and returns a text that tells where it is and how to chart it; the separate chart
 * tool is then started as a child process and reads that table. The other tests feed the tool a
 * broken table, and call the report directly with an awkward name and with a folder it cannot
 * write.
 */
using System.Diagnostics;
using System.Reflection;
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
    /// xUnit makes a new instance for each test, so each has its own folder, removed by Dispose
    /// when the test ends.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_run_writes_one_row_a_step_the_same_seed_gives_the_same_course_and_the_tool_draws_its_chart()
    {
        var log = new RecordingDevLog();
        string where = EconomyRun.Run(folder.File("a"), 3, new GameSettings(), log);
        // The same arguments with fresh settings and another folder, so the two tables must match
        // to the last character.
        EconomyRun.Run(folder.File("b"), 3, new GameSettings(), log);

        string[] rows = File.ReadAllLines(folder.File("a/economy.csv"));
        Assert.Equal(EconomyReport.Header, rows[0]);
        Assert.Equal(File.ReadAllText(folder.File("b/economy.csv")), File.ReadAllText(folder.File("a/economy.csv")));

        // Three moves, each named with the videos its apartment took, and the last row buys the last item.
        var moves = rows.Skip(1).Where(r => r.Contains(",move,", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, moves.Count);
        Assert.All(moves, m => Assert.NotEqual("0", m.Split(',')[^1]));
        // Steps count from 0 and the header takes a line: in a file of 100 lines the last row is
        // step 98.
        Assert.StartsWith((rows.Length - 2) + ",buy,Pool,", rows[^1], StringComparison.Ordinal);
        Assert.Contains(EconomyReport.ChartCommand + "\n" + folder.File("a/economy.csv"), where, StringComparison.Ordinal);

        var (code, output) = await DrawChartAsync(folder.File("a/economy.csv"));
        Assert.True(code == 0, output);
        var chart = PngImage.Decode(File.ReadAllBytes(folder.File("a/economy.png")));
        Assert.Equal((1600, 900), (chart.Width, chart.Height));
    }

    [Fact]
    public async Task The_chart_tool_refuses_a_table_that_is_not_the_play_throughs()
    {
        File.WriteAllText(folder.File("other.csv"), EconomyReport.Header + "\n0,buy,Sofa,ten,5,0,1\n");

        var (code, output) = await DrawChartAsync(folder.File("other.csv"));

        Assert.True(code == 1, output);
        Assert.Contains("line 2", output, StringComparison.Ordinal);
        Assert.False(File.Exists(folder.File("economy.png")));
    }

    [Fact]
    public void A_name_with_a_comma_is_quoted_in_the_table()
    {
        var step = new MarketingStep(0, true, 4, "Sofa, large", 10, 2.5f, 1, 3, false);

        // Without the quotes the comma would split the name and push every later column along by
        // one.
        Assert.EndsWith("0,buy,\"Sofa, large\",10,2.5,1,3\n", EconomyReport.Table([step]), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_not_thrown()
    {
        // A plain file holds the name the report wants for its folder. The failure must come back
        // in the returned text and as one logged error.
        File.WriteAllText(folder.File("taken"), "a file, not a folder");
        var log = new RecordingDevLog();

        string where = EconomyReport.Write(folder.File("taken"), [], log);

        Assert.Contains("could not be written", where, StringComparison.Ordinal);
        Assert.Single(log.Errors);
    }

    // The chart tool as built beside these tests, run with the same dotnet; its exit code and everything it wrote.
    private static async Task<(int Code, string Output)> DrawChartAsync(string table)
    {
        // The tool's path is stored in this test assembly's metadata. Single throws if the entry
        // is missing or there twice.
        string tool = typeof(EconomyReportTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "EconomyChartPath").Value!;
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The tool goes first, as the program dotnet is to run, and the table after it as its
        // argument. The list quotes each entry, so paths with spaces stay whole.
        info.ArgumentList.Add(tool);
        info.ArgumentList.Add(table);
        using var process = Process.Start(info)!;
        // Both streams are read from before the wait. If one were left alone, the tool could fill
        // its pipe and block, and the wait would run out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(await ChildProcess.ExitedAsync(process, TimeSpan.FromMinutes(1)), "the chart tool did not exit");
        // The exit code can be read because the process is known to have ended by now.
        return (process.ExitCode, await output + await errors);
    }
}
