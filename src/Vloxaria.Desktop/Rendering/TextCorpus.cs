using System.Collections;
using System.Reflection;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Services;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Every character the game can show in a language, gathered once at start for the font atlas: the strings of
/// the game's readonly tables (string table, catalogues, desktop texts), found by walking the static readonly
/// data of the game assembly, plus the desktop's own texts and the kana and punctuation any Japanese text may
/// use. English leaves out the Japanese and Chinese characters: the language is chosen once at start and its
/// Latin font has none of them.
/// </summary>
public static class TextCorpus
{
    private const int MaxDepth = 4;
    private const int MaxObjects = 200_000;

    private static readonly (int First, int Last)[] AlwaysRanges =
    [
        (0x3000, 0x3030), // CJK punctuation, without the tall vertical repeat marks after it
        (0x3041, 0x3096), // hiragana
        (0x30A0, 0x30FF), // katakana
        (0xFF01, 0xFF5E), // full-width forms
    ];

    public static HashSet<int> Collect(LangType language)
    {
        var texts = new List<string>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        WalkStatics(typeof(LangTable).Assembly, texts, seen);
        texts.AddRange(HouseAdTexts.All());
        texts.AddRange(ClipboardShare.AllTexts());

        var codepoints = CodepointSet.Collect(texts);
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

    private static void WalkStatics(Assembly assembly, List<string> texts, HashSet<object> seen)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }

        foreach (var type in types)
        {
            // Pictures are shapes, not words; their data is large.
            if (type == null || type.ContainsGenericParameters || type.Namespace?.EndsWith(".Art", StringComparison.Ordinal) == true)
            {
                continue;
            }

            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                try
                {
                    if (field.IsLiteral && field.GetRawConstantValue() is string constant)
                    {
                        texts.Add(constant);
                    }
                    else if (field.IsInitOnly)
                    {
                        Visit(field.GetValue(null), 0, texts, seen);
                    }
                }
                catch (Exception e) when (e is TargetInvocationException or TypeInitializationException or NotSupportedException or FieldAccessException)
                {
                    // A table that cannot be read adds nothing; its characters load when first shown.
                }
            }
        }
    }

    private static void Visit(object? value, int depth, List<string> texts, HashSet<object> seen)
    {
        if (value == null || depth > MaxDepth || seen.Count > MaxObjects)
        {
            return;
        }

        if (value is string s)
        {
            texts.Add(s);
            return;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is Delegate || !seen.Add(value))
        {
            return;
        }

        if (value is IEnumerable sequence)
        {
            foreach (object? item in sequence)
            {
                Visit(item, depth + 1, texts, seen);
            }

            return;
        }

        // Rows of the game's own tables: look into their fields.
        if (type.Assembly != typeof(LangTable).Assembly)
        {
            return;
        }

        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            Visit(field.GetValue(value), depth + 1, texts, seen);
        }
    }
}
