using System.Numerics;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Tutorial;

/// <summary>The bubble's picture of the creator: it bobs as if speaking while its animator's "Talk" is on.</summary>
public sealed class TalkingPicture : Component
{
    public Animator? Anim;

    /// <summary>Talking bobs per second.</summary>
    public float Rate = 7;

    /// <summary>How much taller the picture grows at the top of a bob.</summary>
    public float Stretch = 0.04f;

    protected override void Update()
    {
        float grow = Anim?.GetBool("Talk") == true ? Stretch * MathF.Abs(MathF.Sin(Time.time * Rate * MathF.PI)) : 0;
        Node.LocalScale = new Vector3(1 - (grow / 2), 1 + grow, 1);
    }
}
