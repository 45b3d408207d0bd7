namespace Vloxaria.Desktop.Services;

/// <summary>
/// A few lines the game keeps for its next start in the cache folder: read only when a small plain file holds them
/// (a pipe, a device, a folder or a link in its place is no note, and a start never waits on one), written through a
/// temporary file and a rename. Neither ever throws: a note that cannot be read or written only costs the next start
/// the search it saves.
/// </summary>
public static class NoteFile
{
    private const int MaxBytes = 4096;

    /// <summary>The note's text, or null.</summary>
    public static string? TryRead(string path)
    {
        try
        {
            var note = new FileInfo(path);
            if (!note.Exists || note.Length is 0 or > MaxBytes || note.Attributes.HasFlag(FileAttributes.ReparsePoint))
            {
                return null;
            }

            return File.ReadAllText(note.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Writes <paramref name="text"/> as the note at <paramref name="path"/>, making its folder where missing.</summary>
    public static void Write(string path, string text)
    {
        string temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Only a temporary file is left, which no reader takes for a note.
            }
        }
    }
}
