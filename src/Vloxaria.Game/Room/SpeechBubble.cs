/*
 * Works on state that lives mostly in the room: its nodes, its comment timer and the index of the
 * next composing comment. Start must run first, after the camera's own Start, because it records
 * the bubble's resting place and finds the text mesh that wrapping measures with. Each frame Tick
 * may pass an idle comment to Show, which picks a shape by length, fills in the wrapped text and
 * calls Place. Place also runs every frame and during camera glides, working out scale, side and
 * shift afresh from the resting place.
 */
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Game.Room;

/// <summary>
/// The creator's speech bubble: the comment timer, the choice of comment and bubble size, the English line
/// breaks, and the placement that keeps the bubble whole inside the view.
/// </summary>
internal sealed class SpeechBubble
{
    private readonly ShowRoomManager room;
    private readonly RoomCamera camera;

    // Each comment is broken into lines once for the text's size; showing it again allocates nothing.
    private readonly Dictionary<string, string> wrappedComments = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept in a field so that each timed hide passes the same delegate instead of allocating a new
    /// one.
    /// </summary>
    private readonly Action hide;
    /// <summary>
    /// The font size the cached line breaks were measured at; a different size makes them all
    /// stale.
    /// </summary>
    private float wrappedAtFontSize;

    // Where the bubble's tail tip stands on the creator as the scene made it.
    private Vector3 tip;

    public SpeechBubble(ShowRoomManager room, RoomCamera camera)
    {
        this.room = room;
        this.camera = camera;
        hide = room.HideFukidashi;
    }

    private bool TutorialRuns => room.Tutorial?.TutorialingFlag == true;

    private bool Creating => room.Create?.CreatingFlag == true;

    private LangType Lang => room.Data?.CrntLangType ?? LangType.en;

    public void Start()
    {
        tip = room.Fukidashi?.LocalPosition ?? Vector3.Zero;
        var text = room.FukidashiTextMeshObj?.GetComponent<TextMesh>();
        // Set before the loop below, since Wrapped measures with the room's text mesh.
        room.FukidashiTextMesh = text;
        if (text != null)
        {
            text.SortingOrder = room.FukidashiTextOrder;
            // Wraps the idle comments of the current language ahead of time; other comments are
            // wrapped when first shown.
            foreach (string comment in NormalComments())
            {
                Wrapped(comment);
            }
        }
    }

    public void Tick()
    {
        // The timer stands still during the tutorial and goes on afterwards from where it stopped.
        if (TutorialRuns)
        {
            return;
        }

        room.CommentDelta += room.Time.deltaTime;
        if (room.CommentDelta < ShowRoomManager.CommentInterval)
        {
            return;
        }

        // The timer restarts even when composing drops the comment, so after composing ends the
        // next idle comment can take up to a full interval.
        room.CommentDelta = 0;
        if (Creating)
        {
            return;
        }

        Show(RandomNormalComment());
        room.Invoke(ShowRoomManager.FukidashiShowSeconds, hide);
    }

    /// <summary>
    /// Only shows: the bubble stays up until something hides it, which Tick schedules for its own
    /// comments.
    /// </summary>
    public void Show(string comment)
    {
        var shop = room.Shop;
        var bubble = room.Fukidashi;
        if (shop?.isMoving == true || shop?.CompleteHikkoshi?.ActiveSelf == true || bubble == null)
        {
            return;
        }

        // Must come before Place, which ignores an inactive bubble.
        bubble.SetActive(true);
        var shape = ShapeFor(comment);
        room.FukidashiSmall?.SetActive(shape == room.FukidashiSmall);
        room.FukidashiMid?.SetActive(shape == room.FukidashiMid);
        room.FukidashiLarge?.SetActive(shape == room.FukidashiLarge);
        if (room.FukidashiTextMesh != null)
        {
            room.FukidashiTextMesh.Text = Wrapped(comment);
            if (shape != null)
            {
                room.FukidashiTextMesh.Node.LocalPosition = shape.LocalPosition;
            }
        }

        Place();
    }

    public void Place()
    {
        var bubble = room.Fukidashi;
        var view = room._camera;
        if (bubble == null || !bubble.ActiveSelf || view == null || ActiveShape() is not { } shape)
        {
            return;
        }

        float widest = camera.WidestSize;
        // World size shrinks with the view to keep the size on screen: at half the widest
        // orthographic size the scale is 0.5. A perspective camera, or a widest size not yet
        // recorded, gives 1.
        float scale = view.Orthographic && widest > 0 ? Math.Min(1f, view.OrthographicSize / widest) : 1f;
        bubble.LocalScale = new Vector3(scale, scale, 1);
        // Back to the resting place before the world position is read; otherwise each frame's
        // shift would add to the last.
        bubble.LocalPosition = tip;
        var at = bubble.Position;

        var centreOfView = view.Node.Position;
        var half = view.ViewHalfSize;
        var (below, above) = camera.Insets();
        float gap = room.FukidashiEdgeGap / view.PixelsPerUnit;
        var min = new Vector2(centreOfView.X - half.X + gap, centreOfView.Y - half.Y + below + gap);
        var max = new Vector2(centreOfView.X + half.X - gap, centreOfView.Y + half.Y - above - gap);

        var size = shape.GetComponent<SpriteRenderer>()?.Size ?? Vector2.Zero;
        // Farthest sideways extent from the tail tip. The absolute offset makes it the same
        // whichever way the shape leans now.
        float reach = (Math.Abs(shape.LocalPosition.X) + (size.X / 2)) * scale;
        float pastRight = Math.Max(0, at.X + reach - max.X);
        float pastLeftIfTurned = Math.Max(0, min.X - (at.X - reach));
        // Leans left only if the right side sticks out more: 0.5 past the right against 0.2 past
        // the left turns it, while a tie, such as 0 and 0, leans right.
        bool turned = pastRight > pastLeftIfTurned;
        Lean(room.FukidashiSmall, turned);
        Lean(room.FukidashiMid, turned);
        Lean(room.FukidashiLarge, turned);
        room.FukidashiTextMeshObj?.LocalPosition = shape.LocalPosition;

        // Read after Lean, which may have changed the sign of the shape's X.
        var centre = new Vector2(at.X, at.Y) + (new Vector2(shape.LocalPosition.X, shape.LocalPosition.Y) * scale);
        var boxMin = centre - (size * scale / 2);
        var boxMax = centre + (size * scale / 2);
        var shift = new Vector2(Inside(boxMin.X, boxMax.X, min.X, max.X), Inside(boxMin.Y, boxMax.Y, min.Y, max.Y));
        bubble.Position = at + new Vector3(shift, 0);
    }

    public string RandomNormalComment()
    {
        var list = NormalComments();
        return list[room.Services.Random.Range(0, list.Length)];
    }

    public string CreatingCommentInOrder()
    {
        var list = Lang switch
        {
            LangType.ja => room.CreateingComment,
            LangType.zh => room.CreateingCommentZh,
            _ => room.CreateingCommentEn,
        };
        // The index moves on with each call, so a comment fetched but not shown is skipped.
        string comment = list[room.CreatingCommentNowNum];
        room.CreatingCommentNowNum = room.CreatingCommentNowNum + 1 >= list.Length ? 0 : room.CreatingCommentNowNum + 1;
        return comment;
    }

    public List<string> AllComments(bool ja, bool en, bool zh)
    {
        var all = new List<string>();
        if (ja)
        {
            all.AddRange(room.NormalComment);
            all.AddRange(room.CreateingComment);
        }

        if (en)
        {
            all.AddRange(room.NormalCommentEn);
            all.AddRange(room.CreateingCommentEn);
        }

        if (zh)
        {
            all.AddRange(room.NormalCommentZh);
            all.AddRange(room.CreateingCommentZh);
        }

        return all;
    }

    // The bubble leans right of the head, or mirrored to its left.
    private static void Lean(Node? shape, bool left)
    {
        if (shape == null)
        {
            return;
        }

        var at = shape.LocalPosition;
        shape.LocalPosition = at with { X = left ? -Math.Abs(at.X) : Math.Abs(at.X) };
        if (shape.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.FlipX = left;
        }
    }

    // How far a box from low to high must move to stand within min to max; a box too large stands in the middle.
    private static float Inside(float low, float high, float min, float max)
    {
        // With limits 0 to 2.5, a box from 1 to 3 moves by -0.5; a box from 2 to 6 is too large
        // and moves by -2.75, which centres it at 1.25.
        if (high - low >= max - min)
        {
            return ((min + max) / 2) - ((low + high) / 2);
        }

        return low < min ? min - low : high > max ? max - high : 0;
    }

    /// <summary>
    /// Checks from large to small, so if several shapes are active the largest counts.
    /// </summary>
    private Node? ActiveShape() =>
        room.FukidashiLarge?.ActiveSelf == true ? room.FukidashiLarge
        : room.FukidashiMid?.ActiveSelf == true ? room.FukidashiMid
        : room.FukidashiSmall?.ActiveSelf == true ? room.FukidashiSmall
        : null;

    private string[] NormalComments() => Lang switch
    {
        LangType.ja => room.NormalComment,
        LangType.zh => room.NormalCommentZh,
        _ => room.NormalCommentEn,
    };

    /// <summary>
    /// Counts the characters of the unwrapped comment against the current language's limits,
    /// whatever language the comment is in. With the default limits, 30 characters take the middle
    /// bubble in English and the large one in Japanese.
    /// </summary>
    private Node? ShapeFor(string comment)
    {
        int n = comment.Length;
        bool en = Lang == LangType.en;
        if (n >= (en ? ShowRoomManager.FukidashiLargeLengthEn : room.fukidashiLargeLength))
        {
            return room.FukidashiLarge;
        }

        return n >= (en ? ShowRoomManager.FukidashiMidLengthEn : room.fukidashiMidLength) ? room.FukidashiMid : room.FukidashiSmall;
    }

    // Words are added one by one; a word that makes the line too wide starts the next one. A first word
    // never breaks, so a text never opens with an empty line.
    private string Wrapped(string comment)
    {
        var text = room.FukidashiTextMesh!;
        if (text.FontSize != wrappedAtFontSize)
        {
            wrappedComments.Clear();
            wrappedAtFontSize = text.FontSize;
        }

        if (wrappedComments.TryGetValue(comment, out string? wrapped))
        {
            return wrapped;
        }

        string previous = "";
        // Text without spaces is a single word and so is never broken.
        foreach (string word in comment.Split(' '))
        {
            text.Text = previous + word + " ";
            if (!string.IsNullOrWhiteSpace(previous) && text.HalfSize.X > ShowRoomManager.FukidashiHalfWidthLimit)
            {
                text.Text = previous.TrimEnd() + "\n" + word + " ";
            }

            previous = text.Text;
        }

        wrappedComments[comment] = previous;
        return previous;
    }
}
