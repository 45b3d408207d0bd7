using System.Globalization;

namespace Vloxaria.Desktop.Fonts;

/// <summary>
/// The face a language was drawn with last time, kept in a small file per language with the font file's size and
/// time of change, so the next start takes it again without asking fontconfig, whose child process costs a start
/// about as much as reading the face. A font file changed, moved or gone, or a note that is not ours, makes the
/// search run as before; a folder that cannot be written only means the search runs each time.
/// </summary>
public static class RememberedFace
{
    // A note is a path and three numbers; anything longer is not one.
    private const int MaxNoteBytes = 4096;

    /// <summary>The face noted for <paramref name="language"/> in <paramref name="folder"/>, if its file is still as it was.</summary>
    public static (string Path, int Face)? Read(string folder, string language)
    {
        try
        {
            // A pipe, a device or a folder in the note's place is no note: only a small regular file is read.
            var note = new FileInfo(NotePath(folder, language));
            if (!note.Exists || note.Length is 0 or > MaxNoteBytes || note.Attributes.HasFlag(FileAttributes.ReparsePoint))
            {
                return null;
            }

            string[] lines = File.ReadAllText(note.FullName).Split('\n');
            if (lines.Length < 4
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
        string temporary = "";
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists || path.Contains('\n', StringComparison.Ordinal))
            {
                return;
            }

            string text = string.Create(CultureInfo.InvariantCulture, $"{file.FullName}\n{face}\n{file.Length}\n{file.LastWriteTimeUtc.Ticks}\n");
            if (Read(folder, language) == (file.FullName, face))
            {
                return;
            }

            Directory.CreateDirectory(folder);
            temporary = $"{NotePath(folder, language)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
            File.WriteAllText(temporary, text);
            File.Move(temporary, NotePath(folder, language), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try
            {
                if (temporary.Length > 0)
                {
                    File.Delete(temporary);
                }
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Only a temporary file is left, which no reader takes for a note.
            }
        }
    }

    private static string NotePath(string folder, string language) => Path.Combine(folder, $"face-{language}.txt");
}
