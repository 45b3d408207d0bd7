using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Sales;

/// <summary>The "+15 %" label that flies from the extension button into the row's view count, then goes.</summary>
public sealed class ExtraSalesFxCtrl : Component
{
    /// <summary>Where the text rises to while it appears: 20 pixels above the effect's origin.</summary>
    public const float RiseY = -20;

    public CanvasGroup? thisCG;

    public Label? fxText;

    public float appearTime = 0.5f;

    public float waitTime = 0.2f;

    public float moveTime = 0.5f;

    public Sequence? fxSeq;

    /// <summary>Plays the effect towards <paramref name="target"/>, a canvas position, and removes it at the end.</summary>
    public void setFx(Vector3 target)
    {
        if (thisCG == null || fxText == null)
        {
            return;
        }

        thisCG.Alpha = 0;
        Node.SetActive(true);
        var text = fxText.Node;
        fxSeq = Scene.Tweens.Sequence(Node);
        fxSeq.Append(Tweens.Fade(thisCG, 1, appearTime).SetEase(Ease.OutExpo))
            .Join(Tweens.MoveLocalY(text, RiseY, appearTime))
            .AppendInterval(waitTime)
            .Append(Tweens.Move(text, target, moveTime).SetEase(Ease.InCubic))
            .OnComplete(() => Destroy(Node));
    }

    public float getFxTotalTime() => appearTime + waitTime + moveTime;
}
