using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Services;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using Image = Vloxaria.Engine.Ui.Image;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Draws the scenes' node trees at the window's own pixel scale: the room's sprites and world
/// texts first (sorting order, then tree order, through the camera; sprites out of the window are skipped), then every canvas in sorting order, depth first
/// (a node's graphic, then its children). Scroll views clip their content and skip rows out of view; a
/// pressed button's subtree is drawn a little smaller and darker; label layouts are kept until the label changes.
/// Each frame is first recorded as a list of draw commands; what differs from the last frame's list is the
/// damage, and only the damage is drawn again, into the <see cref="Frame"/> kept between frames.
/// Call <see cref="Draw"/> once a frame on the main thread, outside BeginDrawing and EndDrawing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>The bars beside or above the canvas: a dark warm brown.</summary>
    public static readonly Color BarColour = new(28, 21, 19, 255);

    /// <summary>The fewest copies an outline is drawn with, so it stays round.</summary>
    public const int MinOutlineCopies = 6;

    public const float PressedScale = 0.95f;
    public const float PressedShade = 0.85f;

    // Layouts of destroyed labels are dropped this often.
    private const int PruneFrames = 600;

    // A picture with mipmaps drawn at least this share of its own size is sampled from its largest level alone: a
    // trilinear blend there would take an eighth from the next level at most, and costs a software rasterizer a good
    // part of a frame.
    private const float OwnSizeShare = 0.84f;

    private readonly PictureTextures? pictures;
    private readonly DownloadedPictures? downloaded;
    private readonly FontLibrary fonts;
    private readonly IDevLog log;
    private readonly TextLayouter layouter = new();
    private readonly Dictionary<Label, LaidText> texts = new();
    private readonly List<Label> deadLabels = new();
    private readonly Dictionary<TextMesh, LaidText> worldTexts = new();
    private readonly List<TextMesh> deadWorldTexts = new();
    private readonly HashSet<string> reportedPictures = new(StringComparer.Ordinal);
    private readonly List<Node> canvases = new();
    private readonly ClipStack clips = new();
    private readonly FrameDamage damage = new();
    private readonly Dictionary<uint, int> filtersSet = new();
    private readonly Dictionary<Picture, Rectangle> opaqueAreas = new(ReferenceEqualityComparer.Instance);
    private DrawList commands = new();
    private DrawList lastCommands = new();
    private SpriteEntry[] sprites = new SpriteEntry[64];
    private int spriteCount;
    private int frames;
    private Rgba background;
    private Rgba lastBackground;
    private Vector2 lastScreen;
    private Vector2 recordScale = Vector2.One;
    private int lastFontGeneration = -1;
    private bool picturesSettled;
    private bool damageAll = true;

    public SceneRenderer(PictureTextures? pictures, FontLibrary fonts, IDevLog log, DownloadedPictures? downloaded = null)
    {
        this.pictures = pictures;
        this.downloaded = downloaded;
        this.fonts = fonts;
        this.log = log;
    }

    /// <summary>The frame as last drawn, to be shown in the window.</summary>
    public FrameTexture Frame { get; } = new();

    /// <summary>What the last <see cref="Draw"/> drew again, in screen units; empty when nothing changed.</summary>
    public ReadOnlySpan<Rectangle> Damage => damage.Rects;

    /// <summary>How many commands the last <see cref="Draw"/> replayed, counted once per damage rectangle they meet.</summary>
    public int CommandsReplayed { get; private set; }

    /// <summary>The last frame's commands, for tests.</summary>
    internal DrawList Commands => commands;

    /// <summary>Draws outlines as the ring of copies they replace, for comparing the two.</summary>
    internal bool DrawsOutlinesAsCopies { get; set; }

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
        recordScale = new Vector2(Raylib.GetRenderWidth() / MathF.Max(1, screen.X), Raylib.GetRenderHeight() / MathF.Max(1, screen.Y));
        Record(scenes, box, screen);
        commands.FindHidden();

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
        CommandsReplayed = 0;
        if (!damage.IsEmpty)
        {
            Replay(screen, target);
        }

        if (++frames % PruneFrames == 0)
        {
            PruneLabels();
        }

        return !damage.IsEmpty;
    }

    /// <summary>The frame's pixels as RGBA bytes, top row first, from where the last <see cref="Draw"/> drew.</summary>
    public byte[] ReadKeptFrame() => LastTarget == FrameTarget.BackBuffer ? WindowPresenter.ReadBackBuffer() : Frame.ReadPixels();

    /// <summary>Frees the kept frame; main thread, window open.</summary>
    public void Dispose() => Frame.Dispose();

    private void Record(SceneManager scenes, Letterbox box, Vector2 screenSize)
    {
        // Clearing to the room's colour and filling only the bars saves a whole-window fill every frame.
        var camera = Camera.Main(scenes.Active);
        var screen = box.ContentRect;
        background = camera?.Background ?? new Rgba(40, 32, 44);
        RecordBars(screen, screenSize);

        clips.Begin(screen);
        if (camera != null)
        {
            RecordRoom(scenes, camera, box);
        }

        RecordCanvases(scenes, box);
    }

    // Each damage rectangle is cleared and gets every command that meets it, in order, cut to both.
    private void Replay(Vector2 screen, FrameTarget target)
    {
        if (target == FrameTarget.Texture)
        {
            Raylib.BeginTextureMode(Frame.Target);
        }
        else
        {
            // The window's own pixel projection, which raylib sets up at every resize.
            Rlgl.DrawRenderBatchActive();
            Rlgl.LoadIdentity();
        }

        var pixelScale = new Vector2(Frame.Width / MathF.Max(1, screen.X), Frame.Height / MathF.Max(1, screen.Y));
        Draw2D.PushTransform(Matrix3x2.CreateScale(pixelScale));

        // Mirrored nodes turn their quads around; a flat 2D scene has no back faces to hide.
        Rlgl.DisableBackfaceCulling();
        filtersSet.Clear();
        BeginAtlas();
        var clear = Draw2D.ToColor(background, 1f, 1f);
        var list = commands.Commands;
        foreach (var area in damage.Rects)
        {
            var scissor = area;
            Scissor(scissor, pixelScale, Frame.Height);
            Raylib.ClearBackground(clear);
            for (int i = 0; i < list.Length; i++)
            {
                ref readonly var command = ref list[i];
                if (commands.IsHidden(i) || !ClipStack.Meet(command.Box, area))
                {
                    continue;
                }

                var cut = ClipStack.Intersect(area, command.Clip);
                if (cut.Width <= 0 || cut.Height <= 0)
                {
                    continue;
                }

                if (cut.X != scissor.X || cut.Y != scissor.Y || cut.Width != scissor.Width || cut.Height != scissor.Height)
                {
                    scissor = cut;
                    Scissor(scissor, pixelScale, Frame.Height);
                }

                Replay(command);
                CommandsReplayed++;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        EndAtlas();
        Draw2D.PopTransform();
        if (target == FrameTarget.Texture)
        {
            Raylib.EndTextureMode();
        }
        else
        {
            Rlgl.DrawRenderBatchActive();
        }
    }

    // In the target's own pixels, as GL counts its rows from the bottom; the same for the texture and the window.
    private static void Scissor(Rectangle r, Vector2 pixelScale, int targetHeight)
    {
        var p = ClipStack.Snap(new Rectangle(r.X * pixelScale.X, r.Y * pixelScale.Y, r.Width * pixelScale.X, r.Height * pixelScale.Y));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)p.X, targetHeight - (int)(p.Y + p.Height), (int)p.Width, (int)p.Height);
    }

    private void Replay(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Bar:
                Raylib.DrawRectangleRec(c.Source, BarColour);
                break;
            case DrawKind.Sprite:
                UseFilter(c.Texture, c.Filter);
                Draw2D.PushTransform(c.Transform);
                Raylib.DrawTexturePro(c.Texture, c.Source, new Rectangle(0, 0, c.Size.X, c.Size.Y), Vector2.Zero, 0f, Draw2D.ToColor(c.Colour, 1f, 1f));
                Draw2D.PopTransform();
                break;
            case DrawKind.WorldText:
                var text = (TextMesh)c.Owner!;
                Draw2D.PushTransform(c.Transform);
                DrawGlyphs(fonts.For(text.Font), worldTexts[text], Vector2.Zero, Draw2D.ToColor(c.Colour, 1f, 1f), 1f, spanColours: false);
                Draw2D.PopTransform();
                break;
            case DrawKind.Image:
                UseFilter(c.Texture, c.Filter);
                DrawImage((Image)c.Owner!, c.World, c.Transform, c.Min, c.Size, c.Alpha, c.Shade);
                break;
            case DrawKind.Label:
                DrawLabel((Label)c.Owner!, c.Transform, c.Min, c.Size, c.Alpha, c.Shade);
                break;
        }
    }

    // A texture's filter is its own state, so each frame sets it where first drawn (which changes nothing where it is
    // already so), and again, after what was batched with the other, where a later command wants the other.
    private void UseFilter(Texture2D texture, int filter)
    {
        if (filter == 0 || (filtersSet.TryGetValue(texture.Id, out int set) && set == filter))
        {
            return;
        }

        if (filtersSet.ContainsKey(texture.Id))
        {
            Rlgl.DrawRenderBatchActive();
        }

        Raylib.SetTextureFilter(texture, (TextureFilter)(filter - 1));
        filtersSet[texture.Id] = filter;
    }

    // Bilinear where a picture with mipmaps is drawn at about its own size or larger, trilinear where smaller.
    private int FilterFor(Texture2D texture, Rectangle source, Vector2 size, in Matrix3x2 toScreen)
    {
        if (texture.Mipmaps <= 1 || source.Width == 0 || source.Height == 0)
        {
            return 0;
        }

        float across = size.X * new Vector2(toScreen.M11, toScreen.M12).Length() * recordScale.X / MathF.Abs(source.Width);
        float down = size.Y * new Vector2(toScreen.M21, toScreen.M22).Length() * recordScale.Y / MathF.Abs(source.Height);
        var filter = MathF.Min(across, down) >= OwnSizeShare ? TextureFilter.Bilinear : TextureFilter.Trilinear;
        return (int)filter + 1;
    }

    private ref DrawCommand Add(DrawKind kind, object? owner, in Matrix3x2 transform, Rectangle box)
    {
        ref var command = ref commands.Add();
        command.Kind = kind;
        command.Owner = owner;
        command.Transform = transform;
        command.Clip = clips.Current;

        // A unit of slack around what the geometry covers keeps every touched pixel inside.
        command.Box = new Rectangle(box.X - 1, box.Y - 1, box.Width + 2, box.Height + 2);
        return ref command;
    }

    // A command of an interface node, drawn in its rectangle from min with the opacity and shade it inherits.
    private ref DrawCommand Add(DrawKind kind, Component owner, in Matrix3x2 toScreen, Rectangle box, Vector2 min, Vector2 size, float alpha, float shade)
    {
        ref var command = ref Add(kind, owner, toScreen, box);
        command.Min = min;
        command.Size = size;
        command.Alpha = alpha;
        command.Shade = shade;
        return ref command;
    }

    // Plain rectangles sample the picture atlas's white, so they do not break the batch between two pictures.
    private void BeginAtlas()
    {
        if (pictures != null)
        {
            Raylib.SetShapesTexture(pictures.Atlas, pictures.WhiteSource);
        }
    }

    private void EndAtlas()
    {
        if (pictures != null)
        {
            var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetShapesTexture(white, new Rectangle(0, 0, 1, 1));
        }
    }

    private void RecordBars(Rectangle canvas, Vector2 screen)
    {
        clips.Begin(new Rectangle(0, 0, screen.X, screen.Y));
        if (canvas.X > 0)
        {
            AddBar(0, new Rectangle(0, 0, canvas.X, screen.Y));
            AddBar(1, new Rectangle(canvas.X + canvas.Width, 0, screen.X - canvas.X - canvas.Width, screen.Y));
        }

        if (canvas.Y > 0)
        {
            AddBar(2, new Rectangle(0, 0, screen.X, canvas.Y));
            AddBar(3, new Rectangle(0, canvas.Y + canvas.Height, screen.X, screen.Y - canvas.Y - canvas.Height));
        }
    }

    private void AddBar(int side, Rectangle bar)
    {
        ref var command = ref Add(DrawKind.Bar, null, Matrix3x2.Identity, bar);
        command.Sub = side;
        command.Source = bar;
    }

    /// <summary>The layout of a label in a rectangle of <paramref name="rectSize"/>, made again only when something it depends on changed.</summary>
    private LaidText LayoutOf(Label label, Vector2 rectSize)
    {
        if (!texts.TryGetValue(label, out var laid))
        {
            laid = new LaidText();
            texts.Add(label, laid);
        }

        var style = TextStyle.Of(label);
        if (!laid.IsFor(label.Version, rectSize, style, fonts.Generation))
        {
            layouter.Layout(fonts.For(label.Font).Glyphs, label.Chars, style, rectSize, laid, fonts.Missing);
            laid.Stamp(label.Version, rectSize, style, fonts.Generation);
        }

        return laid;
    }

    private void RecordRoom(SceneManager scenes, Camera camera, Letterbox box)
    {
        spriteCount = 0;
        int treeIndex = 0;
        CollectSprites(scenes.Active, ref treeIndex);
        CollectSprites(scenes.Persistent, ref treeIndex);
        sprites.AsSpan(0, spriteCount).Sort(SpriteOrder.Compare);

        // The camera's mapping is affine; three points of it give the whole matrix.
        var origin = camera.WorldToCanvas(Vector3.Zero);
        var unitX = camera.WorldToCanvas(Vector3.UnitX) - origin;
        var unitY = camera.WorldToCanvas(Vector3.UnitY) - origin;
        var worldToScreen = new Matrix3x2(unitX.X, unitX.Y, unitY.X, unitY.Y, origin.X, origin.Y) * box.Matrix;

        for (int i = 0; i < spriteCount; i++)
        {
            ref readonly var entry = ref sprites[i];
            if (entry.Sprite != null)
            {
                RecordSprite(entry.Sprite, worldToScreen);
            }
            else
            {
                RecordWorldText(entry.Text!, worldToScreen);
            }
        }

        Array.Clear(sprites, 0, spriteCount);
    }

    private void CollectSprites(Scene scene, ref int treeIndex)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.GetComponent<Canvas>() == null)
            {
                CollectSprites(root, ref treeIndex);
            }
        }
    }

    private void CollectSprites(Node node, ref int treeIndex)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var sprite = node.GetComponent<SpriteRenderer>();
        if (sprite != null && sprite.enabled && sprite.PictureId != null)
        {
            AddSprite(new SpriteEntry(sprite, null, sprite.SortingOrder, treeIndex++));
        }

        var text = node.GetComponent<TextMesh>();
        if (text != null && text.enabled && text.Text.Length > 0)
        {
            AddSprite(new SpriteEntry(null, text, text.SortingOrder, treeIndex++));
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectSprites(children[i], ref treeIndex);
        }
    }

    private void AddSprite(in SpriteEntry entry)
    {
        if (spriteCount == sprites.Length)
        {
            Array.Resize(ref sprites, sprites.Length * 2);
        }

        sprites[spriteCount++] = entry;
    }

    private void RecordSprite(SpriteRenderer sprite, in Matrix3x2 worldToScreen)
    {
        // Drawn in a y-down box of the sprite's size whose centre is the node; world space is y up.
        var size = sprite.Size;
        var local = new Matrix3x2(1, 0, 0, -1, -size.X / 2f, size.Y / 2f);
        var m = local * sprite.Node.WorldMatrix() * worldToScreen;

        // A wide apartment keeps most of its pieces out of view; they cost a box test, not a quad.
        var bounds = Draw2D.Bounds(Vector2.Zero, size, m);
        if (!clips.Overlaps(bounds) || !TryPicture(sprite.PictureId!, out var texture, out var source, out _))
        {
            return;
        }

        ref var command = ref Add(DrawKind.Sprite, sprite, m, bounds);
        command.Size = size;
        command.Texture = texture;
        command.Source = source with { Width = sprite.FlipX ? -source.Width : source.Width };
        command.Colour = sprite.Colour;
        command.Filter = FilterFor(texture, source, size, m);
    }

    // Laid out in pixels around the node, y down, then scaled into world units, y up.
    private void RecordWorldText(TextMesh text, in Matrix3x2 worldToScreen)
    {
        if (!worldTexts.TryGetValue(text, out var laid))
        {
            laid = new LaidText();
            worldTexts.Add(text, laid);
        }

        var style = new TextStyle(text.FontSize * TextMesh.LayoutPixelsPerUnit, text.LineSpacing, TextAnchor.MiddleCenter, Wrap: false, RichText: false, ShrinkToFit: false, text.Font);
        var font = fonts.For(text.Font);
        if (!laid.IsFor(text.Version, Vector2.Zero, style, fonts.Generation))
        {
            layouter.Layout(font.Glyphs, text.Text, style, Vector2.Zero, laid, fonts.Missing);
            laid.Stamp(text.Version, Vector2.Zero, style, fonts.Generation);
        }

        float unit = 1f / TextMesh.LayoutPixelsPerUnit;
        var m = Matrix3x2.CreateScale(unit, -unit) * text.Node.WorldMatrix() * worldToScreen;
        ref var command = ref Add(DrawKind.WorldText, text, m, InkBounds(font, laid, Vector2.Zero, 0f, m));
        command.Colour = text.Colour;
        command.Layout = laid.Serial;
    }

    private void RecordCanvases(SceneManager scenes, Letterbox box)
    {
        canvases.Clear();
        AddCanvases(scenes.Active);
        AddCanvases(scenes.Persistent);

        // Few canvases: an insertion sort keeps equal orders in tree order and allocates nothing.
        for (int i = 1; i < canvases.Count; i++)
        {
            var node = canvases[i];
            int order = node.GetComponent<Canvas>()!.SortingOrder;
            int j = i - 1;
            while (j >= 0 && canvases[j].GetComponent<Canvas>()!.SortingOrder > order)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = node;
        }

        var view = box.Matrix;
        for (int i = 0; i < canvases.Count; i++)
        {
            RecordNode(canvases[i], Matrix3x2.Identity, view, Canvas.ReferenceSize, Vector2.Zero, view, 1f, 1f, null, cull: false);
        }
    }

    private void AddCanvases(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponent<Canvas>() != null && roots[i].ActiveSelf && !roots[i].IsDestroyed)
            {
                canvases.Add(roots[i]);
            }
        }
    }

    private void RecordNode(Node node, in Matrix3x2 parentWorld, in Matrix3x2 parentScreen, Vector2 parentSize, Vector2 parentPivot, Matrix3x2 view, float alpha, float shade, Node? scrollContent, bool cull)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        // A row of a scroll view out of sight costs one matrix and a box test; rows are never canvases of their own.
        if (cull)
        {
            var rowLocal = UiLayout.LocalMatrix(node, parentSize, parentPivot, underCanvas: true, out var rowSize, out var rowPivot);
            if (!clips.Overlaps(Draw2D.Bounds(-rowPivot * rowSize, rowSize, rowLocal * parentScreen)))
            {
                return;
            }
        }

        Image? image = null;
        Label? label = null;
        ScrollView? scroll = null;
        Button? button = null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image c:
                    image = c;
                    break;
                case Label c:
                    label = c;
                    break;
                case CanvasGroup c:
                    alpha *= c.Alpha;
                    break;
                case ScrollView c:
                    scroll = c;
                    break;
                case Button c:
                    button = c;
                    break;
            }
        }

        var world = UiLayout.LocalMatrix(node, parentSize, parentPivot, underCanvas: true, out var size, out var pivot) * parentWorld;
        var min = -pivot * size;
        var toScreen = world * view;
        if (alpha <= 0.002f)
        {
            return;
        }

        if (button != null && button.IsPressed)
        {
            var centre = Vector2.Transform(min + (size / 2f), world);
            view = Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(PressedScale) * Matrix3x2.CreateTranslation(centre) * view;
            toScreen = world * view;
            shade *= PressedShade;
        }

        if (image != null && image.enabled)
        {
            RecordImage(image, world, toScreen, min, size, alpha, shade);
        }

        if (label != null && label.enabled)
        {
            RecordLabel(label, toScreen, min, size, alpha, shade);
        }

        if (scroll != null)
        {
            clips.Push(Draw2D.Bounds(min, size, toScreen));
            scrollContent = scroll.Content;
        }

        if (!clips.IsEmpty)
        {
            // Rows of a scroll view are tested against the viewport; everything else is drawn whole.
            bool cullChildren = scroll != null || node == scrollContent;
            var children = node.Children;
            for (int i = 0; i < children.Count; i++)
            {
                RecordNode(children[i], world, toScreen, size, pivot, view, alpha, shade, scrollContent, cullChildren);
            }
        }

        if (scroll != null)
        {
            clips.Pop();
        }
    }

    // Everything an image draws lies in its rectangle: a fill, an aspect kept and a nine-patch only draw less of it.
    private void RecordImage(Image image, in Matrix3x2 world, in Matrix3x2 toScreen, Vector2 min, Vector2 size, float alpha, float shade)
    {
        ref var command = ref Add(DrawKind.Image, image, toScreen, Draw2D.Bounds(min, size, toScreen), min, size, alpha, shade);
        command.World = world;
        command.Colour = image.Colour;
        command.Fill = image.FillAmount;
        command.Method = (int)image.FillMethod | (image.PreserveAspect ? 0x100 : 0);
        command.Radius = image.CutOutRadius;
        if (image.PictureId != null)
        {
            if (TryPicture(image.PictureId, out var texture, out var source, out var picture))
            {
                command.Texture = texture;
                command.Source = source;
                command.Filter = FilterFor(texture, source, size, toScreen);
                if (picture != null && OpaqueUnder(image, alpha, toScreen, command.Filter))
                {
                    CoverOf(picture, source, min, size, toScreen);
                }
            }
        }
        else if (HoleOf(image, world, out var hole))
        {
            command.Hole = hole;
        }
        else if (OpaqueUnder(image, alpha, toScreen, 0))
        {
            Cover(min, size, toScreen);
        }
    }

    // Whether an image draws its opaque pixels as they are: not faded, filled whole, unturned, sampled from its largest level.
    private static bool OpaqueUnder(Image image, float alpha, in Matrix3x2 toScreen, int filter) =>
        image.Colour.A == 255 && alpha >= 1f && image.FillMethod == ImageFillMethod.None && !image.PreserveAspect
        && toScreen.M12 == 0 && toScreen.M21 == 0 && filter != (int)TextureFilter.Trilinear + 1;

    // The screen rectangle a picture's opaque area covers, set in by two texels that sampling blends with what lies beyond.
    private void CoverOf(Picture picture, Rectangle source, Vector2 min, Vector2 size, in Matrix3x2 toScreen)
    {
        if (!opaqueAreas.TryGetValue(picture, out var area))
        {
            area = OpaqueArea.Of(picture);
            opaqueAreas.Add(picture, area);
        }

        if (area.Width <= 0 || picture.Width <= 0 || picture.Height <= 0 || source.Width == 0 || source.Height == 0)
        {
            return;
        }

        float texelX = picture.Width / MathF.Abs(source.Width), texelY = picture.Height / MathF.Abs(source.Height);
        float left = area.X + (2 * texelX), top = area.Y + (2 * texelY);
        float right = area.X + area.Width - (2 * texelX), bottom = area.Y + area.Height - (2 * texelY);
        Vector2 from, to;
        if (picture.Slice is { } slice)
        {
            // The borders keep their size; the area must reach over the middle both ways for its stretch to stay opaque.
            if (left > slice.Left || right < picture.Width - slice.Right || top > slice.Top || bottom < picture.Height - slice.Bottom)
            {
                return;
            }

            from = min + new Vector2(left, top);
            to = min + size - new Vector2(picture.Width - right, picture.Height - bottom);
        }
        else
        {
            var scale = size / new Vector2(picture.Width, picture.Height);
            from = min + (new Vector2(left, top) * scale);
            to = min + (new Vector2(right, bottom) * scale);
        }

        Cover(from, to - from, toScreen);
    }

    // The screen rectangle of a local one, set in by a unit for the edges' blend, within the clip.
    private void Cover(Vector2 min, Vector2 size, in Matrix3x2 toScreen)
    {
        if (size.X <= 2 || size.Y <= 2)
        {
            return;
        }

        var screen = Draw2D.Bounds(min, size, toScreen);
        var inner = new Rectangle(screen.X + 1, screen.Y + 1, screen.Width - 2, screen.Height - 2);
        commands.AddCover(ClipStack.Intersect(inner, clips.Current));
    }

    // The rectangle a cut-out fill leaves open, in the image's own units.
    private static bool HoleOf(Image image, in Matrix3x2 world, out Rectangle hole)
    {
        if (image.PictureId == null && image.CutOut is { } cut && cut.ActiveInHierarchy && Matrix3x2.Invert(world, out var toLocal))
        {
            var (cutMin, cutSize) = UiLayout.LocalRect(cut);
            hole = Draw2D.Bounds(cutMin, cutSize, cut.WorldMatrix() * toLocal);
            return true;
        }

        hole = default;
        return false;
    }

    private void DrawImage(Image image, in Matrix3x2 world, in Matrix3x2 toScreen, Vector2 min, Vector2 size, float alpha, float shade)
    {
        var tint = Draw2D.ToColor(image.Colour, alpha, shade);
        if (tint.A == 0)
        {
            return;
        }

        if (HoleOf(image, world, out var hole))
        {
            float pixel = 1f / MathF.Max(0.01f, new Vector2(toScreen.M11, toScreen.M12).Length());
            Draw2D.PushTransform(toScreen);
            Draw2D.FillAround(new Rectangle(min.X, min.Y, size.X, size.Y), hole, image.CutOutRadius, 1.5f * pixel, tint);
            Draw2D.PopTransform();
            return;
        }

        Texture2D texture = default;
        Rectangle source = default;
        Picture? picture = null;
        if (image.PictureId != null && !TryPicture(image.PictureId, out texture, out source, out picture))
        {
            return;
        }

        // A downloaded picture has a texture but no shapes.
        bool textured = image.PictureId != null;
        var dest = new Rectangle(min.X, min.Y, size.X, size.Y);
        if (picture != null && image.PreserveAspect && picture.Width > 0 && picture.Height > 0 && size.X > 0 && size.Y > 0)
        {
            float aspect = (float)picture.Width / picture.Height;
            if (size.X / size.Y > aspect)
            {
                float w = size.Y * aspect;
                dest = new Rectangle(min.X + ((size.X - w) / 2f), min.Y, w, size.Y);
            }
            else
            {
                float h = size.X / aspect;
                dest = new Rectangle(min.X, min.Y + ((size.Y - h) / 2f), size.X, h);
            }
        }

        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        Draw2D.PushTransform(toScreen);
        switch (image.FillMethod)
        {
            case ImageFillMethod.Horizontal:
                Quad(textured, texture, source with { Width = source.Width * fill }, new Rectangle(dest.X, dest.Y, dest.Width * fill, dest.Height), tint);
                break;
            case ImageFillMethod.Vertical:
                Quad(
                    textured,
                    texture,
                    new Rectangle(source.X, source.Y + (source.Height * (1f - fill)), source.Width, source.Height * fill),
                    new Rectangle(dest.X, dest.Y + (dest.Height * (1f - fill)), dest.Width, dest.Height * fill),
                    tint);
                break;
            case ImageFillMethod.Radial360:
                if (textured)
                {
                    var uv = new Rectangle(source.X / texture.Width, source.Y / texture.Height, source.Width / texture.Width, source.Height / texture.Height);
                    Draw2D.RadialFill(texture.Id, dest, uv, fill, tint);
                }
                else
                {
                    Draw2D.RadialFill(Rlgl.GetTextureIdDefault(), dest, new Rectangle(0, 0, 1, 1), fill, tint);
                }

                break;
            default:
                if (picture?.Slice is { } slice && !image.PreserveAspect)
                {
                    var patch = new NPatchInfo
                    {
                        Source = source,
                        Left = slice.Left,
                        Top = slice.Top,
                        Right = slice.Right,
                        Bottom = slice.Bottom,
                        Layout = NPatchLayout.NinePatch,
                    };
                    Raylib.DrawTextureNPatch(texture, patch, dest, Vector2.Zero, 0f, tint);
                }
                else
                {
                    Quad(textured, texture, source, dest, tint);
                }

                break;
        }

        Draw2D.PopTransform();
    }

    private static void Quad(bool textured, Texture2D texture, Rectangle source, Rectangle dest, Color tint)
    {
        if (dest.Width <= 0 || dest.Height <= 0)
        {
            return;
        }

        if (textured)
        {
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
        }
        else
        {
            Raylib.DrawRectangleRec(dest, tint);
        }
    }

    private void RecordLabel(Label label, in Matrix3x2 toScreen, Vector2 min, Vector2 size, float alpha, float shade)
    {
        if (LayoutToDraw(label, size) is not { } laid)
        {
            return;
        }

        var outline = label.Outline is { Copies: > 0, Distance: > 0 } o ? o : null;
        var font = fonts.For(label.Font);
        if (outline != null)
        {
            MakeOutlineCells(font, laid, outline.Distance);
        }

        var box = InkBounds(font, laid, min, outline != null ? OutlineAtlas.Reach(outline.Distance) : 0f, toScreen);
        ref var command = ref Add(DrawKind.Label, label, toScreen, box, min, size, alpha, shade);
        command.Colour = label.Colour;
        command.Layout = laid.Serial;
        if (outline != null)
        {
            command.OutlineColour = outline.Colour;
            command.OutlineDistance = outline.Distance;
            command.OutlineCopies = outline.Copies;
        }
    }

    // The screen box of a text's glyph quads from its origin, grown by how far its outline reaches and a unit more.
    private static Rectangle InkBounds(GameFont font, LaidText laid, Vector2 origin, float reach, in Matrix3x2 toScreen)
    {
        var table = font.Glyphs;
        float padding = table.Padding;
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (ref readonly var g in laid.Glyphs)
        {
            ref readonly var metrics = ref table[g.GlyphIndex];
            float scale = g.Size / table.BaseSize;
            var corner = new Vector2(g.X + ((metrics.OffsetX - padding) * scale), g.Y + ((metrics.OffsetY - padding) * scale));
            var extent = new Vector2(metrics.Source.Width + (2 * padding), metrics.Source.Height + (2 * padding)) * scale;
            low = Vector2.Min(low, corner);
            high = Vector2.Max(high, corner + extent);
        }

        if (low.X > high.X)
        {
            return default;
        }

        var grow = new Vector2(reach + 1f);
        return Draw2D.Bounds(origin + low - grow, high - low + (2 * grow), toScreen);
    }

    // The label's layout, or null when it has nothing to draw.
    private LaidText? LayoutToDraw(Label label, Vector2 size)
    {
        if (label.Chars.IsEmpty)
        {
            return null;
        }

        var laid = LayoutOf(label, size);
        return laid.Count == 0 ? null : laid;
    }

    internal void DrawLabel(Label label, in Matrix3x2 toScreen, Vector2 min, Vector2 size, float alpha, float shade)
    {
        if (LayoutToDraw(label, size) is not { } laid)
        {
            return;
        }

        var colour = Draw2D.ToColor(label.Colour, alpha, shade);
        var font = fonts.For(label.Font);
        Draw2D.PushTransform(toScreen);
        if (label.Outline is { Copies: > 0, Distance: > 0 } outline)
        {
            var outlineColour = Draw2D.ToColor(outline.Colour, alpha, shade);
            int copies = OutlineCopies(outline, toScreen);

            // Fewer copies than a ring needs are offset shadows, which one grown glyph would not look like. The fill comes
            // from the outline atlas too: a second texture in the label costs a software driver more than the quads it saves.
            if (copies >= MinOutlineCopies && !DrawsOutlinesAsCopies && MakeOutlineCells(font, laid, outline.Distance))
            {
                font.Outlines.Ready();
                DrawCells(font, laid, min, outline.Distance, OutlineTint(outlineColour, copies), shade, spanColours: false);
                DrawCells(font, laid, min, 0f, colour, shade, spanColours: true);
                Draw2D.PopTransform();
                return;
            }

            for (int k = 0; k < copies; k++)
            {
                float angle = MathF.PI * 2f * k / copies;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outline.Distance;
                DrawGlyphs(font, laid, min + offset, outlineColour, shade, spanColours: false);
            }
        }

        DrawGlyphs(font, laid, min, colour, shade, spanColours: true);
        Draw2D.PopTransform();
    }

    // Copies closer than a pixel apart on screen draw the same ring, so a small window needs fewer of them.
    private static int OutlineCopies(TextOutline outline, in Matrix3x2 toScreen)
    {
        float screenScale = MathF.Sqrt(MathF.Abs((toScreen.M11 * toScreen.M22) - (toScreen.M12 * toScreen.M21)));
        float circumference = 2f * MathF.PI * outline.Distance * screenScale;
        return Math.Clamp((int)MathF.Ceiling(circumference), Math.Min(MinOutlineCopies, outline.Copies), outline.Copies);
    }

    // Translucent copies pile up where several overlap, which is most of the ring: one quad takes that alpha.
    private static Color OutlineTint(Color colour, int copies)
    {
        float alpha = 1f - MathF.Pow(1f - (colour.A / 255f), copies / 3f);
        return colour with { A = (byte)MathF.Round(alpha * 255f) };
    }

    // The outline and fill cells of a label's glyphs, made now where missing; false when a glyph cannot have them. Drawing makes the
    // mipmaps again, once for all the cells the frame's record made.
    private bool MakeOutlineCells(GameFont font, LaidText laid, float distance)
    {
        var table = font.Glyphs;
        var outlines = font.Outlines;
        float baseSize = table.BaseSize;

        // A texture filled up on the way is swapped for an empty one, so the cells are asked for again, twice at most.
        for (int pass = 0; ; pass++)
        {
            int generation = outlines.Generation;
            foreach (ref readonly var g in laid.Glyphs)
            {
                ref readonly var metrics = ref table[g.GlyphIndex];
                if (metrics.Source.Width > 0 && metrics.Source.Height > 0 && g.Size > 0
                    && (!outlines.TryGet(g.GlyphIndex, OutlineAtlas.Steps(distance, g.Size, baseSize), frames, out _)
                        || !outlines.TryGet(g.GlyphIndex, 0, frames, out _)))
                {
                    return false;
                }
            }

            if (generation == outlines.Generation)
            {
                break;
            }

            if (pass == 2)
            {
                return false;
            }
        }

        return true;
    }

    // One quad per glyph from the font's outline atlas, whose cells the record made: grown by the distance, or the glyph itself for none.
    private void DrawCells(GameFont font, LaidText laid, Vector2 origin, float distance, Color colour, float shade, bool spanColours)
    {
        var table = font.Glyphs;
        var outlines = font.Outlines;
        var atlas = outlines.Texture;
        float baseSize = table.BaseSize;
        foreach (ref readonly var g in laid.Glyphs)
        {
            ref readonly var metrics = ref table[g.GlyphIndex];
            if (metrics.Source.Width <= 0 || metrics.Source.Height <= 0 || g.Size <= 0)
            {
                continue;
            }

            int steps = distance > 0 ? OutlineAtlas.Steps(distance, g.Size, baseSize) : 0;
            outlines.TryGet(g.GlyphIndex, steps, frames, out var cell);
            float margin = OutlineAtlas.Margin(steps);
            float scale = g.Size / baseSize;
            var dest = new Rectangle(
                origin.X + g.X + ((metrics.OffsetX - margin) * scale),
                origin.Y + g.Y + ((metrics.OffsetY - margin) * scale),
                cell.Width * scale,
                cell.Height * scale);
            Raylib.DrawTexturePro(atlas, cell, dest, Vector2.Zero, 0f, Tint(g, colour, shade, spanColours));
        }
    }

    private static void DrawGlyphs(GameFont font, LaidText laid, Vector2 origin, Color colour, float shade, bool spanColours)
    {
        var table = font.Glyphs;
        var atlas = font.Texture;
        float padding = table.Padding;
        float baseSize = table.BaseSize;
        foreach (ref readonly var g in laid.Glyphs)
        {
            ref readonly var metrics = ref table[g.GlyphIndex];
            if (metrics.Source.Width <= 0 || metrics.Source.Height <= 0)
            {
                continue;
            }

            float scale = g.Size / baseSize;
            var source = new Rectangle(metrics.Source.X - padding, metrics.Source.Y - padding, metrics.Source.Width + (2 * padding), metrics.Source.Height + (2 * padding));
            var dest = new Rectangle(
                origin.X + g.X + ((metrics.OffsetX - padding) * scale),
                origin.Y + g.Y + ((metrics.OffsetY - padding) * scale),
                source.Width * scale,
                source.Height * scale);
            Raylib.DrawTexturePro(atlas, source, dest, Vector2.Zero, 0f, Tint(g, colour, shade, spanColours));
        }
    }

    private static Color Tint(in LaidGlyph g, Color colour, float shade, bool spanColours) =>
        spanColours && g.HasColour ? Draw2D.ToColor(g.Colour with { A = (byte)(g.Colour.A * colour.A / 255) }, 1f, shade) : colour;

    private bool TryPicture(string id, out Texture2D texture, out Rectangle source, out Picture? picture)
    {
        if (DownloadedPictures.Owns(id))
        {
            // Drawn whole; one not uploaded yet draws nothing for a frame.
            picture = null;
            texture = default;
            bool uploaded = downloaded != null && downloaded.TryGet(id, out texture);
            source = new Rectangle(0, 0, texture.Width, texture.Height);
            return uploaded;
        }

        if (pictures != null && pictures.TryGet(id, out texture, out source, out var found))
        {
            picture = found;
            return true;
        }

        texture = default;
        source = default;
        picture = null;

        // A picture of the catalogue not drawn yet shows once it is; only an unknown one is a fault.
        if (pictures?.Knows(id) != true && reportedPictures.Add(id))
        {
            log.LogError($"Picture '{id}' is not in the catalogue; it draws nothing.");
        }

        return false;
    }

    private void PruneLabels()
    {
        Prune(texts, deadLabels);
        Prune(worldTexts, deadWorldTexts);
    }

    private static void Prune<T>(Dictionary<T, LaidText> layouts, List<T> dead)
        where T : Component
    {
        foreach (var (owner, _) in layouts)
        {
            if (!owner.IsAlive)
            {
                dead.Add(owner);
            }
        }

        foreach (var owner in dead)
        {
            layouts.Remove(owner);
        }

        dead.Clear();
    }
}
