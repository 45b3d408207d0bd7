using Vloxaria.Desktop.Fonts;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Every character the game can show in a language, gathered once at start for the font atlas: the texts of
/// the tables in the game's text registry, plus the kana and punctuation any Japanese text may use. English
/// leaves out the Japanese and Chinese characters: the language is chosen once at start and its Latin font has
/// none of them.
/// </summary>
public static class TextCorpus
{
    private static readonly (int First, int Last)[] AlwaysRanges =
    [
        (0x3000, 0x3030), // CJK punctuation, without the tall vertical repeat marks after it
        (0x3041, 0x3096), // hiragana
        (0x30A0, 0x30FF), // katakana
        (0xFF01, 0xFF5E), // full-width forms
    ];

    public static HashSet<int> Collect(LangType language)
    {
        var codepoints = CodepointSet.Collect(TextRegistry.AllTexts());
        if (language == LangType.en)
        {
            codepoints.RemoveWhere(TextLayouter.IsWide);
            return codepoints;
        }

        foreach (var (first, last) in AlwaysRanges)
        {
            for (int c = first; c <= last; c++)
            {
                codepoints.Add(c);
            }
        }

        return codepoints;
    }
}
