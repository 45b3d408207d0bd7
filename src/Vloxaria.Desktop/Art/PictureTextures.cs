using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Raylib_cs;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Shapes;
using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// The GPU textures of the game's pictures, loaded in the batches of <see cref="FirstPictures"/>, each picture read
/// from the <see cref="PictureCache"/> or drawn. The first frame's batch is made (on all cores) when this is made, or
/// begun before the window opens (<see cref="Begin"/>), and uploaded with <see cref="UploadFirst"/>; the others by a
/// worker thread, the one after the first frame once it is shown (<see cref="FirstFrameShown"/>, on all cores at a
/// first start) and each other apartment's when one of its pictures is first asked for (on that thread alone), and
/// uploaded by <see cref="UploadDrawn"/> a little each frame; until then a picture draws nothing. A batch's small
/// pictures share a page (the first batch's with a block of white for plain rectangles, so pictures and rectangles
/// drawn one after another stay in one draw call); large ones get mipmaps and a texture of their own. Create it
/// after the window opens and dispose it on the main thread before the window closes; textures are never freed by
/// a finalizer.
/// </summary>
public sealed class PictureTextures : IDisposable
{
    /// <summary>How the log names the batch after the first frame: once it is ready, every picture a start shows is in.</summary>
    public const string SoonBatchName = "the batch after the first frame";

    // From this size on a picture may be drawn much smaller than it is, so it gets mipmaps and a texture of its own.
    private const int MipmapSide = 512;

    private const int PageWidth = 2048;

    // A block of white texels that plain rectangles sample from the middle of.
    private const int WhiteSide = 4;

    // Uploads stop for the frame once they took this long; at least one is made, so they never stall.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(2);

    private readonly IReadOnlyList<ArtRow> rows;
    private readonly IDevLog? log;
    private readonly PictureCache? cache;
    private readonly Dictionary<string, int> indexOf = new(StringComparer.Ordinal);
    private readonly int[] batchOf;
    private readonly int[][] batches;

    // The main thread's alone: what is uploaded, the textures each batch and row holds, which batches were asked for.
    private readonly PictureEntry[] entries;
    private readonly bool[] ready;
    private readonly Texture2D[] pages;
    private readonly Texture2D[] own;
    private readonly long[] askedAt;
    private readonly BlockingCollection<int> jobs = new();
    private readonly BlockingCollection<DrawnPicture> drawn = new();
    private readonly BlockingCollection<DrawnPicture> firstParts = new();
    private Task? firstDrawing;
    private Thread? worker;
    private (int X, int Y) white;
    private int waiting;
    private TimeSpan uploading;
    private int uploadFrames;

    // What the worker draws at: the interface's pictures and the room's, which the camera may zoom into.
    private volatile float interfaceScale, roomScale;
    private volatile bool stopping;
    private volatile bool workerDone;
    private bool disposed;

    /// <param name="batchOf">The batch of each row, below <paramref name="batchCount"/>; batch 0 is there for the first frame, batch 1 follows it, the others wait to be asked for.</param>
    /// <param name="log">Where a picture that cannot be drawn and the worker's figures are told.</param>
    /// <param name="cache">Where drawn pictures are kept for the next start; none draws every picture.</param>
    /// <param name="shown">The scale the window shows the canvas at, in its pixels per canvas pixel.</param>
    public PictureTextures(IReadOnlyList<ArtRow> rows, Func<ArtRow, int> batchOf, int batchCount, IDevLog? log = null, PictureCache? cache = null, float shown = 1f)
        : this(rows, batchOf, batchCount, log, cache, shown, begin: true)
    {
        UploadFirst();
    }

    private PictureTextures(IReadOnlyList<ArtRow> rows, Func<ArtRow, int> batchOf, int batchCount, IDevLog? log, PictureCache? cache, float shown, bool begin)
    {
        this.rows = rows;
        this.log = log;
        this.cache = cache;
        interfaceScale = roomScale = PictureScale.For(shown);
        batchCount = Math.Max(batchCount, FirstPictures.Soon + 1);
        entries = new PictureEntry[rows.Count];
        ready = new bool[rows.Count];
        own = new Texture2D[rows.Count];
        this.batchOf = new int[rows.Count];
        var members = new List<int>[batchCount];
        for (int b = 0; b < batchCount; b++)
        {
            members[b] = new List<int>();
        }

        for (int i = 0; i < rows.Count; i++)
        {
            // A second row with an id already taken is never drawn, as a lookup could not reach it.
            this.batchOf[i] = indexOf.TryAdd(rows[i].Id, i) ? Math.Clamp(batchOf(rows[i]), 0, batchCount - 1) : -1;
            if (this.batchOf[i] >= 0)
            {
                members[this.batchOf[i]].Add(i);
            }
        }

        batches = [.. members.Select(m => m.ToArray())];
        pages = new Texture2D[batchCount];
        askedAt = new long[batchCount];
        Count = batches[FirstPictures.First].Length;
        LaterCount = rows.Count - Count;

        var clock = Stopwatch.StartNew();
        askedAt[FirstPictures.First] = Stopwatch.GetTimestamp();
        waiting = 1;
        firstDrawing = Task.Run(() =>
        {
            try
            {
                DrawBatch(FirstPictures.First, parallel: true, firstParts.Add);
            }
            finally
            {
                RasterTime = clock.Elapsed;
                firstParts.CompleteAdding();
            }
        });
    }

    /// <summary>
    /// Starts reading or drawing the first frame's batch on other threads, which needs no window, so it can run while
    /// the window opens; <see cref="UploadFirst"/> hands it to the GPU once the window is open.
    /// </summary>
    public static PictureTextures Begin(IReadOnlyList<ArtRow> rows, Func<ArtRow, int> batchOf, int batchCount, IDevLog? log, PictureCache? cache, float shown) =>
        new(rows, batchOf, batchCount, log, cache, shown, begin: true);

    /// <summary>As <see cref="Begin(IReadOnlyList{ArtRow}, Func{ArtRow, int}, int, IDevLog?, PictureCache?, float)"/> for the catalogue in apartment <paramref name="room"/>.</summary>
    public static PictureTextures BeginCatalog(int room, IDevLog? log, PictureCache? cache, float shown) =>
        Begin(ArtCatalog.Rows, FirstPictures.BatchesFor(room), FirstPictures.BatchCount, log, cache, shown);

    /// <summary>
    /// Uploads the first frame's batch, each large picture as soon as it is drawn, and starts the worker for the
    /// others; main thread, window open, once.
    /// </summary>
    public void UploadFirst()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (firstDrawing == null)
        {
            throw new InvalidOperationException("The first frame's pictures were already uploaded.");
        }

        long start = Stopwatch.GetTimestamp();
        foreach (var part in firstParts.GetConsumingEnumerable())
        {
            Upload(part, quiet: true);
        }

        firstDrawing.GetAwaiter().GetResult();
        firstDrawing = null;
        firstParts.Dispose();
        UploadTime = Stopwatch.GetElapsedTime(start);

        // Their pixels are garbage once uploaded: collected now, what the first frame builds next reuses their memory instead of growing the heap.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        worker = new Thread(Work) { IsBackground = true, Name = "Pictures", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <summary>Every picture of <see cref="ArtCatalog"/>, in the batches of a start in apartment <paramref name="room"/>, for a canvas shown at <paramref name="shown"/>.</summary>
    public static PictureTextures LoadCatalog(int room, IDevLog? log, PictureCache? cache, float shown) =>
        new(ArtCatalog.Rows, FirstPictures.BatchesFor(room), FirstPictures.BatchCount, log, cache, shown);

    /// <summary>Pictures made before the first frame.</summary>
    public int Count { get; }

    /// <summary>Pictures left for later.</summary>
    public int LaterCount { get; }

    /// <summary>Time spent reading or drawing the first frame's pictures, the large ones handed to the GPU meanwhile.</summary>
    public TimeSpan RasterTime { get; private set; }

    /// <summary>Time spent handing the first frame's pictures to the GPU once the window was open and they were drawn.</summary>
    public TimeSpan UploadTime { get; private set; }

    /// <summary>The scale the interface's pictures are drawn at.</summary>
    public float InterfaceScale => interfaceScale;

    /// <summary>The scale the room's pictures are drawn at.</summary>
    public float RoomScale => roomScale;

    /// <summary>Whether every batch asked for so far is uploaded.</summary>
    public bool AllReady => waiting == 0;

    /// <summary>The texture the small pictures of the first frame share.</summary>
    public Texture2D Atlas => pages[FirstPictures.First];

    /// <summary>The middle of the white block of <see cref="Atlas"/>: bilinear samples there are pure white, as raylib's own white texel.</summary>
    public Rectangle WhiteSource => new(white.X + 1, white.Y + 1, WhiteSide - 2, WhiteSide - 2);

    /// <summary>Whether <paramref name="id"/> is a picture of the catalogue, ready or not.</summary>
    public bool Knows(string id) => indexOf.ContainsKey(id);

    /// <summary>Starts the batch that follows the first frame, so it does not add to the first frame's work or memory.</summary>
    public void FirstFrameShown() => Ask(FirstPictures.Soon);

    /// <summary>The picture's place, if it is ready; one that is not has its batch drawn by the worker.</summary>
    public bool TryGet(string id, out Texture2D texture, out Rectangle source, [MaybeNullWhen(false)] out Picture picture)
    {
        if (!disposed && indexOf.TryGetValue(id, out int i))
        {
            if (ready[i])
            {
                ref readonly var entry = ref entries[i];
                texture = entry.Texture;
                source = entry.Source;
                picture = entry.Picture;
                return true;
            }

            Missed++;
            Ask(batchOf[i]);
        }

        texture = default;
        source = default;
        picture = null;
        return false;
    }

    /// <summary>
    /// Uploads what the worker has drawn, for about <see cref="UploadBudget"/>; call it once a frame on the main
    /// thread with the scales the interface and the room are shown at (<see cref="PictureScale.Shown"/>). Shown
    /// larger than they are drawn, every batch asked for is drawn again at the larger scale; until it is uploaded
    /// the smaller one is stretched.
    /// </summary>
    public void UploadDrawn(float shownInterface, float shownRoom)
    {
        if (disposed)
        {
            return;
        }

        Grow(shownInterface, shownRoom);
        if (waiting == 0)
        {
            return;
        }

        long start = Stopwatch.GetTimestamp();
        while (drawn.TryTake(out var part))
        {
            Upload(part, quiet: false);
            if (Stopwatch.GetElapsedTime(start) >= UploadBudget)
            {
                break;
            }
        }

        uploading += Stopwatch.GetElapsedTime(start);
        uploadFrames++;
    }

    /// <summary>How many times a picture was asked for before it was ready; it drew nothing then.</summary>
    public int Missed { get; private set; }

    /// <summary>Asks for every batch and uploads them as the worker draws them: for a measure that needs every picture.</summary>
    public void WaitUntilAllReady()
    {
        if (disposed)
        {
            return;
        }

        for (int b = 0; b < batches.Length; b++)
        {
            Ask(b);
        }

        WaitUntilAskedReady();
    }

    /// <summary>Uploads every batch asked for so far as the worker draws it: for a screenshot of what a frame shows.</summary>
    public void WaitUntilAskedReady()
    {
        if (disposed)
        {
            return;
        }

        while (waiting > 0)
        {
            if (drawn.TryTake(out var part, TimeSpan.FromMilliseconds(50)))
            {
                Upload(part, quiet: false);
            }
            else if (workerDone && drawn.Count == 0)
            {
                return;
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        stopping = true;
        jobs.CompleteAdding();
        if (firstDrawing != null)
        {
            // Begun and never uploaded: what it drew is garbage, and a fault in it nobody's concern.
            try
            {
                firstDrawing.Wait();
            }
            catch (AggregateException)
            {
            }

            firstDrawing = null;
            firstParts.Dispose();
        }

        worker?.Join();
        disposed = true;
        foreach (var texture in own.Concat(pages))
        {
            if (texture.Id != 0)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        Array.Clear(own);
        Array.Clear(pages);
        Array.Clear(ready);
        drawn.Dispose();
        jobs.Dispose();
    }

    private static bool IsOwn(int width, int height) => Math.Max(width, height) >= MipmapSide;

    // The pixels, and for a picture of its own its mipmaps after them.
    private static byte[] Draw(Picture picture, float scale, int width, int height, bool parallel)
    {
        var rgba = PictureRasterizer.Rasterize(picture, parallel, scale);
        EdgeBleed.Apply(rgba, width, height);
        return IsOwn(width, height) ? MipChain.Build(rgba, width, height, parallel) : rgba;
    }

    // A stretched picture's borders keep their size in texels, so it is drawn whole; the room's may be zoomed into.
    private static float ScaleOf(ArtRow row, Picture picture, float forInterface, float forRoom) =>
        picture.Slice != null ? 1f : row.Group == ArtGroup.Interface ? forInterface : forRoom;

    private void Grow(float shownInterface, float shownRoom)
    {
        float ui = Math.Max(interfaceScale, PictureScale.For(shownInterface));
        float room = Math.Max(Math.Max(roomScale, PictureScale.For(shownRoom)), ui);
        if (ui == interfaceScale && room == roomScale)
        {
            return;
        }

        interfaceScale = ui;
        roomScale = room;
        log?.Log(string.Create(CultureInfo.InvariantCulture, $"Pictures: shown larger, so drawn again at {ui:0.###} (the room's at {room:0.###})."));
        for (int b = 0; b < batches.Length; b++)
        {
            if (askedAt[b] != 0)
            {
                askedAt[b] = 0;
                Ask(b);
            }
        }
    }

    // Once per batch; the worker takes them in the order asked.
    private void Ask(int batch)
    {
        if (batch < 0 || askedAt[batch] != 0 || disposed)
        {
            return;
        }

        askedAt[batch] = Stopwatch.GetTimestamp();
        waiting++;
        jobs.Add(batch);
    }

    private void Work()
    {
        try
        {
            foreach (int batch in jobs.GetConsumingEnumerable())
            {
                // Where the first frame's pictures had to be drawn, as at a first start, the rest of the interface is drawn
                // on all cores after it, about as soon as it would be read back; read back, it is read here alone,
                // holding fewer at once. Apartments asked for in play are drawn here alone, beside the frames.
                bool drawing = cache == null || cache.Drawn > 0;
                DrawBatch(batch, parallel: batch == FirstPictures.Soon && drawing, drawn.Add);
            }
        }
        catch (Exception e)
        {
            log?.LogError($"The picture worker stopped ({e.GetType().Name}: {e.Message}); the pictures it had not drawn draw nothing.");
        }
        finally
        {
            workerDone = true;
        }
    }

    // Hands each large picture as it is drawn, then the page of the small ones, which ends the batch.
    private void DrawBatch(int batch, bool parallel, Action<DrawnPicture> hand)
    {
        var members = batches[batch];
        var pictures = new Picture?[members.Length];
        var pixels = new byte[]?[members.Length];
        var sizes = new (int Width, int Height)[members.Length];
        float forInterface = interfaceScale, forRoom = roomScale;
        void DrawOne(int k)
        {
            var row = rows[members[k]];
            if (stopping || Build(row) is not { Width: > 0, Height: > 0 } picture)
            {
                return;
            }

            float scale = ScaleOf(row, picture, forInterface, forRoom);
            int w = PictureRasterizer.SideAt(picture.Width, scale), h = PictureRasterizer.SideAt(picture.Height, scale);
            var rgba = Pixels(picture, scale, w, h, parallel);
            if (IsOwn(w, h))
            {
                hand(new DrawnPicture(batch, members[k], picture, rgba, w, h, null, default, false));
                return;
            }

            pictures[k] = picture;
            pixels[k] = rgba;
            sizes[k] = (w, h);
        }

        if (parallel)
        {
            Parallel.For(0, members.Length, DrawOne);
        }
        else
        {
            for (int k = 0; k < members.Length; k++)
            {
                DrawOne(k);
            }
        }

        var small = new List<int>();
        var packed = new List<(int Width, int Height)>();
        for (int k = 0; k < members.Length; k++)
        {
            if (pictures[k] != null)
            {
                small.Add(k);
                packed.Add(sizes[k]);
            }
        }

        bool withWhite = batch == FirstPictures.First;
        if (withWhite)
        {
            packed.Add((WhiteSide, WhiteSide));
        }

        var places = new PagePlace[small.Count];
        if (packed.Count == 0)
        {
            hand(new DrawnPicture(batch, -1, null, [], PageWidth, 0, places, default, true));
            return;
        }

        var at = AtlasPacker.Pack(packed, PageWidth, out int pageHeight);
        var page = new byte[PageWidth * pageHeight * 4];
        for (int s = 0; s < small.Count; s++)
        {
            int k = small[s];
            var (w, h) = sizes[k];
            AtlasPacker.CopyWithWrap(pixels[k]!, w, h, page, PageWidth, at[s].X, at[s].Y);
            places[s] = new PagePlace(members[k], pictures[k]!, at[s].X, at[s].Y, w, h);
            pixels[k] = null;
        }

        if (withWhite)
        {
            var whiteBlock = new byte[WhiteSide * WhiteSide * 4];
            Array.Fill(whiteBlock, (byte)255);
            AtlasPacker.CopyWithWrap(whiteBlock, WhiteSide, WhiteSide, page, PageWidth, at[^1].X, at[^1].Y);
        }

        hand(new DrawnPicture(batch, -1, null, page, PageWidth, pageHeight, places, withWhite ? at[^1] : default, true));
    }

    // Read back from the cache where it holds them, else drawn.
    private byte[] Pixels(Picture picture, float scale, int width, int height, bool parallel)
    {
        if (cache == null)
        {
            return Draw(picture, scale, width, height, parallel);
        }

        long length = IsOwn(width, height) ? MipChain.ByteCount(width, height) : (long)width * height * 4;
        return cache.Load(PictureKey.For(picture, scale), checked((int)length), () => Draw(picture, scale, width, height, parallel));
    }

    private Picture? Build(ArtRow row)
    {
        try
        {
            return row.Build();
        }
        catch (Exception e)
        {
            log?.LogError($"Picture '{row.Id}' could not be made ({e.GetType().Name}: {e.Message}); it draws nothing.");
            return null;
        }
    }

    private void Upload(DrawnPicture part, bool quiet)
    {
        if (part.Places == null)
        {
            UploadOwn(part);
        }
        else
        {
            var old = pages[part.Batch];
            pages[part.Batch] = part.Height > 0 ? UploadPage(part.Pixels, part.Width, part.Height) : default;
            foreach (var place in part.Places)
            {
                Enter(place.Index, place.Picture, pages[part.Batch], new Rectangle(place.X, place.Y, place.Width, place.Height));
            }

            if (part.Batch == FirstPictures.First)
            {
                white = part.White;
            }

            if (old.Id != 0)
            {
                Raylib.UnloadTexture(old);
            }
        }

        if (part.Last)
        {
            waiting--;
            if (!quiet)
            {
                Finished(part.Batch);
            }
        }
    }

    private void Finished(int batch)
    {
        double since = Stopwatch.GetElapsedTime(askedAt[batch]).TotalMilliseconds;
        string what = batch switch
        {
            FirstPictures.First => "the first frame's batch",
            FirstPictures.Soon => SoonBatchName,
            _ => $"apartment {batch - FirstPictures.Apartment(0)}",
        };
        log?.Log(string.Create(CultureInfo.InvariantCulture, $"Pictures: {batches[batch].Length} of {what} ready {since:F0} ms after they were asked for, uploaded in {uploading.TotalMilliseconds:F0} ms over {uploadFrames} frames."));
        uploading = TimeSpan.Zero;
        uploadFrames = 0;
    }

    private void Enter(int index, Picture picture, Texture2D texture, Rectangle source)
    {
        entries[index] = new PictureEntry(picture, texture, source);
        ready[index] = true;
    }

    private unsafe void UploadOwn(DrawnPicture part)
    {
        Texture2D texture;
        fixed (byte* data = part.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = part.Width,
                Height = part.Height,
                Mipmaps = MipChain.LevelCount(part.Width, part.Height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        if (!Raylib.IsTextureValid(texture))
        {
            return;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        if (own[part.Index].Id != 0)
        {
            Raylib.UnloadTexture(own[part.Index]);
        }

        own[part.Index] = texture;
        Enter(part.Index, part.Picture!, texture, new Rectangle(0, 0, part.Width, part.Height));
    }

    private static unsafe Texture2D UploadPage(byte[] rgba, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
