using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Shop;

/// <summary>The player's outfit, one per apartment: the body and both hands, at rest and composing.</summary>
public sealed class PlayerBodyCtrl : Component
{
    public static readonly int OutfitNum = 4;

    public SpriteRenderer? bodySR;

    public SpriteRenderer? LHandNormalSR;

    public SpriteRenderer? RHandNormalSR;

    public SpriteRenderer? LHandCreatingSR;

    public SpriteRenderer? RHandCreatingSR;

    public readonly string?[] bodySprite = new string?[OutfitNum];

    public readonly string?[] RHandCreatingSprite = new string?[OutfitNum];

    public readonly string?[] LHandCreatingSprite = new string?[OutfitNum];

    public readonly string?[] RHandNormalSprite = new string?[OutfitNum];

    public readonly string?[] LHandNormalSprite = new string?[OutfitNum];

    /// <summary>The player's animator, the one composing drives; handed over by the scene builder.</summary>
    public Animator? PlayerAnim;

    /// <summary>The outfit worn now.</summary>
    public int Outfit { get; private set; }

    public void SetOutfit(int index)
    {
        if (index < 0 || index >= OutfitNum)
        {
            return;
        }

        Outfit = index;
        Wear(bodySR, bodySprite[index]);
        Wear(LHandNormalSR, LHandNormalSprite[index]);
        Wear(RHandNormalSR, RHandNormalSprite[index]);
        Wear(LHandCreatingSR, LHandCreatingSprite[index]);
        Wear(RHandCreatingSR, RHandCreatingSprite[index]);

        // The two last outfits compose with moves of their own.
        PlayerAnim?.SetBool("CreateAloha", index == 2);
        PlayerAnim?.SetBool("CreateRavelle", index == 3);
    }

    /// <summary>Wears the first apartment's outfit; no button or command calls it.</summary>
    public void outfit0() => SetOutfit(0);

    /// <summary>Wears the second apartment's outfit; no button or command calls it.</summary>
    public void outfit1() => SetOutfit(1);

    /// <summary>Wears the third apartment's outfit; no button or command calls it.</summary>
    public void outfit2() => SetOutfit(2);

    /// <summary>Wears the last apartment's outfit; no button or command calls it.</summary>
    public void outfit3() => SetOutfit(3);

    private static void Wear(SpriteRenderer? renderer, string? picture)
    {
        // A missing renderer is skipped, but a null picture is still assigned and replaces the one
        // worn before.
        if (renderer != null)
        {
            renderer.PictureId = picture;
        }
    }
}
