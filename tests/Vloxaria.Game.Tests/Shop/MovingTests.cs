/*
 * Checks what a purchase does to the apartment: furniture dropping in or being swapped, the move
 * to the next apartment, and the debug purchases. A test usually seeds a save through ShopSave,
 * starts the game, confirms a purchase by tapping or by calling ShopManager, and advances the
 * host's clock to sample the animation midway and at rest. State is read from the live singletons,
 * and from the host's store or after a restart where it matters what was kept.
 */
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Shop;

public sealed class MovingTests
{
    /// <summary>
    /// Looked up at each use and not kept in a field, because a start can put another instance
    /// there. It can be used once the game has started.
    /// </summary>
    private static ShopManager Shop => ShopManager.instance!;

    private static GameDataManager Data => GameDataManager.instance!;

    [Fact]
    public void An_upgrade_sinks_the_plain_piece_away_as_the_better_one_drops_in()
    {
        var host = TestGame.Start("en-US", s =>
        {
            ShopSave.MovedTo(s, 1);
            s.SetFloat(SaveKeys.MoneyNum, 4000000);
        });
        // Index 9 in apartment 1's list is the piece that product 14 upgrades. The item carries
        // both sprites, and the purchase swaps which of them is active.
        var chair = Shop.Room1InteriorList[9];
        var plain = chair.interiorSpr!;
        var better = chair.upgradeSpr!;
        Assert.Equal((true, false), (plain.Node.ActiveSelf, better.Node.ActiveSelf));

        Shop.PushShopProductBtn(14, 5, false);
        Shop.PushKakuninPopupOKBtn(true);
        // No time has been advanced yet, so the better piece is still at its starting height, 3
        // above its place.
        Assert.Equal(3, better.Node.LocalPosition.Y, 3);
        // At 0.3 s both pieces are under way: the plain one below its place and partly faded, the
        // better one still above its own. At 0.65 s both have finished.
        host.Advance(0.3f);
        Assert.InRange(plain.Node.LocalPosition.Y, -8, -0.5f);
        Assert.InRange(plain.Colour.A, 1, 254);
        Assert.InRange(better.Node.LocalPosition.Y, 0.01f, 2.99f);
        host.Advance(0.35f);

        Assert.Equal((false, true), (plain.Node.ActiveSelf, better.Node.ActiveSelf));
        // The hidden piece is back at zero and, below, at full alpha, so the sinking leaves no
        // offset or fade behind on it.
        Assert.Equal((Vector3.Zero, Vector3.Zero), (plain.Node.LocalPosition, better.Node.LocalPosition));
        Assert.Equal(255, plain.Colour.A);
        Assert.Equal(4000000 - 3300000, Data.MoneyNum);
    }

    [Fact]
    public void A_standing_piece_keeps_its_standing_order_while_it_drops_in()
    {
        var host = TestGame.Start("en-US", s => ShopSave.MovedTo(s, 2));
        var table = Shop.Room2InteriorList[3].interiorSpr!;
        var rug = Shop.Room2InteriorList[11].interiorSpr!;
        var desk = Shop.Room2InteriorList[13].interiorSpr!;
        int player = Shop.playerOutfit!.bodySR!.SortingOrder;
        int cat = Shop.CatObj!.GetComponent<SpriteRenderer>()!.SortingOrder;
        // The order at rest is the yardstick: the drop has to end on it and may not exceed it on
        // the way.
        int rest = table.SortingOrder;
        Assert.True(rest > player && rest > desk.SortingOrder, "the table stands in front of the creator and the desk");

        // High above its place the table stands behind them, and it comes before them only as it lands.
        Shop.SetInteriorToRoom(2, 3, true, false);
        Shop.SetInteriorToRoom(2, 11, true, false);
        host.Advance(0.05f);
        Assert.True(table.SortingOrder < desk.SortingOrder && table.SortingOrder < player && table.SortingOrder < cat, $"the falling table draws at {table.SortingOrder}");
        Assert.Equal(0, rug.SortingOrder);
        int last = table.SortingOrder;
        // 40 frames of 1/60 s are about 0.67 s, enough for the landing. From frame to frame the
        // order may stay or rise but not fall, so the table cannot flicker between front and back.
        for (int frame = 0; frame < 40; frame++)
        {
            host.Advance(1 / 60f);
            Assert.True(table.SortingOrder >= last && table.SortingOrder <= rest);
            last = table.SortingOrder;
        }

        Assert.Equal(Vector3.Zero, table.Node.LocalPosition);
        Assert.Equal((rest, 0), (table.SortingOrder, rug.SortingOrder));
    }

    [Fact]
    public void Moving_slides_the_apartments_jumps_the_figures_and_announces_the_new_home()
    {
        // Apartment 0's items and product 56. The boosts begin at product 54, so 56 is the one at
        // index 2, and that is the object expected to be lit in the new apartment.
        int[] room0 = [0, 1, 2, 3, 4, 5, 6, 7, 56];
        var host = TestGame.Start("en-US", s =>
        {
            ShopSave.Bought(s, room0);
            s.SetFloat(SaveKeys.MoneyNum, 500000);
        });
        var (old, next) = (Shop.RoomBGObj[0], Shop.RoomBGObj[1]);
        host.Tap("Footer/RoomBtn");
        host.Tap("KakuninPopup/Window/OKBtn");

        // The apartment is stored at once, and the new one's boost objects already match the boosts.
        Assert.True(Shop.isMoving);
        // Durable holds what would outlive a kill. The move is product 8 and costs 470000, so
        // 500000 leaves 30000.
        Assert.Equal(1, host.Backend.Durable[SaveKeys.CURRENT_ROOM].IntValue);
        Assert.Equal(1, host.Backend.Durable[SaveKeys.PurchasedFlagNum(8)].IntValue);
        Assert.Equal(30000, host.Backend.Durable[SaveKeys.MoneyNum].FloatValue);
        Assert.Equal([false, false, true, false], Shop.Room1InteriorSpList.Select(b => b.Node.ActiveSelf));

        // The camera keeps to the new apartment, which is larger.
        var room = Vloxaria.Game.Room.ShowRoomManager.instance!;
        Assert.Equal((Shop.RoomBackdrops[1].Node, Vloxaria.Game.Art.ApartmentLayout.Rooms[1].Size / 2), (room.RoomObj, room.RoomHalfSize));

        // In the first second the old apartment slides out to the left while the figure is above
        // the place where it will stand.
        host.Advance(0.5f);
        Assert.InRange(old.LocalPosition.X, -6.9f, -0.1f);
        Assert.True(Shop.PlayerBody!.Position.Y > Shop.PlayerPos[1].Position.Y);
        // Just past one second the apartments have changed over: the old one is hidden and back at
        // zero, the new one is still to the right of its place, and the outfit has not changed
        // yet.
        host.Advance(0.55f);
        Assert.False(old.ActiveSelf);
        Assert.Equal(Vector3.Zero, old.LocalPosition);
        Assert.True(next.ActiveSelf);
        Assert.InRange(next.LocalPosition.X, 4f, 7f);
        Assert.Equal(0, Shop.playerOutfit!.Outfit);

        host.Advance(1f);
        Assert.Equal(Vector3.Zero, next.LocalPosition);
        Assert.False(Shop.isMoving);
        Assert.True(host.Find("CompleteHikkoshi")!.ActiveSelf);
        Assert.Equal(Shop.PlayerPos[1].Position, Shop.PlayerBody.Position);
        Assert.Equal(Shop.CatPos[1].Position, Shop.CatObj!.Position);
        Assert.Equal(1, Shop.playerOutfit.Outfit);
        Assert.Equal(Vloxaria.Game.Art.ApartmentLayout.Rooms[1].PlayerOrder, Shop.PlayerOrder!.Sprites[0].SortingOrder);

        // The announcement is still up about 5.95 s after the confirmation and gone at about 6.15
        // s, so the two checks close in on its end.
        host.Advance(3.9f);
        Assert.True(host.Find("CompleteHikkoshi")!.ActiveSelf);
        host.Advance(0.2f);
        Assert.False(host.Find("CompleteHikkoshi")!.ActiveSelf);

        // The Room list is the new apartment's.
        host.Tap("Footer/RoomBtn");
        Assert.Equal("Bookstand", Shop.ShopBtns[0].NameText!.Text);
    }

    [Fact]
    public void Debug_purchases_reach_the_all_clear_from_an_empty_save()
    {
        var host = TestGame.Start();
        Assert.True(Shop.DebugHaveSometingToPurchase());
        Assert.Equal("Mirror", Shop.DebugGetUnpurchasedItem()!.Value.name[1]);

        while (Shop.DebugHaveSometingToPurchase())
        {
            Shop.DebugPushKakuninPopupOKBtn();
            // 2.1 s outlasts a move, which has settled about 2 s after its confirmation, so the
            // next purchase does not start in the middle of one.
            host.Advance(2.1f);
        }

        Assert.Null(Shop.DebugGetUnpurchasedItem());
        Assert.Equal(3, Shop.CurrentRoom);
        // Debug purchases go through without the money to cover them, so the balance ends below
        // zero.
        Assert.True(Data.MoneyNum < 0);
        Assert.Equal(1023890, Shop.getInteriorBonus());
        Assert.All(Shop.Room3InteriorList, item => Assert.True(item.Node.ActiveSelf));
        Assert.Equal(3, Shop.playerOutfit!.Outfit);
        // The review prompt came up during the loop, where nothing closes it, so it is dismissed
        // before the footer is used.
        host.Tap("ReviewPanel/Window/NoThanksBtn");
        host.Tap("Footer/RoomBtn");
        Assert.True(host.Find("AllClearPanel")!.ActiveSelf);

        // The boosts are bought last.
        Shop.DebugPushKakuninPopupOKBtn();
        Assert.True(Shop.hasUnitPriceUp);
        Restart(host);
        Assert.Equal((3, true), (Shop.CurrentRoom, Shop.hasUnitPriceUp));
        Assert.All(Shop.Room3InteriorList, item => Assert.True(item.Node.ActiveSelf));
    }

    [Fact]
    public void A_debug_purchase_left_behind_in_an_earlier_apartment_changes_that_apartment_only()
    {
        // Products 0 to 21 without 14 and 17. The moves among them bring the player to apartment
        // 2, while 14, the upgrade in apartment 1, stays behind and is what the debug purchase
        // picks.
        int[] upToRoom2 = [.. Enumerable.Range(0, 22).Where(i => i is not 14 and not 17)];
        TestGame.Start("en-US", s => ShopSave.Bought(s, upToRoom2));
        Assert.Equal(2, Shop.CurrentRoom);

        Shop.DebugPushKakuninPopupOKBtn();

        Assert.True(Shop.ProductList[14].isPurchased);
        Assert.True(Shop.Room1InteriorList[9].upgradeSpr!.Node.ActiveSelf);
        // The same index in the current apartment: it would light up if the purchase went by
        // CurrentRoom and not by the product's own room.
        Assert.False(Shop.Room2InteriorList[9].Node.ActiveSelf);
    }

    [Fact]
    public void The_shop_opens_and_stays_open_after_a_move_offered_by_the_Room_button()
    {
        int[] room0 = [0, 1, 2, 3, 4, 5, 6, 7];
        var host = TestGame.Start("en-US", s =>
        {
            ShopSave.Bought(s, room0);
            s.SetFloat(SaveKeys.MoneyNum, 500000);
        });
        host.Tap("Footer/RoomBtn");
        host.Tap("KakuninPopup/Window/OKBtn");
        host.Advance(3);

        host.Tap("Footer/ShopBtn");
        // The extra second gives a late close from the move's popup time to show itself; full
        // alpha afterwards means the panel really stayed open.
        host.Advance(1);
        Assert.True(host.Find("ShopPanel")!.ActiveSelf);
        Assert.Equal(1, host.FindComponent<Vloxaria.Engine.Ui.CanvasGroup>("ShopPanel")!.Alpha, 3);
    }

    [Fact]
    public void Debug_roll_back_hides_the_last_item_until_the_next_start()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.MoneyNum, 3000));
        Shop.PushShopProductBtn(0, 0, false);
        Shop.PushKakuninPopupOKBtn(true);
        host.Advance(1);
        Assert.True(Shop.Room0InteriorList[1].Node.ActiveSelf);

        // The roll back changes the running game but not the stored flag, which is why the restart
        // brings the item back.
        Shop.DebugRollBackInterior();
        Assert.False(Shop.Room0InteriorList[1].Node.ActiveSelf);
        Assert.False(Shop.ProductList[0].isPurchased);

        Restart(host);
        Assert.True(Shop.Room0InteriorList[1].Node.ActiveSelf);
    }

    /// <summary>
    /// The first product costs 3000, so the cases are one short and exactly enough. With 3000 the
    /// purchase succeeds and 0 is shown, while the store still holds 3000 and no purchase flag.
    /// </summary>
    [Theory]
    [InlineData(2999f, false, 2999f)]
    [InlineData(3000f, true, 0f)]
    public void Debug_purchase_test_buys_with_the_money_shown_and_stores_nothing(float money, bool bought, float left)
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.MoneyNum, money));

        Assert.Equal(bought, Shop.DebugPurchaseTest());
        Assert.Equal((bought, left), (Shop.ProductList[0].isPurchased, Data.MoneyNum));
        Assert.False(host.Store.HasKey(SaveKeys.PurchasedFlagNum(0)));
        Assert.Equal(money, host.Store.GetFloat(SaveKeys.MoneyNum));
    }

    /// <summary>
    /// Starts the game again from what was stored, then steps two frames so that the new scene has
    /// run before the caller reads it.
    /// </summary>
    private static void Restart(HeadlessHost host)
    {
        host.Restart();
        host.Step();
        host.Step();
    }
}
