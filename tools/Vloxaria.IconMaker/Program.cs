using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Services;

// Draws the game's icon at every shipped size into the program's icon folder (or the folder given), to be committed
// whenever the cat's shapes change: a test fails until the files match the shapes again.
string folder = args.Length > 0 ? Path.GetFullPath(args[0]) : DefaultFolder();
foreach (int size in AppIcon.Sizes)
{
    string path = AppIcon.PathIn(folder, size);
    var png = PngBytes.Encode(AppIcon.Draw(size), size, size);
    if (png == null)
    {
        Console.Error.WriteLine($"The {size}x{size} icon could not be encoded.");
        return 1;
    }

    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllBytes(path, png);
    Console.WriteLine($"{path} ({png.Length} bytes)");
}

return 0;

// The checked-in icons, found from the solution's folder above this tool's build.
static string DefaultFolder()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Vloxaria.sln")))
        {
            return Path.Combine(dir.FullName, "src", "Vloxaria.Desktop", "Icons");
        }
    }

    throw new DirectoryNotFoundException("Vloxaria.sln was not found above " + AppContext.BaseDirectory + "; name the icon folder.");
}
