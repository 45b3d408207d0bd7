using System.Drawing;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Coffee;
using Vloxaria.Game.Composing;

namespace Vloxaria.Bench;

/// <summary>The coffee bonus held on: composing at level 5, the fire up, a coffee drifting that never leaves, and the gift's countdown on its panel.</summary>
public static class BonusMoment
{
    /// <summary>Starts the bonus with a coffee of its own over composing, which lasts; the gift's panel counts down over the room if asked.</summary>
    public static void Begin(bool withGiftPanel)
    {
        BeginComposing();
        CoffeeManager.instance!.DebugCreateCoffeeObj();
        CoffeeController.instance!.rect = new RectangleF(-100, -100, 200, 200);
        var create = CreateManager.instance!;
        create.BONUS_TIME = float.MaxValue;
        create.StartCoffeeBonus();
        var reward = VideoRewardManager.instance!;
        reward.CountDown = reward.VideoAdInterval;
        if (withGiftPanel)
        {
            reward.ShowVideoAdPanel();
        }
    }

    /// <summary>Composing at level 5 with no coffee on its way: the frame the bonus is measured against.</summary>
    public static void BeginComposing()
    {
        BusyMoment.BeginComposing();
        // The coffee's request is the only routine the coffee's controller runs at a production's start.
        CoffeeManager.instance!.StopAllCoroutines();
    }
}
