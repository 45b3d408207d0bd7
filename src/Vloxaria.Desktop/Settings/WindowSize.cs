using System.Globalization;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Scenes;

namespace Vloxaria.Desktop.Settings;

/// <summary>A window size in screen units, written WIDTHxHEIGHT.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Min = 90;
    public const int Max = 16384;

    /// <summary>Reads "540x960" (or "540X960"); false for anything else or a side out of range.</summary>
    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        var span = (text ?? "").AsSpan().Trim();
        int x = span.IndexOfAny('x', 'X');
        if (x <= 0
            || !int.TryParse(span[..x], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(span[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w is < Min or > Max || h is < Min or > Max)
        {
            return false;
        }

        size = new WindowSize(w, h);
        return true;
    }

    /// <summary>Width over height of the canvas with the banner's strip under it, the shape a default window takes.</summary>
    public static readonly float Aspect = Canvas.ReferenceSize.X / (Canvas.ReferenceSize.Y + AdViews.BannerHeight);

    /// <summary>The portrait size of the canvas and the banner's strip whose height is 85 % of the monitor's.</summary>
    public static WindowSize ForMonitorHeight(int monitorHeight)
    {
        int h = Math.Max(Min * 16 / 9, (int)MathF.Round(monitorHeight * 0.85f));
        return new WindowSize((int)MathF.Round(h * Aspect), h);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
