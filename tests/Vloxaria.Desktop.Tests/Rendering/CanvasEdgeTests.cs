using Raylib_cs;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Image = Vloxaria.Engine.Ui.Image;

namespace Vloxaria.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class CanvasEdgeTests
{
    private const string EdgeScene = "Edge";

    // Canvas edges a fraction of a pixel in, both under and over a half, across and down, and one on whole pixels.
    private static readonly (int Width, int Height)[] Windows = { (1280, 1024), (900, 1024), (700, 900), (600, 1000), (500, 1000), (540, 960) };

    [DisplayFact]
    public void A_full_canvas_fill_covers_every_pixel_drawn_past_the_canvas()
    {
        using var game = PlayedGame.Open(EdgeScene, scenes => scenes.Register(EdgeScene, Build));
        var runner = game.Runner;
        foreach (var (width, height) in Windows)
        {
            // The new size arrives with the events polled at the end of a frame: the next one draws for it.
            Raylib.SetWindowSize(width, height);
            runner.Frame();
            game.Frames(2, $"{width}x{height}");
            Assert.Equal(width, Raylib.GetScreenWidth());

            byte[] pixels = runner.Renderer.ReadKeptFrame();
            int frameWidth = runner.Renderer.Frame.Width;
            for (int p = 0; p < pixels.Length; p += 4)
            {
                Assert.True(pixels[p] < 100, $"{width}x{height}: the wide picture shows past the backdrop at ({(p / 4) % frameWidth}, {(p / 4) / frameWidth})");
            }
        }
    }

    // A light fill past the canvas on three sides (the banner's strip lies under it), under a dark fill of the whole canvas.
    private static void Build(Scene scene)
    {
        var canvas = scene.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        var wide = scene.CreateNode("Wide", canvas);
        wide.AddComponent<RectTransform>().Stretch(-150, -300, -150, 0);
        wide.AddComponent<Image>().Colour = new Rgba(250, 240, 220);
        var back = scene.CreateNode("Back", canvas);
        back.AddComponent<RectTransform>().Stretch();
        back.AddComponent<Image>().Colour = new Rgba(10, 10, 10);
    }
}
