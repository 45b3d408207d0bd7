using System.Numerics;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Tests.Rendering;

/// <summary>The layouts of labels as rows of a list come and go: their first layouts allocate nothing, and a removed row's layout serves a new one.</summary>
[Collection(WindowCollection.Name)]
public sealed class LabelLayoutTests(WindowThread window) : IClassFixture<WindowThread>
{
    private const int Rows = 12;
    private static readonly Vector2 RowSize = new(400, 60);

    [DisplayFact]
    public void New_rows_are_laid_out_without_allocating_and_in_their_own_text() => window.Run(() =>
    {
        var host = new HeadlessHost(m => m.Register("T", s => s.CreateNode("Canvas").AddComponent<Canvas>()));
        host.LoadScene("T");
        using var fonts = new FontLibrary("en", "Video 0123456789 sold".EnumerateRunes().Select(r => r.Value), new RecordingDevLog());
        var drawer = new LabelDrawer(fonts);

        // The first rows are laid out at once; the later ones, made as the first are removed, take their layouts
        // and must not keep their glyphs: the same text version, size and style, in a text of another length.
        foreach (string text in (string[])["Video 1", "Video 12345 sold"])
        {
            var labels = new Label[Rows];
            for (int i = 0; i < Rows; i++)
            {
                labels[i] = host.Scene.CreateNode("Row", host.Find("Canvas")).AddComponent<Label>();
                labels[i].Text = text;
            }

            long before = GC.GetAllocatedBytesForCurrentThread();
            int glyphs = 0;
            foreach (var label in labels)
            {
                glyphs += drawer.LayoutToDraw(label, RowSize)!.Count;
            }

            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, allocated);
            Assert.Equal(Rows * text.Replace(" ", "", StringComparison.Ordinal).Length, glyphs);

            foreach (var label in labels)
            {
                host.Scene.Destroy(label.Node);
            }

            host.Step();
            drawer.Prune();
        }

        host.Scenes.UnloadAll();
    });
}
