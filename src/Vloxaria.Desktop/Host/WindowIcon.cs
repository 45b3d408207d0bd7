using Raylib_cs;
using Vloxaria.Desktop.Art;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Host;

/// <summary>Gives the open window the game's icon from the PNGs beside the program, in the sizes a window manager picks from.</summary>
public static class WindowIcon
{
    /// <summary>Sets the icon; without its files the window keeps the system's own icon and the log says so once.</summary>
    public static unsafe void Set(IDevLog log)
    {
        var images = new Image[AppIcon.WindowSizes.Length];
        int count = 0;
        foreach (int size in AppIcon.WindowSizes)
        {
            string path = AppIcon.PathIn(AppIcon.ShippedFolder, size);
            if (!File.Exists(path))
            {
                continue;
            }

            var image = Raylib.LoadImage(path);
            if (image.Data == null)
            {
                continue;
            }

            // The window manager takes 32-bit RGBA only.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images[count++] = image;
        }

        if (count == 0)
        {
            log.LogError($"The window has no icon: none of its files is in {AppIcon.ShippedFolder}.");
            return;
        }

        fixed (Image* first = images)
        {
            Raylib.SetWindowIcons(first, count);
        }

        for (int i = 0; i < count; i++)
        {
            Raylib.UnloadImage(images[i]);
        }
    }
}
