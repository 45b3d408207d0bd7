/*
 * Plays the game's own ad screens, the banner, the interstitial card and the rewarded clip, as a
 * player would see them. Tests start the game headless, cause an ad through the facade,
 * InsteManager or a production start, then find nodes by path to read their texts and tap their
 * buttons. Payment is followed by a counter in the reward action and, where needed, by the
 * recorded ad events. The geometry helpers at the end turn node rectangles into canvas
 * coordinates, in which y grows downwards.
 */
using System.Numerics;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Art;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Ads;

/// <summary>The house network's screens as the player meets them: nodes on the top canvas, tapped and read.</summary>
public sealed class HouseAdScreensTests
{
    /// <summary>
    /// The screens hang below the facade's node, so a reload of the main scene that keeps the
    /// facade keeps them too.
    /// </summary>
    private const string Screens = "AdServiceManager/HouseAds/";

    [Theory]
    [InlineData("en-US", "Pocket Orchard", "Ad")]
    [InlineData("ja-JP", "ポケットオーチャード", "広告")]
    public void The_banner_is_up_from_the_start_under_the_interface_and_takes_turns_with_our_products(string language, string first, string mark)
    {
        var host = TestGame.Start(language);

        Assert.True(Shown(host, Screens + "Banner"));
        Assert.Equal(first, Text(host, Screens + "Banner/Name"));
        Assert.Equal(mark, Text(host, Screens + "Banner/AdMarkText"));

        // The strip hangs below the canvas, where the window keeps room for it: the footer ends where it begins.
        var banner = host.Find(Screens + "Banner")!;
        var footer = host.Find("Canvas/Footer")!;
        Assert.Equal(Canvas.ReferenceSize.Y, Top(banner), 2);
        Assert.True(Bottom(footer) <= Top(banner) + 0.01f);

        // Just over 8 seconds is enough for the banner to move on from the first product to the
        // second.
        host.Advance(8.1f);
        Assert.Equal(HouseAdTexts.ProductNames[1].getString(language == "ja-JP" ? LangType.ja : LangType.en), Text(host, Screens + "Banner/Name"));
    }

    [Fact]
    public void The_banner_stays_up_across_a_reload_of_the_main_scene()
    {
        var host = TestGame.Start();
        host.LoadScene(VloxariaGame.MainSceneName);
        host.Step();
        host.Step();

        Assert.True(Shown(host, Screens + "Banner"));
        // Roots already destroyed are left out, since what matters is that a single live facade
        // remains.
        Assert.Single(host.Scenes.Persistent.Roots, r => r.Name == "AdServiceManager" && !r.IsDestroyed);
    }

    [Fact]
    public void An_interstitial_is_a_card_of_our_product_that_holds_the_game_until_its_close_button_is_tapped()
    {
        // A production at level 3 lasts 180 seconds and asks for an interstitial at its very first
        // start, so one Compose is enough. The 21 seconds before it get past the facade's
        // 20-second pause.
        var host = TestGame.Start(seedStore: s => s.SetFloat(SaveKeys.CreateLevelNum, 3));
        host.Advance(21);
        Compose(host);
        host.Step();

        Assert.True(Shown(host, Screens + "Interstitial"));
        Assert.Equal("Pocket Orchard", Text(host, Screens + "Interstitial/Card/Name"));
        Assert.Equal(HouseAdTexts.ProductLines[0].str[(int)LangType.en], Text(host, Screens + "Interstitial/Card/Line"));

        // Taps on the room reach neither the production nor the camera while the card is up.
        float before = CreateManager.instance!.TimeDelta;
        host.Tap(RoomPoint);
        // A tap takes two frames of 1/60 s, one for the press and one for the release. The
        // production gains just that running time; anything beyond it would mean the tap had
        // reached the room.
        Assert.Equal(before + (2 * (1f / 60f)), CreateManager.instance.TimeDelta, 4);

        host.Tap(Screens + "Interstitial/Card/CloseBtn");
        Assert.False(Shown(host, Screens + "Interstitial"));
        Assert.Null(host.Ads.Showing);
        // Compared to one decimal, because the frames of the tap itself may already have been
        // added to the restarted pause.
        Assert.Equal(0, AdServiceManager.Instance!.crntInsteInterval, 1);

        // The next card shows the next product.
        host.Advance(21);
        // Asks directly, without a production, and the card is then closed with the other of its
        // two buttons.
        InsteManager.instance!.ShowInste();
        host.Step();
        Assert.Equal("Mochi Bounce", Text(host, Screens + "Interstitial/Card/Name"));
        host.Tap(Screens + "Interstitial/Card/CloseTextBtn");
        Assert.Null(host.Ads.Showing);
    }

    [Fact]
    public void The_rewarded_clip_counts_down_15_seconds_then_pays_once_and_is_hidden_on_close()
    {
        var host = TestGame.Start("ja-JP");
        int paid = 0;
        AdServiceManager.Instance!.ShowRewardedAd(() => paid++);
        host.Step();

        Assert.True(Shown(host, Screens + "Rewarded"));
        Assert.Equal("あと15秒でごほうび", Text(host, Screens + "Rewarded/Countdown"));
        Assert.Equal("もちバウンス", Text(host, Screens + "Rewarded/Stage/Title"));
        var mochi = host.Find(Screens + "Rewarded/Stage/Mochi")!;
        // Vector3 is a value type, so this keeps the starting place for the comparison five
        // seconds later.
        var at = mochi.LocalPosition;

        host.Advance(5);
        Assert.Equal("あと10秒でごほうび", Text(host, Screens + "Rewarded/Countdown"));
        Assert.NotEqual(at, mochi.LocalPosition);
        Assert.Equal(0, paid);

        // 5 + 10.1 = 15.1 s, just past the end. The reward is paid here, while the clip is still
        // open; neither waiting on nor closing may pay again.
        host.Advance(10.1f);
        Assert.Equal(HouseAdTexts.RewardEarned.str[(int)LangType.ja], Text(host, Screens + "Rewarded/Countdown"));
        Assert.Equal(1, host.Ads.Calls.Count(c => c.StartsWith("ShowRewarded", StringComparison.Ordinal)));
        Assert.Equal(1, paid);
        host.Advance(5);
        Assert.Equal(1, paid);

        host.Tap(Screens + "Rewarded/CloseBtn");
        Assert.False(Shown(host, Screens + "Rewarded"));
        Assert.Null(host.Ads.Showing);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void A_rewarded_clip_closed_before_its_end_pays_nothing()
    {
        var host = TestGame.Start();
        int paid = 0;
        var events = new List<AdEventKind>();
        // Subscribed before the clip is shown, so that the list holds everything it raises.
        host.Ads.AdEvent += e => events.Add(e.Kind);
        AdServiceManager.Instance!.ShowRewardedAd(() => paid++);
        // Half a second short of the 15 seconds.
        host.Advance(14.5f);

        host.Tap(Screens + "Rewarded/CloseBtn");
        // Carries the clock to 16.5 s, past the point of payment, so a countdown still running
        // behind the hidden screen would be caught.
        host.Advance(2);

        Assert.Equal(0, paid);
        Assert.DoesNotContain(AdEventKind.RewardedReceivedReward, events);
        Assert.Contains(AdEventKind.RewardedHidden, events);
        Assert.False(Shown(host, Screens + "Rewarded"));
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 3f)]
    [InlineData(true, 14.5f)]
    public void The_close_key_closes_a_full_window_ad_as_its_close_button_does_and_an_early_clip_pays_nothing(bool rewarded, float after)
    {
        var host = TestGame.Start();
        // Opened first so that it lies under the ad, which lets the end of the test tell whether
        // one key press closes one layer or both.
        Data.ShowSettingPanel();
        int paid = 0;
        var events = new List<AdEventKind>();
        host.Ads.AdEvent += e => events.Add(e.Kind);
        if (rewarded)
        {
            AdServiceManager.Instance!.ShowRewardedAd(() => paid++);
        }
        else
        {
            host.Advance(21);
            InsteManager.instance!.ShowInste();
        }

        string screen = Screens + (rewarded ? "Rewarded" : "Interstitial");
        // Both times, 3 and 14.5 s, are before the clip's end. The 2 seconds after the key press
        // take the later case past it, where an unstopped countdown would pay.
        host.Advance(after);
        Assert.True(Shown(host, screen));

        host.PressBack();
        host.Advance(2);

        Assert.False(Shown(host, screen));
        Assert.Null(host.Ads.Showing);
        Assert.Equal(0, paid);
        Assert.DoesNotContain(AdEventKind.RewardedReceivedReward, events);

        // One press closes the ad alone; the panel under it waits for a press of its own.
        Assert.True(Shown(host, "SettingPanel"));
        host.PressBack();
        host.Advance(1);
        Assert.False(Shown(host, "SettingPanel"));
    }

    [Fact]
    public void The_clips_clouds_drift_inside_the_stage_frame_and_nothing_of_a_stage_picture_shows_past_its_rim()
    {
        var host = TestGame.Start();
        AdServiceManager.Instance!.ShowRewardedAd(() => { });
        host.Step();

        // The frame's rim and a little air inside it.
        var stage = Inset(CanvasRect(host.Find(Screens + "Rewarded/Stage")!), 12);
        var outside = new List<string>();
        // 960 frames at 60 a second are 16 seconds, so the clip is watched over its full 15
        // seconds and a little longer.
        for (int frame = 0; frame < 16 * 60; frame++)
        {
            for (int i = 0; i < 3; i++)
            {
                var cloud = host.Find(Screens + "Rewarded/Stage/Cloud" + i)!;
                var rect = CanvasRect(cloud);
                // A fully transparent cloud may be outside the frame, for nobody can see it there.
                bool seen = cloud.GetComponent<Image>()!.Colour.A > 0;
                if (seen && (rect.Min.X < stage.Min.X || rect.Max.X > stage.Max.X || rect.Min.Y < stage.Min.Y || rect.Max.Y > stage.Max.Y))
                {
                    // Collected rather than asserted at once, so a failure can list the first five
                    // places together.
                    outside.Add($"Cloud{i} at frame {frame}: {rect.Min.X:0}..{rect.Max.X:0} of {stage.Min.X:0}..{stage.Max.X:0}");
                }
            }

            host.Step();
        }

        Assert.True(outside.Count == 0, string.Join("\n", outside.Take(5)));

        // The stage pictures are framed by their first shape; every later one stays within its box.
        foreach (var id in new[] { ArtIds.HouseAds.ClipStage, ArtIds.HouseAds.HeroBack })
        {
            var shapes = ArtCatalog.Find(id)!.Shapes;
            // The first shape sets the limits for all. Only left and right are compared, with half
            // a unit of tolerance.
            var frame = shapes[0].Bounds();
            Assert.All(shapes, shape =>
            {
                var b = shape.Bounds();
                Assert.True(b.Left >= frame.Left - 0.5f && b.Right <= frame.Right + 0.5f, $"{id}: {shape.GetType().Name} reaches {b.Left:0}..{b.Right:0} past the frame's {frame.Left:0}..{frame.Right:0}");
            });
        }
    }

    [Fact]
    public void Steady_frames_with_the_banner_taking_turns_allocate_nothing()
    {
        var host = TestGame.Start("ja-JP");
        // Writing log lines would allocate and spoil the measurement.
        host.Log.IsEnabled = false;
        // Lets one-off work such as first-time text and JIT compilation happen before counting.
        // The 20 seconds measured afterwards still include banner turns, so changing the product
        // has to be free of allocation too.
        host.Advance(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Advance(20);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Shown(host, Screens + "Banner"));
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Transforms two opposite corners and sorts them, so a mirrored node still gives Min below
    /// Max. Two corners describe the rectangle exactly only while the node is not turned at an
    /// angle.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) CanvasRect(Node node)
    {
        var (min, size) = UiLayout.LocalRect(node);
        var m = node.WorldMatrix();
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static (Vector2 Min, Vector2 Max) Inset((Vector2 Min, Vector2 Max) rect, float by) => (rect.Min + new Vector2(by), rect.Max - new Vector2(by));

    private static float Top(Node node) => Corner(node, 0);

    private static float Bottom(Node node) => Corner(node, 1);

    /// <summary>
    /// Returns the canvas y of a point on the node's left edge, with 0 for the top and 1 for the
    /// bottom. A node 60 high whose top is at 100 gives 100 and 160.
    /// </summary>
    private static float Corner(Node node, float y)
    {
        var (min, size) = UiLayout.LocalRect(node);
        return Vector2.Transform(min + (size * new Vector2(0, y)), node.WorldMatrix()).Y;
    }
}
