using System.Runtime.CompilerServices;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Tests.Storage;

namespace Vloxaria.Desktop.Tests;

/// <summary>Points every game these tests start, in or out of process, at a picture cache of their own, never the user's.</summary>
internal static class TestPictureCache
{
    public static string Folder { get; } = Path.Combine(RunScratch.Path, "picture-cache");

    [ModuleInitializer]
    internal static void PointAway() => Environment.SetEnvironmentVariable(PictureCache.FolderVariable, Folder);
}
