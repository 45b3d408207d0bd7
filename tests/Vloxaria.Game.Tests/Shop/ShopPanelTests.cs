/*
 * Checks the shop from the player's side: which rows the Room and Shop buttons list, what the rows
 * and popups say, what a confirmed or refused purchase does to money, diamonds and panels, and
 * when the Room marker, the review prompt and the confetti appear. Most tests seed a save, start
 * the game and tap nodes by path, while some call ShopManager directly to skip the list. Panels
 * block the room's taps through ScreenTapNGFlag, so several tests follow that flag from opening to
 * closing. What must survive a kill is read after a restart or from the durable store.
 */
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Device;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Shop;

public sealed class ShopPanelTests
{
    /// <summary>
    /// Fetched anew at each use, since some tests start the game twice and must not go on reading
    /// the first manager.
    /// </summary>
    private static ShopManager Shop => ShopManager.instance!;

    private static GameDataManager Data => GameDataManager.instance!;

    [Theory]
    [InlineData(0, new int[0], new[] { "Mirror", "Guitar", "futon", "Jacket", "Umbrella stand", "refrigerator", "kitchen" })]
    [InlineData(0, new[] { 5 }, new[] { "Mirror", "Guitar", "futon", "Jacket", "Umbrella stand", "refrigerator", "microwave", "kitchen" })]
    [InlineData(1, new int[0], new[] { "Bookstand", "Clock", "Cabinet", "Hat hanging", "Foliage plant", "Chair", "Mirror", "Guitar", "Desk", "Window", "TV", "Bed" })]
    [InlineData(3, new[] { 50 }, new[] { "guitar", "Rug", "Chair", "Light 1", "Houseplant 1", "Desk", "cushion", "Bronze statue", "TV", "Light 2", "Foliage plant 2", "Pillar", "Water tank", "Fish", "Grand piano", "Pool" })]
    public void Room_list_shows_the_apartments_items_in_order_once_their_prerequisite_is_bought(int room, int[] bought, string[] names)
    {
        var host = TestGame.Start("en-US", s =>
        {
            // The apartment is seeded first and the single purchases are added to it. In the first
            // two cases product 5, the refrigerator, makes the difference: once it is bought the
            // microwave is listed, and the refrigerator itself keeps its row.
            ShopSave.MovedTo(s, room);
            ShopSave.Bought(s, bought);
        });
        host.Tap("Footer/RoomBtn");

        Assert.True(Shown(host, "ShopPanel"));
        Assert.Equal("Room", Text(host, "ShopPanel/Window/Title/Text"));
        Assert.False(Shown(host, "ShopPanelDiaGetBtn"));
        // While the list is open the room must ignore taps, and the game data has to know that a
        // panel is up.
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag && Data.AllPanelOpenFlag);
        Assert.Equal(names, ShownRows().Select(b => b.NameText!.Text));

        // Shown rows close up from the top, and the list is as long as they are.
        Assert.Equal(Enumerable.Range(0, names.Length).Select(i => i * Shop.ShopBtnPitch), ShownRows().Select(b => b.Node.LocalPosition.Y));
        // Hidden rows take no room: seven shown rows make the content seven pitches long, with the
        // last row starting at six.
        Assert.Equal(names.Length * Shop.ShopBtnPitch, Shop.ShopPanelScrollRect!.Content!.Rect!.Size.Y);
        // Building the list may not log an error that mentions a product (商品).
        Assert.DoesNotContain(host.Log.Errors, l => l.Contains("商品", StringComparison.Ordinal));
    }

    // Row, language, price tag, second line, money icon.
    [Theory]
    [InlineData(0, "ja-JP", "3000円", "再生回数 +30", false)]
    [InlineData(5, "ja-JP", "21万円", "再生回数 +630", false)]
    [InlineData(11, "ja-JP", "136万円", "再生回数 +2720", false)]
    [InlineData(0, "en-US", "3,000", "+30 view count", true)]
    [InlineData(5, "en-US", "210,000", "+630 view count", true)]
    [InlineData(11, "en-US", "1,360,000", "+2.7k view count", true)]
    public void Price_tags_and_view_lines_follow_the_language(int row, string language, string price, string views, bool moneyIcon)
    {
        TestGame.Start(language);
        var btn = Shop.ShopBtns[0];
        // Filling a button directly allows a check of any catalogue row without opening the panel
        // or owning its prerequisite. Japanese prices from 10,000 up are given in 万, so 210000
        // reads 21万円, and English shortens 2720 views to 2.7k where Japanese writes them out.
        btn.setBtn(Shop.ProductList[row], 0, false);

        Assert.Equal((price, views, moneyIcon, false, false), (btn.PriceText!.Text, btn.SalesNumText!.Text, btn.MoneyIcon!.ActiveSelf, btn.DiaIcon!.ActiveSelf, btn.LockWrap!.ActiveSelf));
        Assert.Equal(Shop.getInteriorSpr(Shop.ProductList[row].RoomIndex, Shop.ProductList[row].InteriorIndex), btn.ProductIcon!.PictureId);
    }

    [Fact]
    public void Bought_rows_say_so_under_the_overlay_and_a_bought_boost_keeps_its_description()
    {
        // One item and one boost are bought, products 0 and 55, because the two kinds differ
        // afterwards: the item's second line is emptied, the boost's keeps its description.
        var host = TestGame.Start("en-US", s => ShopSave.Bought(s, 0, 55));
        host.Tap("Footer/RoomBtn");
        var mirror = ShownRows().First();
        Assert.Equal(("Purchased", "", false, false, true), (mirror.PriceText!.Text, mirror.SalesNumText!.Text, mirror.MoneyIcon!.ActiveSelf, mirror.DiaIcon!.ActiveSelf, mirror.LockWrap!.ActiveSelf));

        host.Tap("ShopPanel/Window/CloseBtn");
        // Lets the first panel finish closing before the footer opens it again with the other
        // list.
        host.Advance(1);
        host.Tap("Footer/ShopBtn");
        Assert.Equal("Shop", Text(host, "ShopPanel/Window/Title/Text"));
        Assert.True(Shown(host, "ShopPanelDiaGetBtn"));
        // ToList fixes which rows are compared; the query itself would look for active rows again
        // at each use.
        var boosts = ShownRows().ToList();
        Assert.Equal(["Economic boom", "Equipment performance", "Clipora trend", "Auto finger"], boosts.Select(b => b.NameText!.Text));
        Assert.Equal(("150", "Unit price is always x 1.5", true, false), (boosts[0].PriceText!.Text, boosts[0].SalesNumText!.Text, boosts[0].DiaIcon!.ActiveSelf, boosts[0].MoneyIcon!.ActiveSelf));
        Assert.Equal(("Purchased", "Compose speed is always x2", false), (boosts[1].PriceText!.Text, boosts[1].SalesNumText!.Text, boosts[1].DiaIcon!.ActiveSelf));
        Assert.Equal(Shop.InteriorSpSpr[3], boosts[3].ProductIcon!.PictureId);
    }

    [Fact]
    public void Buying_an_item_pays_drops_it_in_and_survives_a_kill_right_after()
    {
        // The Mirror costs 3000, so 2000 has to be left, both at once and after the restart.
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.MoneyNum, 5000));
        host.Tap("Footer/RoomBtn");
        host.Tap(ShownRows().First().Node);

        Assert.True(Shown(host, "KakuninPopup"));
        Assert.Equal("Do you want to purchase Mirror?", Text(host, "KakuninPopupTitle"));
        Assert.Equal("Purchase cost", Text(host, "KakuninPopupDetail"));
        Assert.Equal("3,000", Text(host, "KakuninCostText/CostText"));
        Assert.True(Shown(host, "KakuninCostText/MoneyImg") && !Shown(host, "KakuninCostText/DiaImg"));
        Assert.Equal(Shop.getInteriorSpr(0, 1), host.FindComponent<Image>("KakuninIcon")!.PictureId);

        host.Tap("KakuninPopup/Window/OKBtn");
        Assert.Equal(2000, Data.MoneyNum);
        Assert.False(Shown(host, "KakuninPopup"));
        Assert.False(ShowRoomManager.instance!.ScreenTapNGFlag || Data.AllPanelOpenFlag);
        var mirror = Shop.Room0InteriorList[1];
        Assert.True(mirror.Node.ActiveSelf);
        // Read before the clock is advanced, while the mirror is still high above its place; 0.7 s
        // later it has landed and the new item effect is showing.
        Assert.True(mirror.interiorSpr!.Node.LocalPosition.Y > 2);
        host.Advance(0.7f);
        Assert.Equal(System.Numerics.Vector3.Zero, mirror.interiorSpr.Node.LocalPosition);
        Assert.True(Shown(host, "NewItemGetObj"));
        Assert.False(Shown(host, "ShopPanel"));

        // Nothing saved it since: the purchase and its payment were flushed together.
        host.Restart();
        host.Step();
        host.Step();
        Assert.Equal(2000, Data.MoneyNum);
        Assert.True(Shop.ProductList[0].isPurchased);
        Assert.True(Shop.Room0InteriorList[1].Node.ActiveSelf);
    }

    [Fact]
    public void A_boost_and_its_diamonds_are_kept_together_through_a_kill()
    {
        // Exactly the boost's price, so this also shows that an equal amount is enough and leaves
        // 0.
        var host = TestGame.Start("en-US", s => s.SetInt(SaveKeys.DiamondNum, 150));
        host.Tap("Footer/ShopBtn");
        host.Tap(ShownRows().First().Node);
        Assert.Equal("150", Text(host, "KakuninCostText/CostText"));
        Assert.True(Shown(host, "KakuninCostText/DiaImg") && !Shown(host, "KakuninCostText/MoneyImg"));
        Assert.Equal(Shop.InteriorSpSpr[0], host.FindComponent<Image>("KakuninIcon")!.PictureId);
        host.Tap("KakuninPopup/Window/OKBtn");

        Assert.Equal(0, Data.DiamondNum);
        Assert.True(Shop.hasUnitPriceUp);
        Assert.True(Shown(host, "SpItemGetPanel"));
        Assert.Equal("Economic boom", Text(host, "SpItemNameText"));
        Assert.Equal(Shop.InteriorSpSpr[0], host.FindComponent<Image>("SpItemImage")!.PictureId);
        Assert.False(Shown(host, "ShopPanel"));

        // The object shows from the next start on.
        Assert.False(Shop.Room0InteriorSpList[0].Node.ActiveSelf);
        host.Restart();
        host.Step();
        host.Step();
        Assert.Equal((0, true, true), (Data.DiamondNum, Shop.hasUnitPriceUp, Shop.Room0InteriorSpList[0].Node.ActiveSelf));
        // The price is worked out again before it is read, so that the 15 includes the boost that
        // came back from the save.
        Data.resetCDPrice();
        Assert.Equal(15, Data.getCDPrice());
    }

    // What is bought, and when its confetti comes: as the item lands, with the boost's panel, as the new apartment settles.
    [Theory]
    [InlineData("item", 0.3f, 0.4f)]
    [InlineData("boost", 0f, 0f)]
    [InlineData("move", 1.9f, 0.2f)]
    public void A_tapped_row_is_heard_and_every_kind_of_purchase_ends_in_confetti(string kind, float before, float after)
    {
        // One save serves all three kinds: 500000 covers the first item and the move at 470000,
        // and 150 diamonds cover the first boost. For the move the items of apartment 0 must be
        // bought too, or the Room button would open the list.
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.MoneyNum, 500000);
            s.SetInt(SaveKeys.DiamondNum, 150);
            if (kind == "move")
            {
                ShopSave.Bought(s, 0, 1, 2, 3, 4, 5, 6, 7);
            }
        });
        host.Tap(kind == "boost" ? "Footer/ShopBtn" : "Footer/RoomBtn");
        // A move has no row to tap, since the Room button goes straight to its confirmation.
        if (kind != "move")
        {
            // Drops the footer tap's own sound, so that Single sees the row's sound alone and
            // fails if a row plays two.
            host.Audio.ClearOneShots();
            host.Tap(ShownRows().First().Node);
            Assert.Equal(SeManager.instance!.BtnSe, host.Audio.OneShots.Single().Clip);
        }

        host.Tap("KakuninPopup/Window/OKBtn");
        host.Advance(before);
        // Counted at two moments to pin the timing down: an item has none at 0.3 s and one at 0.7
        // s, a move none at 1.9 s and one at 2.1 s, and a boost has its one at once. A total of 1
        // at the end also rules out a second burst.
        int fanfares = Fanfares(host);
        host.Advance(after);

        Assert.Equal(kind == "boost" ? 1 : 0, fanfares);
        Assert.Equal(1, Fanfares(host));
        Assert.True(Shown(host, "NewItemGetObj") || kind == "move");
    }

    [Fact]
    public void Short_money_or_diamonds_buy_nothing_and_say_why()
    {
        // Each amount is too small for what is tried with it: 1000 for the first row and for the
        // Chair upgrade at 3300000, and 79 diamonds for boost 57.
        var host = TestGame.Start("en-US", s =>
        {
            ShopSave.MovedTo(s, 1);
            s.SetFloat(SaveKeys.MoneyNum, 1000);
            s.SetInt(SaveKeys.DiamondNum, 79);
        });

        // An item not covered: the notice, and nothing selected.
        host.Tap("Footer/RoomBtn");
        host.Tap(ShownRows().First().Node);
        Assert.Equal("Not enough money", Text(host, "CustomKakuninPanel/Window/KakuninText"));
        // -1 means that nothing is selected, so a later confirmation has no product left over to
        // buy.
        Assert.Equal(-1, Shop.SelectingItemNum);
        Assert.False(Shown(host, "KakuninPopup"));
        host.Tap("CustomKakuninPanel/Window/CloseBtn");

        // An upgrade always asks; OK finds the money short.
        host.Tap(ShownRows().Single(b => b.NameText!.Text == "Chair").Node);
        Assert.True(Shown(host, "KakuninPopup"));
        // The upgrade's money is checked at the confirmation and not at the row, so the popup
        // opens first and is then replaced by the notice.
        host.Tap("KakuninPopup/Window/OKBtn");
        Assert.True(Shown(host, "SimpleKakuninPanel"));
        Assert.False(Shown(host, "KakuninPopup"));
        Assert.Equal(1000, Data.MoneyNum);
        Assert.False(Shop.ProductList[14].isPurchased);
        host.Tap("SimpleKakuninPanel/Window/OKBtn");

        // A boost short of diamonds.
        Shop.PushShopProductBtn(57, 3, false);
        Assert.True(Shown(host, "NoDiaPanel"));
        Assert.Equal(-1, Shop.SelectingItemNum);
        Assert.Equal(79, Data.DiamondNum);
        // The key must be missing altogether from the durable store: a refusal writes no flag.
        Assert.False(host.Backend.Durable.ContainsKey(SaveKeys.PurchasedFlagNum(57)));
    }

    [Fact]
    public void Room_button_offers_the_move_once_the_interior_is_complete_and_the_all_clear_in_the_last_apartment()
    {
        int[] room0 = [0, 1, 2, 3, 4, 5, 6, 7];
        var host = TestGame.Start("en-US", s =>
        {
            ShopSave.Bought(s, room0);
            s.SetFloat(SaveKeys.MoneyNum, 100);
        });

        host.Tap("Footer/RoomBtn");
        Assert.False(Shown(host, "ShopPanel"));
        Assert.True(Shown(host, "KakuninPopup"));
        Assert.Equal("Do you want to move\nto a larger room?", Text(host, "KakuninPopupTitle"));
        Assert.Equal(("Moving cost", "470,000"), (Text(host, "KakuninPopupDetail"), Text(host, "KakuninCostText/CostText")));
        Assert.Equal(Shop.MovePicture, host.FindComponent<Image>("KakuninIcon")!.PictureId);
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);

        // Cancelling from the Room button gives the room its taps back.
        host.Tap("KakuninPopup/Window/NGBtn");
        Assert.False(ShowRoomManager.instance!.ScreenTapNGFlag);

        // The interior of all apartments up to 3 and the moves between them. The range ends at 53,
        // before the boosts, so the all clear does not wait for those.
        host = TestGame.Start("en-US", s => ShopSave.Bought(s, [.. Enumerable.Range(0, 54).Where(i => Shop_Interior(i, 3) || ProductCatalogue.Rows[i].ProductType == ProductType.Room)]));
        Assert.Equal(3, Shop.CurrentRoom);
        host.Tap("Footer/RoomBtn");
        Assert.True(Shown(host, "AllClearPanel"));
        Assert.Equal("Congratulations!", Text(host, "AllClearPanel/Window/Title/Text"));
        host.Tap("AllClearPanel/Window/CloseBtn");
        Assert.False(Shown(host, "AllClearPanel") || ShowRoomManager.instance!.ScreenTapNGFlag);
    }

    [Fact]
    public void A_move_refused_for_want_of_money_gives_the_room_its_taps_back_and_an_upgrade_refused_in_the_shop_does_not()
    {
        var host = TestGame.Start("en-US", s =>
        {
            ShopSave.Bought(s, 0, 1, 2, 3, 4, 5, 6, 7);
            s.SetFloat(SaveKeys.MoneyNum, 100);
        });
        // The camera stands in for the player's view: if it follows a drag, the room is really
        // taking input again and not just reporting a cleared flag.
        var camera = Camera.Main(host.Scene)!.Node;

        host.Tap("Footer/RoomBtn");
        host.Tap("KakuninPopup/Window/OKBtn");
        Assert.True(Shown(host, "SimpleKakuninPanel"));
        host.Tap("SimpleKakuninPanel/Window/OKBtn");
        Assert.False(ShowRoomManager.instance!.ScreenTapNGFlag);

        var before = camera.Position;
        // A drag of 160 to the right across the room, held for a moment so that the camera can
        // follow before the release.
        host.Press(new Vector2(540, 1000));
        host.Hold(new Vector2(700, 1000));
        host.Release();
        Assert.NotEqual(before, camera.Position);

        // The opposite case: the refused upgrade came from the open list, which is still there
        // under the notice, so closing the notice must leave the room blocked.
        host = TestGame.Start("en-US", s =>
        {
            ShopSave.MovedTo(s, 1);
            s.SetFloat(SaveKeys.MoneyNum, 100);
        });
        host.Tap("Footer/RoomBtn");
        host.Tap(ShownRows().Single(b => b.NameText!.Text == "Chair").Node);
        host.Tap("KakuninPopup/Window/OKBtn");
        host.Tap("SimpleKakuninPanel/Window/OKBtn");
        Assert.True(Shown(host, "ShopPanel"));
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);
    }

    // What is bought, the money shown, and whether the Room button's marker is lit.
    [Theory]
    [InlineData(new int[0], 2999f, false)]
    [InlineData(new int[0], 3000f, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 7 }, 269999f, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 7 }, 270000f, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, 469999f, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, 470000f, true)]
    public void Room_marker_lights_when_an_item_left_or_the_move_is_affordable_from_the_start(int[] bought, float money, bool lit)
    {
        // Nothing is tapped, so the marker must be right from the loaded save alone. The cases
        // come in pairs, one short and exactly enough: 3000 for the cheapest first item, 270000
        // for product 6 when it is the last one left, and 470000 for the move once the items are
        // complete.
        var host = TestGame.Start("en-US", s =>
        {
            ShopSave.Bought(s, bought);
            s.SetFloat(SaveKeys.MoneyNum, money);
        });

        Assert.Equal(lit, Shown(host, "Footer/RoomBtn/roomBadge"));
    }

    [Fact]
    public void Room_marker_follows_the_money_a_sales_run_pays_and_the_last_purchase_of_an_apartment()
    {
        // Products 9 to 20 are apartment 1's items; 18, the Window, is left out to be bought
        // below.
        int[] bought = [.. Enumerable.Range(9, 12).Where(i => i != 18)];
        var host = TestGame.Start("en-US", s =>
        {
            ShopSave.MovedTo(s, 1);
            ShopSave.Bought(s, bought);
            // The Window's 7450000 plus what should be left after it. The sum, 18029998, is even
            // on purpose of being exact: above 16777216 a float holds whole numbers in steps of 2.
            s.SetFloat(SaveKeys.MoneyNum, 7450000 + 10579998);
        });
        Assert.True(Shown(host, "Footer/RoomBtn/roomBadge"));

        // The Window, the last item: the money left is one short of the move.
        Shop.PushShopProductBtn(18, 0, false);
        Shop.PushKakuninPopupOKBtn(true);
        Assert.False(Shown(host, "Footer/RoomBtn/roomBadge"));

        // The sales run pays out over the following seconds, and the marker has to light from that
        // income without a purchase or a panel in between.
        Sales.SalesRelease.Start(1);
        host.Advance(5);
        Assert.True(Shown(host, "Footer/RoomBtn/roomBadge"));
    }

    [Fact]
    public void The_third_purchase_brings_the_tap_guard_then_the_review_which_opens_the_page_and_pays_20_diamonds()
    {
        var settings = new GameSettings();
        settings.Set(ShopManager.GamePageSetting, "https://example.org/vloxaria");
        var host = TestGame.Start("en-US", s =>
        {
            // Two purchases come from the save, so the next one is the third; purchases from
            // earlier sessions count.
            ShopSave.Bought(s, 0, 1);
            s.SetFloat(SaveKeys.MoneyNum, 1000000);
        }, settings);

        Shop.PushShopProductBtn(2, 2, false);
        Shop.PushKakuninPopupOKBtn(true);
        // The guard is up from the moment of purchase and gives way to the review about two
        // seconds later, so stray taps in between do not reach the game.
        Assert.True(Shown(host, "TapGuardPanel"));
        Assert.False(Shown(host, "ReviewPanel"));
        host.Advance(2.05f);
        Assert.True(Shown(host, "ReviewPanel"));
        Assert.False(Shown(host, "TapGuardPanel"));

        host.Tap("ReviewPanel/Window/RateBtn");
        Assert.Equal(["https://example.org/vloxaria"], host.Urls.Opened);
        Assert.False(Shown(host, "ReviewPanel"));

        // The diamonds are kept with the tap; only their panel waits the second.
        Assert.Equal(20, Data.DiamondNum);
        Assert.Equal(20, host.Backend.Durable[SaveKeys.DiamondNum].IntValue);
        // 0.9 s after the tap the panel is still hidden and at 1.1 s it is up, while the balance
        // stays at 20: showing the panel must not pay a second time.
        host.Advance(0.9f);
        Assert.False(Shown(host, "DiaGetPanel"));
        host.Advance(0.2f);
        Assert.Equal(20, Data.DiamondNum);
        Assert.True(Shown(host, "DiaGetPanel"));
        Assert.Equal("x20", Text(host, "DiaRewardNumText"));
        host.Tap("DiaGetPanel/Window/CloseBtn");
        Assert.False(Shown(host, "DiaGetPanel"));

        // The fourth purchase brings no prompt.
        Shop.PushShopProductBtn(3, 3, false);
        Shop.PushKakuninPopupOKBtn(true);
        Assert.False(Shown(host, "TapGuardPanel"));
    }

    [Fact]
    public void The_review_diamonds_are_kept_by_a_game_closed_before_their_panel_comes()
    {
        var host = TestGame.Start("en-US", s => s.SetInt(SaveKeys.DiamondNum, 3));
        Shop.ShowReview();
        host.Tap("ReviewPanel/Window/RateBtn");
        // Half a second is before the reward panel's time, so the restart hits the gap between
        // payment and panel. The 3 diamonds of the save and the 20 of the review make 23.
        host.Advance(0.5f);

        // A kill: only what was flushed comes back.
        host.Restart();
        host.Step();
        host.Step();
        Assert.Equal(23, Data.DiamondNum);
    }

    [Fact]
    public void Declining_the_review_pays_nothing()
    {
        var host = TestGame.Start("en-US", s => ShopSave.Bought(s, 0, 1, 2));
        Shop.ShowReview();
        host.Tap("ReviewPanel/Window/NoThanksBtn");
        // Longer than the second a reward panel would need, so its absence is not just a matter of
        // looking too early.
        host.Advance(2);

        Assert.Empty(host.Urls.Opened);
        Assert.Equal(0, Data.DiamondNum);
        Assert.False(Shown(host, "DiaGetPanel"));
    }

    [Fact]
    public void The_release_earning_grows_by_the_interior_bought()
    {
        TestGame.Start("en-US", s => ShopSave.Bought(s, 0, 1, 54));

        Assert.Equal(120, Shop.getInteriorBonus());
        float earning = Vloxaria.Game.Composing.CreateManager.instance!.CalcAllEarning(1);
        // Checked as a range because the earning is not pinned to a single number; 242 is 220 and
        // a tenth more.
        Assert.InRange(earning, 220, 242);
    }

    [Fact]
    public void The_open_shop_with_sixteen_rows_allocates_nothing_per_frame()
    {
        var host = TestGame.Start("ja-JP", s =>
        {
            ShopSave.MovedTo(s, 3);
            ShopSave.Bought(s, 50);
        });
        // Logging is turned off so that its strings do not count as allocations of the frames.
        host.Log.IsEnabled = false;
        host.Tap("Footer/RoomBtn");
        Assert.Equal(16, ShownRows().Count());

        // The first speech bubbles over the room fill their caches.
        host.Advance(20);

        // The counter covers the current thread, which is the one that steps the host. It is read
        // after the warm-up, so that caches filled once are not charged to the frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            host.Step();
        }

        // The difference is taken before the assertion runs. Over 600 frames the total has to be
        // exactly 0, so even one allocation in one frame fails.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// True for an interior item of the given apartment or an earlier one; moves, boosts and other
    /// types give false.
    /// </summary>
    private static bool Shop_Interior(int i, int room) => ProductCatalogue.Rows[i].RoomIndex <= room && ProductCatalogue.Rows[i].ProductType == ProductType.Interior;

    /// <summary>
    /// Evaluated lazily against the buttons' current state, so each call reflects the list as it is
    /// then. It looks at the row's own switch, not at whether the panel around it is shown.
    /// </summary>
    private static IEnumerable<ShopBtnCtrl> ShownRows() => Shop.ShopBtns.Where(b => b.Node.ActiveSelf);

    [Fact]
    public void New_item_effect_starts_over_when_shown_again_while_it_shines()
    {
        var host = TestGame.Start("en-US");
        var burst = Shop.NewItemGetObj!;
        Shop.ShowNewItemGetObj();
        host.Advance(0.5f);
        // After half a second the burst has grown to nearly full size, which gives the second call
        // something to reset.
        Assert.True(burst.LocalScale.X > 0.99f);

        Shop.ShowNewItemGetObj();
        host.Step();
        Assert.True(Shown(host, "NewItemGetObj"));
        // One frame after the second call the scale is small again; a call that merely kept the
        // running effect would leave it near 1.
        Assert.True(burst.LocalScale.X < 0.5f);
    }

    /// <summary>
    /// Counts hidden parents too, so a node inside a closed panel is not shown. A path that leads
    /// nowhere throws and does not pass as hidden.
    /// </summary>
    private static bool Shown(HeadlessHost host, string path) => host.Find(path)!.ActiveInHierarchy;

    /// <summary>
    /// Counts the fanfares among the recorded one-shot sounds, so a count taken after ClearOneShots
    /// starts from there.
    /// </summary>
    private static int Fanfares(HeadlessHost host) => host.Audio.OneShots.Count(o => o.Clip == SeManager.instance!.Fanfare);

    private static string Text(HeadlessHost host, string path) => host.FindComponent<Label>(path)!.Text;
}
