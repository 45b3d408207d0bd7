using System.Globalization;

namespace Vloxaria.Engine.Platform;

/// <summary>
/// Date-times kept in the save store: an invariant text with the UTC offset and whole seconds, so that the
/// time between two moments stays true across daylight-saving and time-zone changes.
/// </summary>
public static class SavedTime
{
    private const string Format = "yyyy-MM-dd'T'HH:mm:sszzz";

    /// <summary>The moment as the save keeps it.</summary>
    public static string ToText(DateTimeOffset moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored moment; false for text that is not one, which earns no time credit.</summary>
    public static bool TryParse(string text, out DateTimeOffset moment) =>
        DateTimeOffset.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);

    /// <summary>Seconds from a stored moment to now, or 0 when the text cannot be read.</summary>
    public static double SecondsSince(string text, DateTimeOffset now) =>
        TryParse(text, out var then) ? (now - then).TotalSeconds : 0;
}
