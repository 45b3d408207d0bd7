using System.Runtime.CompilerServices;
using Vloxaria.Desktop.Art;

namespace Vloxaria.Desktop.Tests;

/// <summary>Points every game these tests start, in or out of process, at a picture cache of their own, never the user's.</summary>
internal static class TestPictureCache
{
    public static string Folder { get; } = Path.Combine(Path.GetTempPath(), "vloxaria-tests", "picture-cache-" + Environment.ProcessId);

    [ModuleInitializer]
    internal static void PointAway()
    {
        Environment.SetEnvironmentVariable(PictureCache.FolderVariable, Folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(Folder, recursive: true);
            }
            catch (IOException)
            {
                // A scratch folder left in the temporary folder harms nothing.
            }
        };
    }
}
