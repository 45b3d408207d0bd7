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
/// The GPU textures of the game's pictures. The pictures the first frame may show are drawn (on all cores) and
/// uploaded when this is made; the rest are drawn by one worker thread, those asked for first, and uploaded by
/// <see cref="UploadDrawn"/> a few a frame; until then a picture draws nothing. Small pictures share an atlas page
/// (the first one with a block of white for plain rectangles, so pictures and rectangles drawn one after another
/// stay in one draw call); large ones get mipmaps and a texture of their own. Create it after the window opens
/// and dispose it on the main thread before the window closes; textures are never freed by a finalizer.
/// </summary>
public sealed class PictureTextures : IDisposable
{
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
    private readonly PictureEntry[] entries;
    private readonly bool[] ready;

    // Written by the main thread, read by the worker: a picture the renderer met before it was ready.
    private readonly int[] wanted;
    private readonly int[] later;
    private readonly ConcurrentQueue<DrawnPicture> drawn = new();
    private readonly List<Texture2D> own = new();
    private readonly Thread? worker;
    private readonly (int X, int Y) white;
    private readonly Texture2D atlas;
    private readonly long laterStart;
    private Texture2D laterPage;
    private TimeSpan laterUpload;
    private int laterFrames;
    private volatile bool stopping;
    private volatile bool workerDone;
    private bool laterUploaded;
    private bool disposed;

    /// <param name="first">Whether a row's picture must be there for the first frame; the others come from the worker.</param>
    /// <param name="log">Where a picture that cannot be drawn and the worker's figures are told.</param>
    /// <param name="cache">Where drawn pictures are kept for the next start; none draws every picture.</param>
    public PictureTextures(IReadOnlyList<ArtRow> rows, Predicate<ArtRow> first, IDevLog? log = null, PictureCache? cache = null)
    {
        this.rows = rows;
        this.log = log;
        this.cache = cache;
        entries = new PictureEntry[rows.Count];
        ready = new bool[rows.Count];
        wanted = new int[rows.Count];
        var now = new List<int>();
        var rest = new List<int>();
        for (int i = 0; i < rows.Count; i++)
        {
            // A second row with an id already taken is never drawn, as a lookup could not reach it.
            if (indexOf.TryAdd(rows[i].Id, i))
            {
                (first(rows[i]) ? now : rest).Add(i);
            }
        }

        later = [.. rest];
        var clock = Stopwatch.StartNew();
        var pictures = new Picture[now.Count];
        var pixels = new byte[now.Count][];
        using (var drawnNow = new BlockingCollection<int>())
        {
            var drawing = Task.Run(() =>
            {
                try
                {
                    Parallel.For(0, now.Count, k =>
                    {
                        pictures[k] = rows[now[k]].Build();
                        pixels[k] = Pixels(pictures[k], parallel: true);
                        drawnNow.Add(k);
                    });
                }
                finally
                {
                    drawnNow.CompleteAdding();
                }
            });

            // A large picture goes to the GPU as soon as it is drawn, while the others are still being drawn.
            foreach (int k in drawnNow.GetConsumingEnumerable())
            {
                if (pictures[k] is { Width: > 0, Height: > 0 } picture && IsOwn(picture))
                {
                    UploadOwn(now[k], picture, pixels[k]);
                }
            }

            drawing.GetAwaiter().GetResult();
        }

        RasterTime = clock.Elapsed;
        var packed = new List<int>();
        var sizes = new List<(int Width, int Height)>();
        for (int k = 0; k < now.Count; k++)
        {
            var picture = pictures[k];
            if (picture.Width > 0 && picture.Height > 0 && !IsOwn(picture))
            {
                packed.Add(k);
                sizes.Add((picture.Width, picture.Height));
            }
        }

        sizes.Add((WhiteSide, WhiteSide));
        var places = AtlasPacker.Pack(sizes, PageWidth, out int pageHeight);
        var page = new byte[PageWidth * pageHeight * 4];
        for (int p = 0; p < packed.Count; p++)
        {
            var picture = pictures[packed[p]];
            AtlasPacker.CopyWithWrap(pixels[packed[p]], picture.Width, picture.Height, page, PageWidth, places[p].X, places[p].Y);
        }

        white = places[^1];
        var whiteBlock = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(whiteBlock, (byte)255);
        AtlasPacker.CopyWithWrap(whiteBlock, WhiteSide, WhiteSide, page, PageWidth, white.X, white.Y);
        atlas = UploadPage(page, PageWidth, pageHeight);
        for (int p = 0; p < packed.Count; p++)
        {
            var picture = pictures[packed[p]];
            Enter(now[packed[p]], picture, atlas, new Rectangle(places[p].X, places[p].Y, picture.Width, picture.Height));
        }

        Count = now.Count;
        UploadTime = clock.Elapsed - RasterTime;
        laterStart = Stopwatch.GetTimestamp();
        if (later.Length > 0)
        {
            worker = new Thread(Work) { IsBackground = true, Name = "Pictures", Priority = ThreadPriority.BelowNormal };
            worker.Start();
        }
        else
        {
            workerDone = true;
            laterUploaded = true;
        }
    }

    /// <summary>Every picture of <see cref="ArtCatalog"/>, those of apartment <paramref name="room"/> before the first frame.</summary>
    public static PictureTextures LoadCatalog(int room, IDevLog? log, PictureCache? cache) => new(ArtCatalog.Rows, FirstPictures.For(room), log, cache);

    /// <summary>Pictures drawn before the first frame.</summary>
    public int Count { get; }

    /// <summary>Pictures left to the worker.</summary>
    public int LaterCount => later.Length;

    /// <summary>Time spent turning shapes into pixels before the first frame, the large pictures handed to the GPU meanwhile.</summary>
    public TimeSpan RasterTime { get; }

    /// <summary>Time spent handing the small pictures' page to the GPU after them.</summary>
    public TimeSpan UploadTime { get; }

    /// <summary>Whether every picture the worker drew has been uploaded.</summary>
    public bool AllReady => laterUploaded;

    /// <summary>The texture the small pictures of the first frame share.</summary>
    public Texture2D Atlas => atlas;

    /// <summary>The middle of the white block of <see cref="Atlas"/>: bilinear samples there are pure white, as raylib's own white texel.</summary>
    public Rectangle WhiteSource => new(white.X + 1, white.Y + 1, WhiteSide - 2, WhiteSide - 2);

    /// <summary>Whether <paramref name="id"/> is a picture of the catalogue, ready or not.</summary>
    public bool Knows(string id) => indexOf.ContainsKey(id);

    /// <summary>The picture's place, if it is ready; one that is not is drawn by the worker next.</summary>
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

            Volatile.Write(ref wanted[i], 1);
        }

        texture = default;
        source = default;
        picture = null;
        return false;
    }

    /// <summary>Uploads what the worker has drawn, for about <see cref="UploadBudget"/>; call it once a frame on the main thread.</summary>
    public void UploadDrawn()
    {
        if (disposed || laterUploaded)
        {
            return;
        }

        long start = Stopwatch.GetTimestamp();
        bool done = workerDone;
        while (drawn.TryDequeue(out var item))
        {
            Upload(item);
            if (Stopwatch.GetElapsedTime(start) >= UploadBudget)
            {
                break;
            }
        }

        laterUpload += Stopwatch.GetElapsedTime(start);
        laterFrames++;
        if (done && drawn.IsEmpty)
        {
            Finish();
        }
    }

    /// <summary>Waits for the worker and uploads everything it drew, at once: for a screenshot or a measure that needs every picture.</summary>
    public void WaitUntilAllReady()
    {
        if (disposed || laterUploaded)
        {
            return;
        }

        worker?.Join();
        long start = Stopwatch.GetTimestamp();
        while (drawn.TryDequeue(out var item))
        {
            Upload(item);
        }

        laterUpload += Stopwatch.GetElapsedTime(start);
        Finish();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        stopping = true;
        worker?.Join();
        disposed = true;
        foreach (var texture in own)
        {
            Raylib.UnloadTexture(texture);
        }

        Raylib.UnloadTexture(atlas);
        if (laterPage.Id != 0)
        {
            Raylib.UnloadTexture(laterPage);
        }

        own.Clear();
        drawn.Clear();
        Array.Clear(ready);
    }

    private static bool IsOwn(Picture picture) => Math.Max(picture.Width, picture.Height) >= MipmapSide;

    // Read back from the cache where it holds them, else drawn.
    private byte[] Pixels(Picture picture, bool parallel)
    {
        if (cache == null || picture.Width <= 0 || picture.Height <= 0)
        {
            return Draw(picture, parallel);
        }

        long length = IsOwn(picture) ? MipChain.ByteCount(picture.Width, picture.Height) : (long)picture.Width * picture.Height * 4;
        return cache.Load(PictureKey.For(picture, 1f), checked((int)length), () => Draw(picture, parallel));
    }

    // The pixels, and for a picture of its own its mipmaps after them.
    private static byte[] Draw(Picture picture, bool parallel)
    {
        var rgba = PictureRasterizer.Rasterize(picture, parallel);
        EdgeBleed.Apply(rgba, picture.Width, picture.Height);
        return IsOwn(picture) && picture.Width > 0 && picture.Height > 0 ? MipChain.Build(rgba, picture.Width, picture.Height, parallel) : rgba;
    }

    // The worker: every later picture's shapes first, so the small ones' page can be laid out at once, then their pixels.
    private void Work()
    {
        try
        {
            var pictures = new Picture?[later.Length];
            for (int k = 0; k < later.Length && !stopping; k++)
            {
                pictures[k] = Build(rows[later[k]]);
            }

            var small = new List<int>();
            var sizes = new List<(int Width, int Height)>();
            for (int k = 0; k < later.Length; k++)
            {
                if (pictures[k] is { Width: > 0, Height: > 0 } p && !IsOwn(p))
                {
                    small.Add(k);
                    sizes.Add((p.Width, p.Height));
                }
            }

            var places = new (int X, int Y)[later.Length];
            if (small.Count > 0)
            {
                var packed = AtlasPacker.Pack(sizes, PageWidth, out int pageHeight);
                for (int s = 0; s < small.Count; s++)
                {
                    places[small[s]] = packed[s];
                }

                drawn.Enqueue(new DrawnPicture(-1, null, [], false, 0, 0, pageHeight));
            }

            var done = new bool[later.Length];
            int next = 0;
            for (int n = 0; n < later.Length && !stopping; n++)
            {
                int k = NextToDraw(done, ref next);
                done[k] = true;
                if (pictures[k] is { Width: > 0, Height: > 0 } picture)
                {
                    DrawLater(k, picture, places[k]);
                }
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

    // A picture the renderer asked for goes first; the rest in catalogue order.
    private int NextToDraw(bool[] done, ref int next)
    {
        for (int k = 0; k < later.Length; k++)
        {
            if (!done[k] && Volatile.Read(ref wanted[later[k]]) != 0)
            {
                return k;
            }
        }

        while (done[next])
        {
            next++;
        }

        return next;
    }

    private void DrawLater(int k, Picture picture, (int X, int Y) place)
    {
        var rgba = Pixels(picture, parallel: false);
        if (IsOwn(picture))
        {
            drawn.Enqueue(new DrawnPicture(later[k], picture, rgba, true, 0, 0, 0));
            return;
        }

        // The padding ring travels with the picture, so its place on the page is written in one piece.
        int pw = picture.Width + (2 * AtlasPacker.Padding), ph = picture.Height + (2 * AtlasPacker.Padding);
        var padded = new byte[pw * ph * 4];
        AtlasPacker.CopyWithWrap(rgba, picture.Width, picture.Height, padded, pw, AtlasPacker.Padding, AtlasPacker.Padding);
        drawn.Enqueue(new DrawnPicture(later[k], picture, padded, false, place.X, place.Y, 0));
    }

    private unsafe void Upload(in DrawnPicture item)
    {
        if (item.Picture == null)
        {
            uint id = Rlgl.LoadTexture(null, PageWidth, item.PageHeight, PixelFormat.UncompressedR8G8B8A8, 1);
            laterPage = new Texture2D { Id = id, Width = PageWidth, Height = item.PageHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetTextureFilter(laterPage, TextureFilter.Bilinear);
            return;
        }

        var picture = item.Picture;
        if (item.Own)
        {
            UploadOwn(item.Index, picture, item.Pixels);
            return;
        }

        if (laterPage.Id == 0)
        {
            return;
        }

        int p = AtlasPacker.Padding;
        fixed (byte* data = item.Pixels)
        {
            Raylib.UpdateTextureRec(laterPage, new Rectangle(item.X - p, item.Y - p, picture.Width + (2 * p), picture.Height + (2 * p)), data);
        }

        Enter(item.Index, picture, laterPage, new Rectangle(item.X, item.Y, picture.Width, picture.Height));
    }

    private void Finish()
    {
        laterUploaded = true;
        if (later.Length > 0)
        {
            double drawing = Stopwatch.GetElapsedTime(laterStart).TotalMilliseconds;
            log?.Log(string.Create(CultureInfo.InvariantCulture, $"Pictures: the other {later.Length} ready {drawing:F0} ms after the first ones, uploaded in {laterUpload.TotalMilliseconds:F0} ms over {laterFrames} frames."));
        }
    }

    private void Enter(int index, Picture picture, Texture2D texture, Rectangle source)
    {
        entries[index] = new PictureEntry(picture, texture, source);
        ready[index] = true;
    }

    private unsafe void UploadOwn(int index, Picture picture, byte[] mipChain)
    {
        Texture2D texture;
        fixed (byte* data = mipChain)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = MipChain.LevelCount(picture.Width, picture.Height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        if (!Raylib.IsTextureValid(texture))
        {
            return;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        own.Add(texture);
        Enter(index, picture, texture, new Rectangle(0, 0, picture.Width, picture.Height));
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
