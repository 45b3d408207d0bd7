using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Services;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Draws the scenes at the window's own pixel scale. Each frame is first recorded as a list of draw commands
/// (<see cref="SceneRecorder"/>); what differs from the last frame's list is the damage, and only the damage is drawn
/// again (<see cref="CommandReplayer"/>, with labels by the <see cref="LabelDrawer"/>), into the <see cref="Frame"/>
/// kept between frames. Call <see cref="Draw"/> once a frame on the main thread, outside BeginDrawing and EndDrawing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    // Layouts of destroyed labels are dropped this often.
    private const int PruneFrames = 600;

    private readonly PictureTextures? pictures;
    private readonly FontLibrary fonts;
    private readonly LabelDrawer labels;
    private readonly SceneRecorder recorder;
    private readonly CommandReplayer replayer;
    private readonly FrameDamage damage = new();
    private DrawList commands = new();
    private DrawList lastCommands = new();
    private int frames;
    private Rgba background;
    private Rgba lastBackground;
    private Vector2 lastScreen;
    private int lastFontGeneration = -1;
    private bool picturesSettled;
    private bool damageAll = true;

    public SceneRenderer(PictureTextures? pictures, FontLibrary fonts, IDevLog log, DownloadedPictures? downloaded = null)
    {
        this.pictures = pictures;
        this.fonts = fonts;
        var lookup = new PictureLookup(pictures, downloaded, log);
        labels = new LabelDrawer(fonts);
        recorder = new SceneRecorder(lookup, labels);
        replayer = new CommandReplayer(lookup, labels);
    }

    /// <summary>The frame as last drawn, to be shown in the window.</summary>
    public FrameTexture Frame { get; } = new();

    /// <summary>What the last <see cref="Draw"/> drew again, in screen units; empty when nothing changed.</summary>
    public ReadOnlySpan<Rectangle> Damage => damage.Rects;

    /// <summary>How many commands the last <see cref="Draw"/> replayed, counted once per damage rectangle they meet.</summary>
    public int CommandsReplayed { get; private set; }

    /// <summary>Draws outlines as the ring of copies they replace, for comparing the two.</summary>
    internal bool DrawsOutlinesAsCopies
    {
        get => labels.DrawsOutlinesAsCopies;
        set => labels.DrawsOutlinesAsCopies = value;
    }

    /// <summary>Makes the next <see cref="Draw"/> draw the whole frame again.</summary>
    public void DamageAll() => damageAll = true;

    /// <summary>Where the last <see cref="Draw"/> drew, and so where the frame is whole.</summary>
    public FrameTarget LastTarget { get; private set; }

    /// <summary>
    /// Records one frame of <paramref name="scenes"/> in a window letterboxed by <paramref name="box"/> and draws what
    /// changed since the last one into <paramref name="target"/>; false when nothing
    /// changed, so the frame already shown is right. A frame drawn into the other target than the last is drawn whole,
    /// as each target only builds on its own pixels: another pixel format may round a blend differently.
    /// </summary>
    public bool Draw(SceneManager scenes, Letterbox box, FrameTarget target = FrameTarget.Texture)
    {
        (lastCommands, commands) = (commands, lastCommands);
        commands.Clear();
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var pixelScale = new Vector2(Raylib.GetRenderWidth() / MathF.Max(1, screen.X), Raylib.GetRenderHeight() / MathF.Max(1, screen.Y));
        labels.Frame = frames;
        background = recorder.Record(commands, scenes, box, screen, pixelScale);

        bool fresh = Frame.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        damage.Begin(new Rectangle(0, 0, screen.X, screen.Y));

        // Pictures still arriving may be laid into the atlas beside ones already drawn, so until the last one is in every frame is drawn whole.
        if (fresh || damageAll || target != LastTarget || !picturesSettled || background != lastBackground || screen != lastScreen || fonts.Generation != lastFontGeneration)
        {
            damage.AddAll();
        }
        else
        {
            damage.AddChanges(lastCommands, commands);
        }

        damageAll = false;
        picturesSettled = pictures == null || pictures.AllReady;
        lastBackground = background;
        lastScreen = screen;
        lastFontGeneration = fonts.Generation;
        LastTarget = target;
        CommandsReplayed = damage.IsEmpty ? 0 : replayer.Replay(commands, damage.Rects, Frame, background, screen, target);
        if (++frames % PruneFrames == 0)
        {
            labels.Prune();
        }

        return !damage.IsEmpty;
    }

    /// <summary>The frame's pixels as RGBA bytes, top row first, from where the last <see cref="Draw"/> drew.</summary>
    public byte[] ReadKeptFrame() => LastTarget == FrameTarget.BackBuffer ? WindowPresenter.ReadBackBuffer() : Frame.ReadPixels();

    /// <summary>Frees the kept frame; main thread, window open.</summary>
    public void Dispose() => Frame.Dispose();

    /// <summary>Draws one label as a frame would, outside the damage, for comparing ways of drawing it.</summary>
    internal void DrawLabel(Label label, in Matrix3x2 toScreen, Vector2 min, Vector2 size, float alpha, float shade)
    {
        labels.Frame = frames;
        labels.DrawLabel(label, toScreen, min, size, alpha, shade);
    }
}
