using System.Globalization;
using System.IO.Hashing;
using System.Text;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Services;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// The apartment the last run over a data folder stood in, as a <see cref="NoteFile"/> in the cache folder, so the
/// next start can begin its pictures while the window opens without waiting for the save, whose opening takes about
/// half as long as the window's. The save still decides: a note that turns out wrong only has the first frame's
/// pictures read again.
/// </summary>
public static class StartRoom
{
    /// <summary>The apartment noted for <paramref name="dataFolder"/>, if any.</summary>
    public static int? Read(string dataFolder) =>
        int.TryParse(NoteFile.TryRead(NotePath(dataFolder))?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int room) ? room : null;

    /// <summary>Notes <paramref name="room"/> for <paramref name="dataFolder"/> unless it is noted already.</summary>
    public static void Write(string dataFolder, int room)
    {
        if (Read(dataFolder) != room)
        {
            NoteFile.Write(NotePath(dataFolder), room.ToString(CultureInfo.InvariantCulture));
        }
    }

    // One note per data folder, as each folder has its own save.
    private static string NotePath(string dataFolder)
    {
        ulong key = XxHash64.HashToUInt64(Encoding.UTF8.GetBytes(Path.GetFullPath(dataFolder)));
        return Path.Combine(Path.GetDirectoryName(PictureCache.FolderFromEnvironment())!, "rooms", $"{key:x16}.txt");
    }
}
