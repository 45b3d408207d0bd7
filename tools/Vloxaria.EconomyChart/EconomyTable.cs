/*
 * Turns the text of economy.csv into rows for the chart. Parse checks the header, then has Fields
 * split each line and converts the numbers in the invariant culture, so the machine's locale has
 * no effect. One bad line throws and no rows are returned. Lines are cut before quotes are read,
 * so a quoted field cannot span two lines.
 */
using System.Globalization;
using System.Text;

namespace Vloxaria.EconomyChart;

/// <summary>Reads the table the game's economy play-through writes (economy.csv).</summary>
public static class EconomyTable
{
    public const string Header = "step,action,product,money_before,money_after,apartment,videos_since_move";

    /// <summary>The rows of <paramref name="text"/>; a wrong header or row throws a FormatException naming its line.</summary>
    public static List<ChartRow> Parse(string text)
    {
        // Trailing line breaks are dropped so they do not become rows. Empty text still gives one
        // empty line, which then fails the header check.
        string[] lines = text.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        if (lines[0] != Header)
        {
            throw new FormatException($"line 1 is not the play-through's header ({Header}).");
        }

        var rows = new List<ChartRow>(lines.Length - 1);
        for (int i = 1; i < lines.Length; i++)
        {
            var fields = Fields(lines[i]);
            // The count is tested first, as it guards the indexing after it. The product, field 2,
            // is taken as it stands.
            if (fields.Count != 7
                || !int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int step)
                || fields[1] is not ("compose" or "buy" or "move")
                || !double.TryParse(fields[3], NumberStyles.Float, CultureInfo.InvariantCulture, out double before)
                || !double.TryParse(fields[4], NumberStyles.Float, CultureInfo.InvariantCulture, out double after)
                || !int.TryParse(fields[5], NumberStyles.Integer, CultureInfo.InvariantCulture, out int apartment)
                || !int.TryParse(fields[6], NumberStyles.Integer, CultureInfo.InvariantCulture, out int videos))
            {
                throw new FormatException($"line {i + 1} is not a row of the play-through: {lines[i]}");
            }

            rows.Add(new ChartRow(step, fields[1], fields[2], before, after, apartment, videos));
        }

        return rows;
    }

    // A field holding a comma or a quote is quoted, its quotes doubled.
    private static List<string> Fields(string line)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                if (c != '"')
                {
                    field.Append(c);
                }
                else if (i + 1 < line.Length && line[i + 1] == '"')
                {
                    // Of a doubled quote one is kept and the other skipped: "a ""b"", c" reads as
                    // a "b", c in a single field.
                    field.Append('"');
                    i++;
                }
                else
                {
                    quoted = false;
                }
            }
            else if (c == '"')
            {
                quoted = true;
            }
            else if (c == ',')
            {
                fields.Add(field.ToString());
                field.Clear();
            }
            else
            {
                field.Append(c);
            }
        }

        // No comma follows the last field, so it is added here. An empty line thus yields one
        // empty field and fails the count of seven.
        fields.Add(field.ToString());
        return fields;
    }
}
