/*
 * Builds the chart in three passes over the rows: one line with purchase marks for each apartment,
 * then the highest money, then a dashed line and a note for each move. ScottPlot receives heights
 * already turned into log10 by Log, so the axis itself is linear and its labels are written back
 * as powers of ten.
 */
using System.Globalization;
using ScottPlot;

namespace Vloxaria.EconomyChart;

/// <summary>Money over the play-through's steps on a log scale, one line per apartment, the purchases and the moves marked.</summary>
public static class MoneyChart
{
    public const int Width = 1600;

    public const int Height = 900;

    /// <summary>
    /// The index is the apartment's number, and the length bounds the loop in Draw, so an apartment
    /// needs a colour here to get its line.
    /// </summary>
    private static readonly Color[] ApartmentColours =
    [
        Color.FromHex("#d9822b"), Color.FromHex("#2b7bd9"), Color.FromHex("#2bb673"), Color.FromHex("#b04ad9"),
    ];

    public static Plot Draw(IReadOnlyList<ChartRow> course)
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
                // Moves count as bought too, but they get their own vertical line further down.
                if (s.Bought && !s.IsMove)
                {
                    buyX.Add(s.Step);
                    // The mark sits at the money before the purchase, while the line's point at
                    // the same step is the money after it, so the drop can be seen.
                    buyY.Add(Log(s.MoneyBefore));
                }
            }

            // An apartment the play-through never reached gets no line and no legend entry.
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
                // Each note stands 0.6 of a decade below the one before: with top at 6 they come
                // at 6, 5.4 and 4.8.
                var note = plot.Add.Text(s.Product + ": " + s.VideosSinceMove.ToString(CultureInfo.InvariantCulture) + " videos", s.Step + 1, top - (0.6 * moves));
                note.LabelFontSize = 14;
                note.LabelAlignment = Alignment.UpperLeft;
                moves++;
            }
        }

        // Ticks fall on whole exponents only, so a height of 3 is labelled 1e3.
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
    private static double Log(double money) => Math.Log10(Math.Max(1.0, money));
}
