using System.Globalization;
using System.Text;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Debug;

namespace Vloxaria.Desktop.Economy;

/// <summary>
/// The economy play-through's course as a table (CSV), so two tunings can be compared side by side. Its chart is
/// drawn by the tool beside the game (tools/Vloxaria.EconomyChart), which keeps the plotting libraries out of the game.
/// </summary>
public static class EconomyReport
{
    public const string TableFileName = "economy.csv";

    /// <summary>How to draw the chart of a table, for the line that says where it is.</summary>
    public const string ChartCommand = "dotnet run --project tools/Vloxaria.EconomyChart --";

    public const string Header = "step,action,product,money_before,money_after,apartment,videos_since_move";

    /// <summary>The table's text: one row a step; a composing step names the product it saves for, and the purchase of the next apartment is a move.</summary>
    public static string Table(IReadOnlyList<MarketingStep> course)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var s in course)
        {
            text.Append(CultureInfo.InvariantCulture, $"{s.Step},{Action(s)},{Quoted(s.ProductName)},")
                .Append(CultureInfo.InvariantCulture, $"{s.MoneyBefore},{s.MoneyAfter},{s.Apartment},{s.VideosSinceMove}\n");
        }

        return text.ToString();
    }

    /// <summary>Writes the table into <paramref name="folder"/>; the lines say where and how to draw its chart, or what failed.</summary>
    public static string Write(string folder, IReadOnlyList<MarketingStep> course, IDevLog log)
    {
        string table = Path.Combine(folder, TableFileName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(table, Table(course), new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"The economy report could not be written to {folder} ({e.Message}).");
            return "The economy report could not be written to " + folder;
        }

        // The panel is narrow, so the command and its table take a line each; the log's one line can be run as it stands.
        string where = "Economy report:\n" + table + "\nIts chart, from the source folder:\n" + ChartCommand + "\n" + (table.Contains(' ') ? "\"" + table + "\"" : table);
        log.Log(where.ReplaceLineEndings(" "));
        return where;
    }

    private static string Action(MarketingStep s) => s.IsMove ? "move" : s.Bought ? "buy" : "compose";

    private static string Quoted(string text) =>
        text.Contains(',') || text.Contains('"') ? "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"" : text;
}
