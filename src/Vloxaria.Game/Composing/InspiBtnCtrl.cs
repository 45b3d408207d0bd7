using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Composing;

/// <summary>One inspiration card: its picture, its theme name and the flip that shows a new name.</summary>
public sealed class InspiBtnCtrl : Component
{
    public Image? inspiBtnImg;

    public Label? inspiName;

    public Sequence? btnSeq;

    public void setName(string name, bool withAnim)
    {
        if (!withAnim)
        {
            SetText(name);
            return;
        }

        // A new flip first finishes the one still running, so the card never keeps a half scale.
        btnSeq?.Complete();
        var card = Node;
        btnSeq = Scene.Tweens.Sequence(card)
            .Append(Tweens.Scale(card, Vector3.Zero, 0.2f).SetEase(Ease.OutCubic))
            .AppendCallback(() => SetText(name))
            .Append(Tweens.Scale(card, Vector3.One, 0.2f).SetEase(Ease.OutCubic));
        btnSeq.OnComplete(() => card.LocalScale = Vector3.One);
    }

    public void setColor(Rgba col)
    {
        if (inspiBtnImg != null)
        {
            inspiBtnImg.Colour = col;
        }

        if (inspiName != null)
        {
            inspiName.Colour = col;
        }
    }

    private void SetText(string name)
    {
        if (inspiName != null)
        {
            inspiName.Text = name;
        }
    }
}
