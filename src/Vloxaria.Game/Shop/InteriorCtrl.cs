using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Device;

namespace Vloxaria.Game.Shop;

/// <summary>
/// One placeable item of an apartment, or a boost's object. An upgradable item always shows its plain version
/// until the better one replaces it; any other item is hidden until bought.
/// </summary>
public sealed class InteriorCtrl : Component
{
    /// <summary>Seconds of the drop-in and of the swap.</summary>
    public const float AnimSeconds = 0.6f;

    /// <summary>How far the plain version sinks while the better one drops in, in world units.</summary>
    public const float SwapSink = 8;

    /// <summary>The plain version, always there for an upgradable item.</summary>
    public SpriteRenderer? interiorSpr;

    /// <summary>The better version; null for an item that cannot be upgraded.</summary>
    public SpriteRenderer? upgradeSpr;

    public void hideInterior()
    {
        if (upgradeSpr == null)
        {
            interiorSpr?.Node.SetActive(false);
            Node.SetActive(false);
            return;
        }

        interiorSpr?.Node.SetActive(true);
        upgradeSpr.Node.SetActive(false);
    }

    public void setInterior()
    {
        interiorSpr?.Node.SetActive(true);
        Node.SetActive(true);
    }

    public void upgradeInterior()
    {
        if (upgradeSpr == null)
        {
            return;
        }

        interiorSpr?.Node.SetActive(false);
        upgradeSpr.Node.SetActive(true);
    }

    /// <summary>The bought item drops in from <paramref name="height"/> above its place.</summary>
    public void setInteriorWithAnim(float height, Ease ease)
    {
        if (interiorSpr == null)
        {
            return;
        }

        var spr = interiorSpr.Node;
        spr.SetActive(false);
        Node.SetActive(true);
        spr.LocalPosition = new Vector3(0, height, 0);
        spr.SetActive(true);
        Tweens.MoveLocal(spr, Vector3.Zero, AnimSeconds).SetEase(ease).OnComplete(() =>
        {
            spr.LocalPosition = Vector3.Zero;
            Celebrate();
        });
    }

    /// <summary>The better version drops in while the plain one sinks and fades away.</summary>
    public void upgradeInteriorWithAnim(float height, Ease ease)
    {
        if (upgradeSpr == null || interiorSpr == null)
        {
            return;
        }

        var plain = interiorSpr;
        var better = upgradeSpr.Node;
        better.LocalPosition = new Vector3(0, height, 0);
        better.SetActive(true);
        Scene.Tweens.Sequence(Node)
            .Append(Tweens.MoveLocal(plain.Node, new Vector3(0, -SwapSink, 0), AnimSeconds).SetEase(ease))
            .Join(Tweens.Fade(plain, 0, AnimSeconds))
            .Join(Tweens.MoveLocal(better, Vector3.Zero, AnimSeconds).SetEase(ease))
            .OnComplete(() =>
            {
                plain.Node.LocalPosition = Vector3.Zero;
                better.LocalPosition = Vector3.Zero;
                plain.Node.SetActive(false);
                plain.Colour = Rgba.White;
                Celebrate();
            });
    }

    private static void Celebrate()
    {
        ConfettiManager.instance?.StartConfetti();
        ShopManager.instance?.ShowNewItemGetObj();
    }
}
