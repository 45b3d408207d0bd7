/*
 * Turns a language code into a font face mapped from disk, accepting a candidate only when its
 * character map holds the whole sample for that language. Resolve drives the lookup: FindCovering
 * tries the face noted earlier, then Search asks fontconfig and after that an index of file names,
 * and TryFile opens and checks each candidate. ReadFont keeps the last opened mapping in two
 * fields, which the resolver owns until TryFile hands it to the result; Resolve clears whatever is
 * left. The file index is built at most once per resolver. Nothing locks these fields, so calls to
 * Resolve on one instance must not overlap.
 */
using System.Diagnostics;
using System.Globalization;
using Vloxaria.Desktop.Services;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Fonts;

/// <summary>
/// Finds an installed font face whose glyphs cover a language: fontconfig first, then known file names
/// in the usual folders, checked against the face's own cmap; falls back to a Latin font, then to null.
/// </summary>
public sealed class FontResolver
{
    /// <summary>Japanese.</summary>
    public const string Japanese = "ja";

    /// <summary>Simplified Chinese.</summary>
    public const string Chinese = "zh";

    /// <summary>English, and any language written in Latin script.</summary>
    public const string English = "en";

    /// <summary>
    /// Caps the distinct names the index holds, not the files visited; a full index is used as it
    /// stands.
    /// </summary>
    private const int MaxIndexedFiles = 20000;
    /// <summary>
    /// In characters; longer output is rejected whole, not cut.
    /// </summary>
    private const int MaxFontconfigOutput = 4096;

    // Characters a face must have before it counts as covering the language.
    private const string JapaneseSample = "あいうアイウお金円漢字";
    /// <summary>
    /// Includes simplified forms such as 钻 and 汉, so a face with only Japanese kanji does not pass.
    /// </summary>
    private const string ChineseSample = "钻石金币汉语";
    private const string LatinSample = "AZaz09";

    /// <summary>
    /// Order is preference, since Search takes the first file that passes; put better faces higher.
    /// </summary>
    private static readonly FontCandidate[] JapaneseFiles =
    [
        new("NotoSansCJK-Regular.ttc", 0),
        new("NotoSansCJKjp-Regular.otf"),
        new("NotoSansJP-Regular.otf"),
        new("NotoSansJP-Regular.ttf"),
        new("YuGothR.ttc"),
        new("YuGothM.ttc"),
        new("meiryo.ttc"),
        new("msgothic.ttc"),
        new("ヒラギノ角ゴシック W3.ttc"),
        new("ヒラギノ角ゴ ProN W3.otf"),
        new("Hiragino Sans GB.ttc"),
        new("ipaexg.ttf"),
        new("ipagp.ttf"),
        new("ipag.ttf"),
        new("TakaoPGothic.ttf"),
        new("VL-PGothic-Regular.ttf"),
        new("fonts-japanese-gothic.ttf"),
        new("NotoSerifCJK-Regular.ttc", 0),
        new("DroidSansFallbackFull.ttf"),
        new("Arial Unicode.ttf"),
    ];

    /// <summary>
    /// Shares collections with the Japanese list but asks for face 2. Several faces of one
    /// collection can hold the sample, so this index, not the check, decides between them.
    /// </summary>
    private static readonly FontCandidate[] ChineseFiles =
    [
        new("NotoSansCJK-Regular.ttc", 2),
        new("NotoSansCJKsc-Regular.otf"),
        new("NotoSansSC-Regular.otf"),
        new("NotoSansSC-Regular.ttf"),
        new("msyh.ttc"),
        new("msyh.ttf"),
        new("simhei.ttf"),
        new("Deng.ttf"),
        new("simsun.ttc"),
        new("PingFang.ttc"),
        new("Hiragino Sans GB.ttc"),
        new("STHeiti Light.ttc"),
        new("STHeiti Medium.ttc"),
        new("wqy-microhei.ttc"),
        new("wqy-zenhei.ttc"),
        new("NotoSerifCJK-Regular.ttc", 2),
        new("DroidSansFallbackFull.ttf"),
        new("Arial Unicode.ttf"),
    ];

    private static readonly FontCandidate[] LatinFiles =
    [
        new("DejaVuSans.ttf"),
        new("LiberationSans-Regular.ttf"),
        new("NotoSans-Regular.ttf"),
        new("segoeui.ttf"),
        new("arial.ttf"),
        new("Helvetica.ttc"),
        new("HelveticaNeue.ttc"),
        new("FreeSans.ttf"),
        new("NimbusSans-Regular.otf"),
        new("Roboto-Regular.ttf"),
        new("Ubuntu-R.ttf"),
        new("OpenSans-Regular.ttf"),
    ];

    private readonly FontResolverOptions _options;
    private readonly IDevLog _log;
    /// <summary>
    /// Null until a search gets past fontconfig; never refreshed, so a file added later is not seen
    /// through it.
    /// </summary>
    private Dictionary<string, string>? _filesByName;
    /// <summary>
    /// The path _lastFile belongs to. A path set beside a null file records that opening it failed.
    /// </summary>
    private string? _lastPath;
    private MappedFontFile? _lastFile;

    /// <summary>A resolver over the current platform's usual folders.</summary>
    public FontResolver(IDevLog log)
        : this(FontResolverOptions.ForCurrentPlatform(), log)
    {
    }

    /// <summary>A resolver over the given folders and fontconfig setting.</summary>
    public FontResolver(FontResolverOptions options, IDevLog log)
    {
        _options = options;
        _log = log;
    }

    /// <summary>Maps a language code such as "ja-JP" or "zh_CN" to "ja", "zh" or "en".</summary>
    public static string NormalizeLanguage(string? languageCode)
    {
        // On spans: the renderer asks this for every label it draws, every frame.
        var code = (languageCode ?? string.Empty).AsSpan().Trim();
        // "zh_CN" is cut at 2 and gives "zh"; "ja" has no separator and is taken whole. Null
        // becomes empty and ends as English.
        int cut = code.IndexOfAny('-', '_');
        var primary = cut < 0 ? code : code[..cut];
        // Hands back the constants themselves, which spares an allocation and gives FindCovering's
        // switch exact values to match.
        return primary.Equals(Japanese, StringComparison.OrdinalIgnoreCase) ? Japanese
            : primary.Equals(Chinese, StringComparison.OrdinalIgnoreCase) ? Chinese
            : English;
    }

    /// <summary>
    /// The face to draw <paramref name="languageCode"/> with; a Latin face (one warning logged) when none covers it;
    /// null (one warning logged) when no usable font file exists. Never throws.
    /// </summary>
    public ResolvedFont? Resolve(string languageCode)
    {
        try
        {
            string language = NormalizeLanguage(languageCode);
            ResolvedFont? found = FindCovering(language);
            if (found is not null)
            {
                return found;
            }

            if (language != English)
            {
                // Skipped for English, whose own search has just failed with the same sample and
                // files.
                ResolvedFont? latin = FindCovering(English);
                if (latin is not null)
                {
                    _log.Log($"Warning: no installed font covers '{language}'; falling back to {latin.Path}, so its characters show as '?'. Install a CJK font such as fonts-noto-cjk.");
                    // TryFile marked this face as covering on the strength of the Latin sample,
                    // which does not hold for the language asked for.
                    return latin.AsFallback();
                }
            }

            _log.Log($"Warning: no usable font file found for '{language}'; using raylib's built-in font.");
            return null;
        }
        catch (Exception e)
        {
            _log.LogError($"Font lookup for '{languageCode}' failed ({e.GetType().Name}: {e.Message}); using raylib's built-in font.");
            return null;
        }
        finally
        {
            // Runs on success too. A face being returned has already been taken out of these
            // fields, so only the mapping of a rejected candidate is released here.
            _lastPath = null;
            (_lastFile as IDisposable)?.Dispose();
            _lastFile = null;
        }
    }

    private ResolvedFont? FindCovering(string language)
    {
        (string sample, string fontconfigLanguage, FontCandidate[] files) = language switch
        {
            Japanese => (JapaneseSample, "ja", JapaneseFiles),
            Chinese => (ChineseSample, "zh-cn", ChineseFiles),
            _ => (LatinSample, "en", LatinFiles),
        };

        // A null folder turns off both reading and writing the note. A noted face goes through
        // TryFile again, so a file that has vanished or no longer covers the sample leads to a
        // fresh search.
        string? notes = _options.RememberFolder;
        if (notes != null && RememberedFace.Read(notes, language) is { } last && TryFile(last.Path, last.Face, sample) is { } again)
        {
            return again;
        }

        ResolvedFont? found = Search(sample, fontconfigLanguage, files);
        if (notes != null && found != null)
        {
            // Only a hit is noted; after a miss the next call searches again.
            RememberedFace.Write(notes, language, found.Path, found.FaceIndex);
        }

        return found;
    }

    private ResolvedFont? Search(string sample, string fontconfigLanguage, FontCandidate[] files)
    {
        // fontconfig answers with its closest match even when nothing covers the language, so its
        // answer must pass the same check as the others.
        if (_options.UseFontconfig && QueryFontconfig(fontconfigLanguage) is { } match)
        {
            ResolvedFont? matched = TryFile(match.Path, match.Face, sample);
            if (matched is not null)
            {
                return matched;
            }
        }

        // Walking the folders is the slow step, so it waits until fontconfig has given nothing
        // usable.
        Dictionary<string, string> index = _filesByName ??= IndexFolders();
        foreach (FontCandidate candidate in files)
        {
            if (index.TryGetValue(candidate.FileName, out string? path) && TryFile(path, candidate.Face, sample) is { } resolved)
            {
                return resolved;
            }
        }

        return null;
    }

    /// <summary>
    /// Null means no face passed; the mapping then stays with the resolver, ready for the same path
    /// to be asked again.
    /// </summary>
    private ResolvedFont? TryFile(string path, int preferredFace, string sample)
    {
        MappedFontFile? file = ReadFont(path);
        if (file is null)
        {
            return null;
        }

        Span<byte> bytes = file.GetSpan();
        int faces = TrueTypeCollection.CountFaces(bytes);
        // An index past the end, from a stale note or a different build of the collection, falls
        // back to face 0.
        int first = preferredFace < faces ? preferredFace : 0;
        // With 4 faces and first = 2 the order is 2, 0, 1, 3: k = 1 and 2 give k - 1, and k = 3
        // gives 3, so no face is tried twice.
        for (int k = 0; k < faces; k++)
        {
            // The preferred face first, then the others in order.
            int face = k == 0 ? first : (k - 1 < first ? k - 1 : k);
            // These checks only need to read, and come first because extraction changes the mapped
            // bytes.
            if (!TrueTypeCollection.TryLocateFace(bytes, face, out int directory, out _)
                || CharacterMap.Read(bytes, directory) is not { } map
                || !map.ContainsAll(sample))
            {
                continue;
            }

            // The mapped file becomes the face, patched copy-on-write: a CJK collection is about 20 MB, not to be read whole.
            if (TrueTypeCollection.TryExtractFaceInPlace(bytes, face, out _))
            {
                // Ownership passes to the result. Without clearing both fields, Resolve would
                // unmap the font it returns, and a later lookup could take the patched bytes for
                // the whole collection.
                _lastPath = null;
                _lastFile = null;
                return ResolvedFont.Mapped(path, face, file, coversLanguage: true);
            }
        }

        return null;
    }

    private MappedFontFile? ReadFont(string path)
    {
        // Also answers for a path that failed, returning null without touching the disk again.
        if (path == _lastPath)
        {
            return _lastFile;
        }

        (_lastFile as IDisposable)?.Dispose();
        MappedFontFile? file = null;
        try
        {
            var info = new FileInfo(path);
            // An empty file cannot be mapped, and a span's length is an int, hence the second
            // upper limit.
            if (info.Exists && info.Length > 0 && info.Length <= _options.MaxFileBytes && info.Length <= int.MaxValue)
            {
                file = MappedFontFile.Open(path, info.Length);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            file = null;
        }

        _lastPath = path;
        _lastFile = file;
        return file;
    }

    private Dictionary<string, string> IndexFolders()
    {
        var index = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // AttributesToSkip is None because the default leaves out hidden and system entries; the
        // depth limit also ends links that loop back.
        var enumeration = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = true,
            MaxRecursionDepth = 8,
            AttributesToSkip = FileAttributes.None,
        };

        foreach (string folder in _options.Folders)
        {
            // One try per folder, so a failure keeps the names already found and moves on to the
            // next folder.
            try
            {
                if (!Directory.Exists(folder))
                {
                    continue;
                }

                foreach (string file in Directory.EnumerateFiles(folder, "*", enumeration))
                {
                    if (index.Count >= MaxIndexedFiles)
                    {
                        return index;
                    }

                    string extension = Path.GetExtension(file);
                    if (extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase)
                        || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase)
                        || extension.Equals(".ttc", StringComparison.OrdinalIgnoreCase))
                    {
                        // The first file of a name wins, so the order of the folders decides
                        // between copies.
                        index.TryAdd(Path.GetFileName(file), file);
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                // An unreadable folder only means fewer candidates.
            }
        }

        return index;
    }

    private (string Path, int Face)? QueryFontconfig(string fontconfigLanguage)
    {
        string? executable = ProgramPath.Find(OperatingSystem.IsWindows() ? "fc-match.exe" : "fc-match");
        if (executable is null)
        {
            return null;
        }

        try
        {
            var start = new ProcessStartInfo(executable)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            // A verbatim string: the backslash and n reach fc-match as they are, and it prints the
            // line break that ParseFontconfig splits on.
            start.ArgumentList.Add(@"%{file}\n%{index}");
            start.ArgumentList.Add(":lang=" + fontconfigLanguage);

            using Process? process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            // Both pipes are drained before the wait, since a child blocked on a full pipe would
            // never exit.
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(_options.FontconfigTimeout))
            {
                try
                {
                    process.Kill(entireProcessTree: true);
                }
                catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
                {
                    // It exited between the timeout and the kill.
                }

                return null;
            }

            // Exit does not mean the reader has finished, so it gets a timeout of its own; the
            // whole query can take about twice the setting.
            return output.Wait(_options.FontconfigTimeout) && process.ExitCode == 0 ? ParseFontconfig(output.Result) : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException or AggregateException)
        {
            return null;
        }
    }

    private static (string Path, int Face)? ParseFontconfig(string output)
    {
        if (output.Length == 0 || output.Length > MaxFontconfigOutput)
        {
            return null;
        }

        string[] lines = output.Split('\n');
        string path = lines[0].Trim('\r', ' ', '\t');
        // A relative path would be resolved against the current folder, so only a full one is
        // accepted.
        if (path.Length == 0 || !Path.IsPathFullyQualified(path) || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            return null;
        }

        int face = 0;
        // NumberStyles.None refuses signs, so "-1" leaves face 0, as does a missing line. 65538
        // (0x10002) gives face 2.
        if (lines.Length > 1 && int.TryParse(lines[1].Trim('\r', ' ', '\t'), NumberStyles.None, CultureInfo.InvariantCulture, out int parsed))
        {
            // fontconfig packs variable-font instances into the high bits; the face is the low 16.
            face = parsed & 0xFFFF;
        }

        return (path, face);
    }
}
