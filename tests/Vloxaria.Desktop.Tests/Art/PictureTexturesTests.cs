/*
 * Checks that picture textures are drawn again at a higher scale when they are shown larger, and
 * left alone otherwise. The test opens a real but hidden window, as textures live in its graphics
 * context. UploadDrawn takes the shown scales of interface and room, WaitUntilAllReady lets the
 * redrawing finish, and Widths then reads how many texels wide the pictures are.
 */
using Raylib_cs;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Tests.Art;

[Collection(WindowCollection.Name)]
public sealed class PictureTexturesTests
{
    private static readonly Paint Ink = new(new Rgba(200, 120, 60), new Rgba(60, 40, 30), 3);

    // A small interface picture, a large room picture with a texture of its own, and a stretched panel.
    private static readonly ArtRow[] Rows =
    [
        new("Icon", ArtGroup.Interface, () => new Picture("Icon", 200, 100, [new Circle(100, 50, 40, Ink)])),
        new("Backdrop", ArtGroup.Apartment, () => new Picture("Backdrop", 1200, 600, [new RoundRect(10, 10, 1180, 580, 30, Ink)])),
        new("Panel", ArtGroup.Interface, () => new Picture("Panel", 120, 120, [new RoundRect(4, 4, 112, 112, 20, Ink)], NineSlice.Uniform(30))),
    ];

    [DisplayFact]
    public void Pictures_shown_larger_than_they_are_drawn_are_drawn_again_sharper()
    {
        using var folder = new TempFolder();
        var log = new RecordingDevLog();
        // Has to come before InitWindow, which reads the flags.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(64, 64, "pictures");
        try
        {
            // Disposed at the end of the try block, so before CloseWindow takes away the context
            // the textures need. The shown scale of 0.4 is rounded up to 0.5.
            using var textures = new PictureTextures(Rows, _ => FirstPictures.First, FirstPictures.BatchCount, log, PictureCache.Open(folder.Path, log), shown: 0.4f);
            // Half of 200 and of 1200; the nine-sliced panel stays at its full 120.
            Assert.Equal((100, 600, 120), Widths(textures));

            // Half the size shown is no reason to draw anything again.
            textures.UploadDrawn(0.3f, 0.45f);
            textures.WaitUntilAllReady();
            Assert.Equal((100, 600, 120), Widths(textures));

            // Zoomed into the room: only the room's pictures need more texels.
            textures.UploadDrawn(0.4f, 0.9f);
            textures.WaitUntilAllReady();
            // 0.9 rounds up to 1 for the room, while the interface at 0.4 keeps its 0.5.
            Assert.Equal((100, 1200, 120), Widths(textures));

            // A window grown past the scale: the interface too.
            textures.UploadDrawn(0.6f, 0.6f);
            textures.WaitUntilAllReady();
            // The backdrop keeps its full size although 0.6 is less than 0.9, so two redraws are
            // logged in all.
            Assert.Equal((200, 1200, 120), Widths(textures));
            Assert.Equal(2, log.Lines.Count(line => line.Contains("drawn again", StringComparison.Ordinal)));
            Assert.Contains(log.Lines, line => line.StartsWith("Pictures: 3 of the first frame's batch ready", StringComparison.Ordinal));
            Assert.Empty(log.Errors);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static (int Icon, int Backdrop, int Panel) Widths(PictureTextures textures) => (Width(textures, "Icon"), Width(textures, "Backdrop"), Width(textures, "Panel"));

    /// <summary>
    /// Returns the texels the picture takes up in its texture, which change with the scale;
    /// picture.Width is the design size and must not.
    /// </summary>
    private static int Width(PictureTextures textures, string id)
    {
        Assert.True(textures.TryGet(id, out var texture, out var source, out var picture), id);
        Assert.True(texture.Id != 0 && source.X + source.Width <= texture.Width, id);
        Assert.Equal(id == "Icon" ? 200 : id == "Backdrop" ? 1200 : 120, picture.Width);
        return (int)source.Width;
    }
}
