using System.Globalization;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Game.State;

/// <summary>
/// Money and view-count text: Japanese myriad units between groups of four digits, thousands separators or
/// short suffixes otherwise. Pure functions of their arguments; they run every frame while a sale counts up,
/// so they format into stack buffers and allocate only the result.
/// </summary>
public static class NumberDisplay
{
    public static readonly string[] jaUnit = ["万", "億", "兆", "京", "垓"];

    public static readonly string[] _suffixes_ja = ["", "万", "億", "兆", "京", "垓"];

    public static readonly string[] _suffixes = ["", "k", "m", "b", "t"];

    /// <summary>Enough for any float in "F0" or "N0" (39 digits) plus separators, units and sign.</summary>
    public const int MaxLength = 128;

    private const char ThousandMark = '千';

    public static string getNumStrFull(float num, LangType lang) => Format(num, lang, shorten: false);

    public static string getNumStrShorten(float num, LangType lang) => Format(num, lang, shorten: true);

    /// <summary>
    /// <paramref name="format"/> (such as "{0} View count") with the number in full at its one "{0}", written
    /// into <paramref name="into"/> without making a string; the characters written.
    /// </summary>
    public static int WriteFullInto(string format, float num, LangType lang, Span<char> into)
    {
        int at = format.IndexOf("{0}", StringComparison.Ordinal);
        var after = at < 0 ? "" : format.AsSpan(at + 3);
        if (at < 0 || format.AsSpan(0, at).IndexOfAny('{', '}') >= 0 || after.IndexOfAny('{', '}') >= 0 || into.Length < format.Length + MaxLength)
        {
            // Anything but one plain "{0}" goes the long way, with the same result.
            string whole = string.Format(CultureInfo.InvariantCulture, format, Format(num, lang, shorten: false));
            int fits = Math.Min(whole.Length, into.Length);
            whole.AsSpan(0, fits).CopyTo(into);
            return fits;
        }

        format.AsSpan(0, at).CopyTo(into);
        int n = at + Write(num, lang, shorten: false, into[at..]);
        after.CopyTo(into[n..]);
        return n + after.Length;
    }

    public static string getNumStrReadable(double d, bool isJa, LangType lang)
    {
        var culture = LangCulture.Get(lang);
        if (d <= 1000)
        {
            return ((int)d).ToString(culture);
        }

        if (!double.IsFinite(d))
        {
            return d.ToString(culture);
        }

        Span<char> sci = stackalloc char[32];
        if (!d.TryFormat(sci, out int sciLength, "0.00E000", culture))
        {
            return d.ToString(culture);
        }

        // Read the mantissa and exponent back with the same format that wrote them.
        var text = sci[..sciLength];
        int e = text.IndexOf('E');
        float a = float.Parse(text[..e], NumberStyles.Float, culture);
        int b = int.Parse(text[(e + 1)..], NumberStyles.Integer, culture);

        int c = isJa ? 4 : 3;
        for (int i = 0; i < b % c; i++)
        {
            a *= 10;
        }

        string suffix = LevelToSuffix(b / c, isJa);
        Span<char> result = stackalloc char[MaxLength];
        if (!a.TryFormat(result, out int length, "###.#", culture) || length + suffix.Length > result.Length)
        {
            return a.ToString("###.#", culture) + suffix;
        }

        suffix.AsSpan().CopyTo(result[length..]);
        return new string(result[..(length + suffix.Length)]);
    }

    public static string LevelToSuffix(int level, bool isJa)
    {
        var table = isJa ? _suffixes_ja : _suffixes;
        return level >= 0 && level < table.Length ? table[level] : "";
    }

    private static string Format(float num, LangType lang, bool shorten)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Write(num, lang, shorten, text)]);
    }

    // Writes the text of the number at the start of into (MaxLength long at least); returns its length.
    private static int Write(float num, LangType lang, bool shorten, Span<char> into)
    {
        var culture = LangCulture.Get(lang);
        bool ja = lang == LangType.ja;
        string format = ja ? "F0" : "N0";
        if (!float.IsFinite(num))
        {
            return num.TryFormat(into, out int symbol, format, culture) ? symbol : 0;
        }

        // Digits of the magnitude only, so a unit can never land between the sign and the first digit.
        Span<char> digits = stackalloc char[MaxLength];
        float magnitude = MathF.Abs(num);
        if (!magnitude.TryFormat(digits, out int digitCount, format, culture))
        {
            return 0;
        }

        var s = digits[..digitCount];
        // A value that rounds to zero has no sign to show ("0", not "-0").
        string sign = num < 0 && s.ContainsAnyExcept('0') ? culture.NumberFormat.NegativeSign : "";

        Span<char> result = stackalloc char[MaxLength];
        int start = result.Length;
        if (!ja || (shorten && magnitude < 10000))
        {
            start -= s.Length;
            s.CopyTo(result[start..]);
        }
        else
        {
            start = WriteJapanese(s, shorten, result);
        }

        start -= sign.Length;
        sign.AsSpan().CopyTo(result[start..]);
        result[start..].CopyTo(into);
        return result.Length - start;
    }

    /// <summary>Writes the digits with myriad units right-aligned into <paramref name="result"/>; returns the start.</summary>
    private static int WriteJapanese(ReadOnlySpan<char> s, bool shorten, Span<char> result)
    {
        int pos = result.Length;
        int unitsUsed = 0;
        for (int j = 0; j < s.Length; j++)
        {
            if (j > 0 && j % 4 == 0 && unitsUsed < jaUnit.Length)
            {
                string unit = jaUnit[unitsUsed++];
                pos -= unit.Length;
                unit.AsSpan().CopyTo(result[pos..]);
            }

            char digit = s[s.Length - 1 - j];
            if (!shorten || j >= 4)
            {
                result[--pos] = digit;
            }
            else if (j == 3 && digit != '0')
            {
                result[--pos] = ThousandMark;
                result[--pos] = digit;
            }
        }

        return pos;
    }
}
