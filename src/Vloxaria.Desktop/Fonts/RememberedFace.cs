using System.Globalization;
using Vloxaria.Desktop.Services;

namespace Vloxaria.Desktop.Fonts;

/// <summary>
/// The face a language was drawn with last time, kept in a <see cref="NoteFile"/> per language with the font file's
/// size and time of change, so the next start takes it again without asking fontconfig, whose child process costs a
/// start about as much as reading the face. A font file changed, moved or gone, or a note that is not ours, makes the
/// search run as before.
/// </summary>
public static class RememberedFace
{
    /// <summary>The face noted for <paramref name="language"/> in <paramref name="folder"/>, if its file is still as it was.</summary>
    public static (string Path, int Face)? Read(string folder, string language)
    {
        try
        {
            string[]? lines = NoteFile.TryRead(NotePath(folder, language))?.Split('\n');
            if (lines is not { Length: >= 4 }
                || !int.TryParse(lines[1], NumberStyles.None, CultureInfo.InvariantCulture, out int face)
                || !long.TryParse(lines[2], NumberStyles.None, CultureInfo.InvariantCulture, out long length)
                || !long.TryParse(lines[3], NumberStyles.None, CultureInfo.InvariantCulture, out long changed)
                || !Path.IsPathFullyQualified(lines[0]))
            {
                return null;
            }

            var file = new FileInfo(lines[0]);
            return file.Exists && file.Length == length && file.LastWriteTimeUtc.Ticks == changed ? (file.FullName, face) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Notes <paramref name="path"/>'s face <paramref name="face"/> as the one <paramref name="language"/> was drawn with.</summary>
    public static void Write(string folder, string language, string path, int face)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists || path.Contains('\n', StringComparison.Ordinal) || Read(folder, language) == (file.FullName, face))
            {
                return;
            }

            NoteFile.Write(NotePath(folder, language), string.Create(CultureInfo.InvariantCulture, $"{file.FullName}\n{face}\n{file.Length}\n{file.LastWriteTimeUtc.Ticks}\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Unnoted, the next start searches again.
        }
    }

    private static string NotePath(string folder, string language) => Path.Combine(folder, $"face-{language}.txt");
}
