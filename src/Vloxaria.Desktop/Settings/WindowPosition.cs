using System.Globalization;

namespace Vloxaria.Desktop.Settings;

/// <summary>Where the window's top-left corner stands on the desktop, in screen units, written X,Y.</summary>
public readonly record struct WindowPosition(int X, int Y)
{
    // Far beyond any desktop, so a damaged value cannot overflow the arithmetic of the placement.
    public const int Limit = 1_000_000;

    /// <summary>Reads "120,80" or "-1800,40"; false for anything else.</summary>
    public static bool TryParse(string? text, out WindowPosition position)
    {
        position = default;
        var span = (text ?? "").AsSpan().Trim();
        int comma = span.IndexOf(',');
        if (comma <= 0
            || !int.TryParse(span[..comma].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int x)
            || !int.TryParse(span[(comma + 1)..].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int y)
            || Math.Abs(x) > Limit || Math.Abs(y) > Limit)
        {
            return false;
        }

        position = new WindowPosition(x, y);
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{X},{Y}");
}
