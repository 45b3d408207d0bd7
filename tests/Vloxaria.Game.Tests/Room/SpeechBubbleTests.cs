/*
 * Checks the creator's speech bubble: when it comes and goes, which shape and line breaks a
 * comment gets, and where it stands in the view. Timing tests run the game to given scene times
 * with StepUntil and read Shown, while layout tests call ShowFukidashiComment directly and need no
 * waiting. Moves, the tutorial and composing are switched on to see how each affects the comment
 * timer. All of them reach the room through ShowRoomManager.instance, so a game is started first.
 */
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tests.Composing;
using Vloxaria.Game.Tests.Shop;
using Vloxaria.Game.Tutorial;

namespace Vloxaria.Game.Tests.Room;

public sealed class SpeechBubbleTests
{
    private static ShowRoomManager Room => ShowRoomManager.instance!;

    private static bool Shown => Room.Fukidashi!.ActiveSelf;

    private static string Text => Room.FukidashiTextMesh!.Text;

    [Fact]
    public void An_idle_player_sees_a_comment_of_the_language_three_seconds_in_then_every_five_seconds_for_two()
    {
        var host = TestGame.Start("ja-JP");
        var seen = new List<string>();

        // TestGame.Start has stepped two frames; the first comment is due 3 s after the main scene started.
        for (int bubble = 0; bubble < 4; bubble++)
        {
            // The bubbles are due at 3, 8, 13 and 18 s. Each is checked 0.1 s either side of its
            // coming and of its going two seconds later, which leaves room for whole frames.
            float due = 3 + (bubble * 5);
            StepUntil(host, due - 0.1f);
            Assert.False(Shown);
            StepUntil(host, due + 0.1f);
            Assert.True(Shown);
            // The displayed text ends in an added space that the list of comments lacks, so it is
            // trimmed before the lookup.
            seen.Add(Text.TrimEnd());
            StepUntil(host, due + 1.9f);
            Assert.True(Shown);
            StepUntil(host, due + 2.1f);
            Assert.False(Shown);
        }

        Assert.All(seen, comment => Assert.Contains(comment, FukidashiComments.NormalComment));
        // Four bubbles may repeat a comment, but they must not all show the same one.
        Assert.True(seen.Distinct().Count() > 1);
    }

    /// <summary>
    /// The limits differ by language. In English 23 characters are still Small and 24 are Mid,
    /// while in Japanese 13 are Small and 14 are Mid. The Large rows have 35 and 23 characters.
    /// </summary>
    [Theory]
    [InlineData("en-US", "I’m going to play a game", "Mid")]
    [InlineData("en-US", "I’m going to take a nap", "Small")]
    [InlineData("en-US", "I’m hoping the idea will come to me", "Large")]
    [InlineData("en-US", "I have to clean up my room", "Mid")]
    [InlineData("ja-JP", "なんでも10円で買えねーかな", "Mid")]
    [InlineData("ja-JP", "アイデア降ってこないかなー", "Small")]
    [InlineData("ja-JP", "これは二十文字のとても長いひとりごとになるかな", "Large")]
    public void The_bubble_size_follows_the_comments_length_by_language(string language, string comment, string shape)
    {
        TestGame.Start(language);

        Room.ShowFukidashiComment(comment);

        Assert.True(Shown);
        var shown = new[] { Room.FukidashiSmall!, Room.FukidashiMid!, Room.FukidashiLarge! }.Where(n => n.ActiveSelf).ToList();
        // Single fails if no shape or more than one is active, so showing a shape must also hide
        // the others.
        Assert.Equal("Fukidashi" + shape, Assert.Single(shown).Name);
        Assert.Equal(shown[0].LocalPosition, Room.FukidashiTextMeshObj!.LocalPosition);
    }

    // An em of 0.3 world units lets a line hold 21 narrow characters, the trailing space counted.
    [Theory]
    [InlineData("I’m hoping the idea will come to me", "I’m hoping the idea\nwill come to me ")]
    [InlineData("Supercalifragilisticexpialidocious word", "Supercalifragilisticexpialidocious\nword ")]
    [InlineData("a Supercalifragilisticexpialidocious b", "a\nSupercalifragilisticexpialidocious\nb ")]
    [InlineData("What is life?", "What is life? ")]
    [InlineData("It’s already this time and more", "It’s already this\ntime and more ")]
    public void English_breaks_before_the_word_that_overflows_and_a_first_word_never_opens_an_empty_line(string comment, string text)
    {
        TestGame.Start();
        // The breaks are worked out when the comment is shown, so the font size has to be set
        // before that.
        Room.FukidashiTextMesh!.FontSize = 0.3f;

        Room.ShowFukidashiComment(comment);

        Assert.Equal(text, Text);
    }

    [Fact]
    public void Japanese_stays_on_one_line_however_wide()
    {
        TestGame.Start("ja-JP");
        Room.FukidashiTextMesh!.FontSize = 0.3f;

        Room.ShowFukidashiComment("なんでも10円で買えねーかな");

        Assert.Equal("なんでも10円で買えねーかな ", Text);
    }

    [Fact]
    public void No_bubble_shows_during_a_move_but_the_timer_and_the_pending_hide_go_on()
    {
        var host = TestGame.Start();
        StepUntil(host, 3.5f);
        Assert.True(Shown);

        // The move begins while the bubble of second 3 is up; it must still be taken down at
        // second 5.
        ShopManager.instance!.isMoving = true;
        StepUntil(host, 5.1f);
        Assert.False(Shown);
        StepUntil(host, 12);
        Assert.False(Shown);

        ShopManager.instance.isMoving = false;
        // The bubble due at 13 s comes on time because the timer ran on through the move. Had it
        // stood still from 3.5 to 12 s, the next would be due at about 16.5 s.
        StepUntil(host, 13.5f);
        Assert.True(Shown);
    }

    /// <summary>
    /// The first value is matched by text in the test's switch, so both must be spelled alike.
    /// Places without an arm of their own point the camera at the creator.
    /// </summary>
    public static TheoryData<string, string, int> CameraPlaces => new()
    {
        { "at the start", "en-US", 3 },
        { "after a glide to the right end", "en-US", 0 },
        { "after a glide to the right end", "ja-JP", 3 },
        { "after a glide to the left end", "zh", 2 },
        { "zoomed in on the creator", "en-US", 3 },
        { "zoomed in on the creator", "ja-JP", 1 },
        { "at the floor's front edge", "en-US", 3 },
        { "with the creator out of sight", "zh", 3 },
    };

    [Theory]
    [MemberData(nameof(CameraPlaces))]
    public void A_bubble_stays_whole_inside_the_view_between_header_and_footer_wherever_the_camera_stands(string place, string language, int apartment)
    {
        var settings = new GameSettings();
        // A Chinese machine is given English, so Chinese is set through the override setting while
        // the machine stays en-US.
        if (language == "zh")
        {
            settings.Set(LangManager.LangOverrideSetting, "zh");
        }

        var host = TestGame.Start(language == "zh" ? "en-US" : language, s => ShopSave.MovedTo(s, apartment), settings);

        var camera = Camera.Main(host.Scene)!;
        var layout = Vloxaria.Game.Art.ApartmentLayout.Rooms[apartment];
        var target = host.Scene.CreateNode("Target");
        var player = ShopManager.instance!.PlayerBody!.Position;
        target.LocalPosition = place switch
        {
            "after a glide to the right end" => new Vector3(layout.Centre.X + (layout.Size.X / 2), player.Y, 0),
            "after a glide to the left end" => new Vector3(layout.Centre.X - (layout.Size.X / 2), player.Y + 2, 0),
            "at the floor's front edge" => new Vector3(layout.Centre - (layout.Size / 2), 0),
            "with the creator out of sight" => new Vector3(layout.Centre.X + (layout.Size.X / 2), layout.Centre.Y + (layout.Size.Y / 2), 0),
            _ => player,
        };
        if (place.StartsWith("zoomed", StringComparison.Ordinal))
        {
            // Six notches at 0.5 each take the size from 5 to 2, which is what the check below
            // relies on.
            host.Wheel(new Vector2(540, 900), 6);
            Assert.True(camera.OrthographicSize < 2.5f);
        }

        Room.MoveCameraTo(target);
        var comments = Room.debugGetAllFukidashiComment(language == "ja-JP", language == "en-US", language == "zh");
        // 40 frames are about 0.67 s and cover the whole glide of 0.6 s, so bubbles are also shown
        // while the camera is moving. The step of 7 varies the comments: with 68 of them, frame 10
        // takes number 70 % 68 = 2.
        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            Room.ShowFukidashiComment(comments[frame * 7 % comments.Count]);
            AssertInView(camera, $"{place}, frame {frame}");
        }

        // With the camera at rest every comment of the language is tried. No frame is stepped
        // between showing and checking, so showing must itself put the bubble in place.
        foreach (string comment in comments)
        {
            Room.ShowFukidashiComment(comment);
            AssertInView(camera, $"{place}: \"{comment}\"");
        }
    }

    [Fact]
    public void No_bubble_comes_while_the_banner_of_a_move_is_up()
    {
        // The save is filled so that the move can be bought at once: eight items are owned and
        // there is money for it.
        var host = TestGame.Start("en-US", s =>
        {
            ShopSave.Bought(s, 0, 1, 2, 3, 4, 5, 6, 7);
            s.SetFloat(SaveKeys.MoneyNum, 500000);
        });
        var banner = host.Find("CompleteHikkoshi")!;
        host.Tap("Footer/RoomBtn");
        host.Tap("KakuninPopup/Window/OKBtn");
        float start = host.Scene.Time.time;

        bool bannerSeen = false;
        while (host.Scene.Time.time - start < 6.5f)
        {
            host.Step();
            // Remembers that the banner came up at all; without it the check on each frame could
            // pass with no banner ever shown.
            bannerSeen |= banner.ActiveSelf;
            Assert.False(banner.ActiveSelf && Shown, $"a bubble over the banner {host.Scene.Time.time - start:F2} s into the move");
        }

        Assert.True(bannerSeen);
        Assert.False(banner.ActiveSelf);
        // The timer may have passed its mark just before the banner went, so the next bubble can
        // take a full 5 s more: 6.5 + 5, and 0.1 s to spare.
        while (host.Scene.Time.time - start < 11.6f && !Shown)
        {
            host.Step();
        }

        Assert.True(Shown);
    }

    [Fact]
    public void The_tutorial_stops_the_timer_where_it_stands_and_it_goes_on_from_there_after()
    {
        var host = TestGame.Start();
        StepUntil(host, 1);
        // The timer fires on reaching 5 and starts near 2, which is why the first comment comes
        // after 3 s. Here it stands at about 3.
        float before = Room.CommentDelta;
        TutorialManager.instance!.TutorialingFlag = true;
        StepUntil(host, 20);
        Assert.False(Shown);
        Assert.Equal(before, Room.CommentDelta);

        TutorialManager.instance.TutorialingFlag = false;
        // Runs the rest of the way to 5 less 0.1 s, about 1.9 s, so the bubble is still due; the
        // next 0.2 s carry the timer over the mark.
        host.Advance(5 - before - 0.1f);
        Assert.False(Shown);
        host.Advance(0.2f);
        Assert.True(Shown);
    }

    [Fact]
    public void While_composing_the_timer_wraps_without_a_comment_and_the_first_idle_one_follows_within_five_seconds()
    {
        var host = TestGame.Start();
        Composer.Compose(host);
        Assert.True(CreateManager.instance!.CreatingFlag);
        StepUntil(host, 14);
        Assert.False(Shown);
        // The timer went round at 3, 8 and 13 s without a comment, so at 14 s it has counted about
        // 1 s.
        Assert.InRange(Room.CommentDelta, 0.9f, 1.1f);

        Composer.Finish(host);
        Assert.False(CreateManager.instance.CreatingFlag);
        // The next mark is at 18 s; ending the work neither restarts the timer nor brings a
        // comment forward.
        StepUntil(host, 18.1f);
        Assert.True(Shown);
    }

    [Theory]
    [InlineData("en-US", 0, "The topic is T0 and T1", 23, "Even if I say so myself it may be a good job")]
    [InlineData("ja-JP", 0, "テーマはT0とT1か", 23, "我ながら良い出来かも")]
    public void Composing_comments_come_in_order_and_start_again_after_the_last(string language, int first, string firstText, int last, string lastText)
    {
        TestGame.Start(language);
        // ToList makes the 25 calls once and in order. Each call moves the room's counter on, so
        // the 25th returns the first comment again and leaves the counter at 1.
        var said = Enumerable.Range(0, 25).Select(_ => Room.GetCreateingCommentInOrder()).ToList();

        Assert.Equal(firstText, said[first]);
        Assert.Equal(lastText, said[last]);
        Assert.Equal(said[0], said[24]);
        Assert.Equal(24, said.Take(24).Distinct().Count());
        Assert.Equal(1, Room.CreatingCommentNowNum);
    }

    /// <summary>
    /// The counts add up by language: 70 Japanese, 68 English and 68 Chinese make 206. With none
    /// chosen the list is empty rather than null, and its first and last are then null.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, 68, "I want to succeed", "Even if I say so myself it may be a good job")]
    [InlineData(true, false, false, 70, "ラーメン食べたい", "我ながら良い出来かも")]
    [InlineData(true, true, true, 206, "ラーメン食べたい", "即使让我说也非常棒")]
    [InlineData(false, false, false, 0, null, null)]
    public void The_debug_list_holds_the_chosen_languages_idle_comments_before_composing_ones(bool ja, bool en, bool zh, int count, string? first, string? last)
    {
        TestGame.Start();
        var all = Room.debugGetAllFukidashiComment(ja, en, zh);

        Assert.Equal(count, all.Count);
        Assert.Equal(first, all.FirstOrDefault());
        Assert.Equal(last, all.LastOrDefault());
    }

    [Fact]
    public void The_bubbles_draw_over_the_room_and_its_figures_and_the_text_over_the_bubble()
    {
        var host = TestGame.Start();
        int figures = Math.Max(host.FindComponent<SpriteRenderer>("Player/Body")!.SortingOrder, host.FindComponent<SpriteRenderer>("Cat")!.SortingOrder);
        var shapes = new[] { Room.FukidashiSmall!, Room.FukidashiMid!, Room.FukidashiLarge! }.Select(n => n.GetComponent<SpriteRenderer>()!.SortingOrder).ToList();

        Assert.All(shapes, order => Assert.True(order > figures));
        // The text is compared with the highest of the three shapes, so it is on top whichever one
        // is shown.
        Assert.True(Room.FukidashiTextMesh!.SortingOrder > shapes.Max());
    }

    // The shape shown and its text stand whole between the header and the footer, clear of the view's sides.
    private static void AssertInView(Camera camera, string what)
    {
        // A hidden bubble passes, since there is nothing to measure; this matters where the camera
        // has left the creator.
        if (!Shown)
        {
            return;
        }

        var (min, max) = RoomCameraTests.Shown(camera);
        var shape = new[] { Room.FukidashiSmall!, Room.FukidashiMid!, Room.FukidashiLarge! }.Single(n => n.ActiveSelf);
        float scale = Room.Fukidashi!.LocalScale.X;
        // The sprite's size is a full extent and is halved here, while the text already gives half
        // of its own. Both are multiplied by the bubble's scale, taken from X for both directions.
        var boxes = new[]
        {
            (shape.Position, shape.GetComponent<SpriteRenderer>()!.Size * scale / 2),
            (Room.FukidashiTextMeshObj!.Position, Room.FukidashiTextMesh!.HalfSize * scale),
        };
        foreach (var (centre, half) in boxes)
        {
            Assert.True(
                centre.X - half.X >= min.X - 0.001f && centre.X + half.X <= max.X + 0.001f && centre.Y - half.Y >= min.Y - 0.001f && centre.Y + half.Y <= max.Y + 0.001f,
                $"{what}: the bubble from {new Vector2(centre.X, centre.Y) - half} to {new Vector2(centre.X, centre.Y) + half} leaves the view {min} to {max}");
        }
    }

    [Fact]
    public void Idle_frames_with_comments_coming_and_going_allocate_nothing()
    {
        var host = TestGame.Start();
        host.Log.IsEnabled = false;
        // The first 20 s run uncounted, so that work done only once, on the first bubbles, is over
        // before measuring begins.
        StepUntil(host, 20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int shows = 0;
        bool wasShown = Shown;
        for (int i = 0; i < 60 * 40; i++)
        {
            host.Step();
            // Counts only the change from hidden to shown. In the 40 s from second 20 the marks
            // are 23, 28 and so on to 58, which makes 8.
            shows += Shown && !wasShown ? 1 : 0;
            wasShown = Shown;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(8, shows);
    }

    // Steps frames until the main scene has run for about this many seconds.
    private static void StepUntil(HeadlessHost host, float seconds)
    {
        while (host.Scene.Time.time < seconds)
        {
            host.Step();
        }
    }
}
