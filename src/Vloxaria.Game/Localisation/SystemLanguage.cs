namespace Vloxaria.Game.Localisation;

/// <summary>Chooses the display language from the machine's language or a command-line override.</summary>
public static class SystemLanguage
{
    /// <summary>Japanese for any Japanese culture name ("ja", "ja-JP", "ja_JP.UTF-8"), English for everything else.</summary>
    public static LangType FromCultureName(string name)
    {
        var span = name.AsSpan().Trim();
        int end = span.IndexOfAny('-', '_', '.');
        var language = end < 0 ? span : span[..end];
        return language.Equals("ja", StringComparison.OrdinalIgnoreCase) ? LangType.ja : LangType.en;
    }

    /// <summary>Reads "ja", "en" or "zh" in any case; on failure <paramref name="lang"/> is en.</summary>
    public static bool TryParseOverride(string? value, out LangType lang)
    {
        if (string.Equals(value, "ja", StringComparison.OrdinalIgnoreCase))
        {
            lang = LangType.ja;
            return true;
        }

        if (string.Equals(value, "en", StringComparison.OrdinalIgnoreCase))
        {
            lang = LangType.en;
            return true;
        }

        if (string.Equals(value, "zh", StringComparison.OrdinalIgnoreCase))
        {
            lang = LangType.zh;
            return true;
        }

        lang = LangType.en;
        return false;
    }
}
