using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Tutorial;

/// <summary>The first overlay's "Fade": on the trigger its darkness eases to the dark filter's that takes its place.</summary>
public sealed class FilterFade : Component
{
    public Animator? Anim;

    public Image? Image;

    /// <summary>The opacity the fade ends at.</summary>
    public byte ToAlpha = 170;

    public float Duration = 0.75f;

    private float began = -1;
    private byte fromAlpha;

    protected override void Update()
    {
        if (Image == null)
        {
            return;
        }

        if (Anim?.ConsumeTrigger("Fade") == true)
        {
            began = Time.time;
            fromAlpha = Image.Colour.A;
        }

        if (began < 0)
        {
            return;
        }

        float t = Math.Clamp((Time.time - began) / Duration, 0, 1);
        Image.Colour = Image.Colour with { A = (byte)(fromAlpha + ((ToAlpha - fromAlpha) * t)) };
    }
}
