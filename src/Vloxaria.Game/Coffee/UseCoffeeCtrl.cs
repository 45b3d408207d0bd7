using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;

namespace Vloxaria.Game.Coffee;

/// <summary>The drinking cup's arrival at the creator: a gulp, and the cup fades away.</summary>
public sealed class UseCoffeeCtrl : Component
{
    public Animator? anim;

    public SpriteRenderer? sprite;

    protected override void Update()
    {
        if (anim == null || !anim.ConsumeTrigger("PlayerTouchaku"))
        {
            return;
        }

        Tweens.PunchScale(Node, new Vector3(0.15f, 0.15f, 0), 0.4f, 4);
        if (sprite != null)
        {
            Tweens.Fade(sprite, 0, 0.8f);
        }
    }
}
