/*
 * Runs the TestMarketing debug command against a headless game and judges it by the course it
 * records and the log it writes. The command finishes inside PushDebugBtn, so both are read
 * straight afterwards without stepping a frame. One test lets the run buy out the shop, the other
 * prices a row out of reach so that the step cap ends it.
 */
using Vloxaria.Game.Debug;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tests.Shop;

namespace Vloxaria.Game.Tests.Debug;

public sealed class TestMarketingTests
{
    private static DebugManager Debug => DebugManager.instance!;

    [Fact]
    public void A_run_that_buys_everything_ends_with_the_summary_and_stores_nothing()
    {
        var host = TestGame.Start(seedStore: s => ShopSave.Bought(s, 0));
        Debug.PushDebugBtn("TestMarketing");

        var course = Debug.MarketingCourse;
        // Keeps just the purchase and composition lines, so that their number can be matched one
        // to one with the recorded steps.
        var lines = host.Log.Lines.Where(l => l.StartsWith("購入[", StringComparison.Ordinal) || l.StartsWith("作曲 ", StringComparison.Ordinal)).ToList();
        Assert.Equal(course.Count, lines.Count);
        Assert.StartsWith("総作曲数:" + course.Count(s => !s.Bought) + " 処理数:" + course.Count, host.Log.Lines[^2], StringComparison.Ordinal);
        // Split yields one part more than there are separators, so subtracting 1 counts how often
        // the text occurs.
        Assert.Equal(3, host.Log.Lines[^1].Split("R 作曲数:").Length - 1);
        Assert.Contains("窓 作曲数:", host.Log.Lines[^1], StringComparison.Ordinal);

        // The row already bought in memory is not bought again, and the boosts never are.
        Assert.DoesNotContain(course, s => s.Bought && s.Product == 0);
        Assert.All(ShopManager.instance!.ProductList, r => Assert.Equal(r.ProductType != ProductType.Diamond, r.isPurchased));
        Assert.Empty(host.Backend.Durable);
        Assert.False(host.Store.HasKey(SaveKeys.PurchasedFlagNum(1)));

        var first = lines[0];
        Assert.StartsWith("作曲 相性:1 枚数:", first, StringComparison.Ordinal);
        Assert.Contains("商品:Guitar[20000] 所持金:0 -> ", first, StringComparison.Ordinal);
        var firstBuy = course.First(s => s.Bought);
        Assert.Equal(firstBuy.MoneyBefore - 20000, firstBuy.MoneyAfter);
        Assert.Equal([0, 1, 2, 3], course.Select(s => s.Apartment).Distinct());
        Assert.All(course.Where(s => s.IsMove), s => Assert.Equal(ProductType.Room, ProductCatalogue.Rows[s.Product].ProductType));
    }

    [Fact]
    public void A_run_capped_at_1000_steps_ends_without_the_summary()
    {
        var host = TestGame.Start();
        var shop = ShopManager.instance!;
        var row = shop.ProductList[5];
        // A price of 1e30 cannot be earned within the cap, so the shop is never bought out. The
        // row goes back into the list below so that the price counts even if the indexer returned
        // a copy.
        row.PriceNum = 1e30f;
        shop.ProductList[5] = row;

        Debug.PushDebugBtn("TestMarketing");

        Assert.Equal(1000, Debug.MarketingCourse.Count);
        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("総作曲数:", StringComparison.Ordinal));
        Assert.StartsWith("作曲 ", host.Log.Lines[^1], StringComparison.Ordinal);
    }
}
