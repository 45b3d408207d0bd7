/*
 * Pins the shop's product table and the way a saved game is turned back into rooms, items, boosts
 * and figures. The catalogue tests read the static rows without a game; the others start a
 * headless one, with a prepared save where needed, and inspect the ShopManager it sets up. Row
 * numbers tie the two halves together: the save marks purchases by row, while the manager's item
 * lists are indexed by apartment and slot. Changing the order of the rows therefore shifts what an
 * existing save means.
 */
using Vloxaria.Game.Composing;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Shop;

public sealed class CatalogueTests
{
    /// <summary>
    /// Read anew at each use rather than kept, so a test sees the manager of the game it has just
    /// started; a game has to be started first.
    /// </summary>
    private static ShopManager Shop => ShopManager.instance!;

    // Row, type, apartment, slot, prerequisite, views, price, English name.
    [Theory]
    [InlineData(0, ProductType.Interior, 0, 1, -1, 30, 3000f, "Mirror")]
    [InlineData(6, ProductType.Interior, 0, 6, 5, 810, 270000f, "microwave")]
    [InlineData(8, ProductType.Room, 1, -1, -1, 0, 470000f, "Steel frame apartment")]
    [InlineData(14, ProductType.Upgrade, 1, 9, -1, 3960, 3300000f, "Chair")]
    [InlineData(32, ProductType.Interior, 2, 7, 8, 19050, 70310784f, "curtain")]
    [InlineData(37, ProductType.Room, 3, -1, -1, 0, 121130370f, "New construction of apartment")]
    [InlineData(53, ProductType.Interior, 3, 10, -1, 61670, 1688400300f, "Pool")]
    [InlineData(57, ProductType.Diamond, -1, 3, -1, 0, 80f, "Auto finger")]
    public void Rows_hold_the_catalogue(int i, ProductType type, int room, int slot, int condition, int views, float price, string en)
    {
        var row = ProductCatalogue.Rows[i];
        // Prices are compared as floats without tolerance. The largest ones are not exact:
        // 1688400300 is held as 1688400256, because floats of that size lie 128 apart.
        Assert.Equal((type, room, slot, condition, views, price, en), (row.ProductType, row.RoomIndex, row.InteriorIndex, row.Condition, row.SalesNum, row.PriceNum, row.getName(LangType.en)));
    }

    [Fact]
    public void Each_apartment_uses_each_slot_once_and_moves_and_boosts_stand_where_the_save_expects_them()
    {
        var rows = ProductCatalogue.Rows;
        Assert.Equal(58, rows.Length);
        // The counts account for the table: 8 + 12 + 15 + 16 = 51 slots, 3 moves and 4 boosts make
        // 58 rows.
        int[] slots = [8, 12, 15, 16];
        for (int room = 0; room < 4; room++)
        {
            // Sorting and comparing with 0 to n - 1 catches both a gap and a duplicate. Moves are
            // left out because they belong to an apartment but carry slot -1.
            var used = rows.Where(r => r.RoomIndex == room && r.ProductType != ProductType.Room).Select(r => r.InteriorIndex).Order();
            Assert.Equal(Enumerable.Range(0, slots[room]), used);
        }

        // Positions are pinned, not just counts, since purchases are saved under the row number.
        Assert.Equal([8, 21, 37], Enumerable.Range(0, 58).Where(i => rows[i].ProductType == ProductType.Room));
        Assert.Equal([54, 55, 56, 57], Enumerable.Range(0, 58).Where(i => rows[i].ProductType == ProductType.Diamond));
        // A prerequisite names a slot in the same apartment, not a row: row 6 asks for slot 5 of
        // apartment 0. Negative means none.
        Assert.All(rows.Where(r => r.Condition >= 0), r => Assert.Contains(rows, o => o.RoomIndex == r.RoomIndex && o.InteriorIndex == r.Condition));
        Assert.Equal(1023890, rows.Where(r => r.ProductType != ProductType.Room).Sum(r => r.SalesNum));
        Assert.All(rows.Take(54), r => Assert.Equal(["", "", ""], r.description));
        Assert.Equal("", rows[21].getName(LangType.zh));
    }

    [Fact]
    public void An_empty_save_starts_in_apartment_0_with_nothing_bought_and_stores_the_apartment()
    {
        var host = TestGame.Start();

        Assert.Equal(0, Shop.getCurrentRoom());
        Assert.Equal(0, Shop.GetPurchasedTotalNum());
        Assert.Equal([true, false, false, false], Shop.RoomBGObj.Select(v => v.ActiveSelf));
        Assert.All(Shop.Room0InteriorList, item => Assert.False(item.Node.ActiveSelf));
        Assert.False(Shop.hasUnitPriceUp || Shop.hasCompSpdUp || Shop.hasSalesUp || Shop.hasAutoTap);
        // The save held no apartment, so this value was written by the start itself.
        Assert.Equal(0, host.Backend.Durable[SaveKeys.CURRENT_ROOM].IntValue);
        Assert.Equal(0, Shop.playerOutfit!.Outfit);
        Assert.Equal(0, Shop.getInteriorBonus());
    }

    [Fact]
    public void A_start_restores_apartment_items_upgrades_boosts_places_and_outfit()
    {
        // Apartment 2 reached, the Mirror of apartment 0, the Chair of apartment 1, the compose-speed boost; a Jacket stored as 2.
        var host = TestGame.Start("en-US", s =>
        {
            // Rows 8 and 21 are the moves to apartments 1 and 2; the highest one bought decides
            // where the player lives.
            ShopSave.Bought(s, 0, 8, 14, 21, 55);
            s.SetInt(SaveKeys.PurchasedFlagNum(3), 2);
        });

        Assert.Equal(2, Shop.CurrentRoom);
        Assert.Equal(2, host.Backend.Durable[SaveKeys.CURRENT_ROOM].IntValue);
        Assert.Equal([false, false, true, false], Shop.RoomBGObj.Select(v => v.ActiveSelf));
        Assert.True(Shop.Room0InteriorList[1].Node.ActiveSelf);
        Assert.False(Shop.Room0InteriorList[3].Node.ActiveSelf);
        // The start must leave the stored 2 alone and not reduce it to a plain purchase mark.
        Assert.Equal(2, host.Store.GetInt(SaveKeys.PurchasedFlagNum(3)));
        Assert.True(Shop.InteriorIsPurchased(1, 9));
        Assert.False(Shop.InteriorIsPurchased(0, 3));

        // The bought chair shows its better version; the desk not bought keeps its plain one.
        var chair = Shop.Room1InteriorList[9];
        Assert.Equal((false, true), (chair.interiorSpr!.Node.ActiveSelf, chair.upgradeSpr!.Node.ActiveSelf));
        // An upgrade's node is active even before it is bought, unlike an interior item such as
        // Room0InteriorList[3], whose node stays off.
        var desk = Shop.Room1InteriorList[10];
        Assert.Equal((true, false, true), (desk.Node.ActiveSelf, desk.upgradeSpr!.Node.ActiveSelf, desk.interiorSpr!.Node.ActiveSelf));

        Assert.Equal((false, true, false, false), (Shop.hasUnitPriceUp, Shop.hasCompSpdUp, Shop.hasSalesUp, Shop.hasAutoTap));
        // Boosts follow catalogue order from row 54, so row 55 lights index 1.
        Assert.Equal([false, true, false, false], Shop.Room2InteriorSpList.Select(b => b.Node.ActiveSelf));
        // Counts the five rows bought, moves and boost included; the Jacket's 2 adds nothing.
        Assert.Equal(5, Shop.GetPurchasedTotalNum());
        // Views of the Mirror and the Chair; the two moves and the boost contribute none.
        Assert.Equal(30 + 3960, Shop.getInteriorBonus());

        Assert.Equal(Shop.PlayerPos[2].Position, Shop.PlayerBody!.Position);
        Assert.Equal(Shop.CatPos[2].Position, Shop.CatObj!.Position);
        Assert.Equal(2, Shop.playerOutfit!.Outfit);
        Assert.True(CreateManager.instance!.PlayerAnim!.GetBool("CreateAloha"));
    }

    // The outfit picks the animator's composing moves; an index past the four outfits changes nothing.
    [Theory]
    [InlineData(0, false, false, 0)]
    [InlineData(2, true, false, 2)]
    [InlineData(3, false, true, 3)]
    [InlineData(4, true, false, 2)]
    [InlineData(-1, true, false, 2)]
    public void SetOutfit_selects_the_composing_moves(int index, bool aloha, bool ravelle, int worn)
    {
        TestGame.Start();
        var outfit = Shop.playerOutfit!;
        // Starting from outfit 2 makes a refused index visible: 4 and -1 must leave 2 worn and its
        // move set, while 0 must clear it.
        outfit.SetOutfit(2);
        outfit.SetOutfit(index);

        var anim = CreateManager.instance!.PlayerAnim!;
        Assert.Equal((aloha, ravelle, worn), (anim.GetBool("CreateAloha"), anim.GetBool("CreateRavelle"), outfit.Outfit));
    }

    [Fact]
    public void Pictures_fall_back_to_the_first_when_asked_past_the_lists()
    {
        TestGame.Start();

        Assert.Equal(Shop.Room0InteriorSpr[0], Shop.getInteriorSpr(-1, 0));
        // Index 15 is the last of apartment 3's 16 slots, so the fallback must not set in one too
        // early.
        Assert.Equal(Shop.Room3InteriorSpr[15], Shop.getInteriorSpr(3, 15));
        Assert.Equal(Shop.InteriorSpSpr[0], Shop.getInteriorSpSpr(7));
    }

    [Fact]
    public void Reset_interior_rebuilds_the_lists_from_the_apartments_and_reports_them()
    {
        var host = TestGame.Start();
        // A copy is taken because comparing the list with itself would prove nothing if the reset
        // refills it in place.
        var items = Shop.Room2InteriorList.ToList();

        Shop.resetInterior();

        Assert.Equal(items, Shop.Room2InteriorList);
        // Pictures run parallel to the items, so one index serves both lists.
        Assert.Equal(items.Select(item => item.interiorSpr!.PictureId), Shop.Room2InteriorSpr);
        Assert.Equal(4, Shop.Room3InteriorSpList.Count);
        Assert.Contains(host.Log.Lines, l => l.Contains("Room[2]のインテリアを初期化します。\n|--15 個のインテリアを再設定しました。\n|--15 枚のspriteを再設定しました。", StringComparison.Ordinal));
    }

    [Fact]
    public void Before_the_tutorial_the_figures_keep_their_places_in_the_first_apartment()
    {
        var host = TestGame.Start(firstRun: true);
        var scenePlace = Shop.PlayerBody!.Position;
        // Shifting the body first tells "left alone" from "put back": had SetProduct placed it
        // again, it would stand at scenePlace.
        Shop.PlayerBody.Position += new System.Numerics.Vector3(1, 0, 0);
        Shop.SetProduct();
        Assert.NotEqual(scenePlace, Shop.PlayerBody.Position);

        // Once the tutorial flag is set, the same call moves the body to the place of apartment 0.
        host.Store.SetInt(SaveKeys.tutoClearFlag, 1);
        Shop.SetProduct();
        Assert.Equal(Shop.PlayerPos[0].Position, Shop.PlayerBody.Position);
    }
}
