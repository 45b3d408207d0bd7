using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Shop;

/// <summary>The new-item effect: every time it is shown it pops up, shines a moment and fades away.</summary>
public sealed class NewItemGetFx : Component
{
    public CanvasGroup? group;

    public float popTime = 0.35f;

    public float holdTime = 0.8f;

    public float fadeTime = 0.45f;

    /// <summary>Starts the effect over from its pop, cutting short a showing still under way.</summary>
    public void Play()
    {
        Scene.Tweens.KillTweensOf(Node);
        Node.LocalScale = new Vector3(0.2f, 0.2f, 1);
        if (group != null)
        {
            Scene.Tweens.KillTweensOf(group.Node);
            group.Alpha = 1;
        }

        var sequence = Scene.Tweens.Sequence(Node)
            .Append(Tweens.Scale(Node, Vector3.One, popTime).SetEase(Ease.OutCubic))
            .AppendInterval(holdTime);
        if (group != null)
        {
            sequence.Append(Tweens.Fade(group, 0, fadeTime));
        }

        sequence.AppendCallback(() => Node.SetActive(false));
    }
}
