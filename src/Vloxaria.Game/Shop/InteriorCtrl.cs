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

    /// <summary>
    /// A standing piece's order is its bottom edge in pixels: while it drops in, its order falls by this much per world
    /// unit it still hangs above its place, so it passes behind what stands in front of where it is. 0 for rugs and
    /// hung pieces, whose order never changes.
    /// </summary>
    public float OrderPerUnit;

    // What a finished drop-in calls on, handed over by the scene builder.
    public ShopManager? Shop;

    public ConfettiManager? Confetti;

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
        Drop(interiorSpr, height, ease).OnComplete(() =>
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
            .Join(Drop(upgradeSpr, height, ease))
            .OnComplete(() =>
            {
                plain.Node.LocalPosition = Vector3.Zero;
                better.LocalPosition = Vector3.Zero;
                plain.Node.SetActive(false);
                plain.Colour = Rgba.White;
                Celebrate();
            });
    }

    // From height above its place down to it, the order following the picture's bottom edge as it goes.
    private Tween Drop(SpriteRenderer sprite, float height, Ease ease)
    {
        var node = sprite.Node;
        int rest = sprite.SortingOrder;
        float perUnit = OrderPerUnit;
        return Scene.Tweens.Play(new Tween(node, AnimSeconds, null, p =>
        {
            float above = height * (1f - p);
            node.LocalPosition = new Vector3(0, above, 0);
            sprite.SortingOrder = rest - (int)MathF.Round(Math.Max(0, above) * perUnit);
        })).SetEase(ease);
    }

    private void Celebrate()
    {
        Confetti?.StartConfetti();
        Shop?.ShowNewItemGetObj();
    }
}
