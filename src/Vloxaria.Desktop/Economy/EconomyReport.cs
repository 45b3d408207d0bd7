using System.Globalization;
using System.Text;
using ScottPlot;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Debug;

namespace Vloxaria.Desktop.Economy;

/// <summary>The economy play-through's course as a table (CSV) and a chart (PNG), so two tunings can be compared side by side.</summary>
public static class EconomyReport
{
    public const string TableFileName = "economy.csv";

    public const string ChartFileName = "economy.png";

    public const int ChartWidth = 1600;

    public const int ChartHeight = 900;

    public const string Header = "step,action,product,money_before,money_after,apartment,videos_since_move";

    private static readonly Color[] ApartmentColours =
    [
        Color.FromHex("#d9822b"), Color.FromHex("#2b7bd9"), Color.FromHex("#2bb673"), Color.FromHex("#b04ad9"),
    ];

    /// <summary>The table's text: one row a step; a composing step names the product it saves for.</summary>
    public static string Table(IReadOnlyList<MarketingStep> course)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var s in course)
        {
            text.Append(CultureInfo.InvariantCulture, $"{s.Step},{(s.Bought ? "buy" : "compose")},{Quoted(s.ProductName)},")
                .Append(CultureInfo.InvariantCulture, $"{s.MoneyBefore},{s.MoneyAfter},{s.Apartment},{s.VideosSinceMove}\n");
        }

        return text.ToString();
    }

    /// <summary>Writes the table and the chart into <paramref name="folder"/>; the line says where, or what failed.</summary>
    public static string Write(string folder, IReadOnlyList<MarketingStep> course, IDevLog log)
    {
        string table = Path.Combine(folder, TableFileName);
        string chart = Path.Combine(folder, ChartFileName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(table, Table(course), new UTF8Encoding(false));
            Chart(course).SavePng(chart, ChartWidth, ChartHeight);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"The economy report could not be written to {folder} ({e.Message}).");
            return "The economy report could not be written to " + folder;
        }

        string where = "Economy report:\n" + table + "\n" + chart;
        log.Log(where.ReplaceLineEndings(" "));
        return where;
    }

    /// <summary>Money over the steps on a log scale, one line per apartment, the purchases and the moves marked.</summary>
    public static Plot Chart(IReadOnlyList<MarketingStep> course)
    {
        var plot = new Plot();
        plot.Title("Money over the play-through");
        plot.XLabel("step");
        plot.YLabel("money after the step (log10)");

        for (int apartment = 0; apartment < ApartmentColours.Length; apartment++)
        {
            var xs = new List<double>();
            var ys = new List<double>();
            var buyX = new List<double>();
            var buyY = new List<double>();
            foreach (var s in course)
            {
                if (s.Apartment != apartment)
                {
                    continue;
                }

                xs.Add(s.Step);
                ys.Add(Log(s.MoneyAfter));
                if (s.Bought && !s.IsMove)
                {
                    buyX.Add(s.Step);
                    buyY.Add(Log(s.MoneyBefore));
                }
            }

            if (xs.Count == 0)
            {
                continue;
            }

            var line = plot.Add.ScatterLine(xs, ys, ApartmentColours[apartment]);
            line.LineWidth = 2;
            line.LegendText = "apartment " + apartment.ToString(CultureInfo.InvariantCulture);
            var buys = plot.Add.ScatterPoints(buyX, buyY, ApartmentColours[apartment]);
            buys.MarkerShape = MarkerShape.FilledTriangleDown;
            buys.MarkerSize = 7;
        }

        // The moves' notes stand at staggered heights near the top, so close moves do not cover each other.
        double top = 0;
        foreach (var s in course)
        {
            top = Math.Max(top, Log(s.MoneyBefore));
        }

        int moves = 0;
        foreach (var s in course)
        {
            if (s.IsMove)
            {
                var move = plot.Add.VerticalLine(s.Step, 1.5f, Colors.Black.WithAlpha(0.6));
                move.LinePattern = LinePattern.Dashed;
                var note = plot.Add.Text(s.ProductName + ": " + s.VideosSinceMove.ToString(CultureInfo.InvariantCulture) + " videos", s.Step + 1, top - (0.6 * moves));
                note.LabelFontSize = 14;
                note.LabelAlignment = Alignment.UpperLeft;
                moves++;
            }
        }

        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => "1e" + y.ToString("0", CultureInfo.InvariantCulture),
        };
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    // Money is 0 at the start and after spending it all; the log scale shows that as 1.
    private static double Log(float money) => Math.Log10(Math.Max(1.0, money));

    private static string Quoted(string text) =>
        text.Contains(',') || text.Contains('"') ? "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"" : text;
}
