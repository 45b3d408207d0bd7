using System.Collections;
using Vloxaria.Engine.Timing;

namespace Vloxaria.Game.Composing;

/// <summary>
/// The coffee's bonus phase on the composing side: it begins as the drinking cup reaches the creator, makes taps
/// stronger and the effect come twice as often, sets the room on fire, and ends after its seconds of composing.
/// </summary>
internal sealed class BonusPhase
{
    // Seconds from a drunk coffee to its bonus: the drinking cup has just reached the creator.
    private const float BonusStartDelay = 1.4f;

    private readonly CreateManager create;

    public BonusPhase(CreateManager create) => this.create = create;

    public Routine Start() => create.StartCoroutine(StartBonus());

    /// <summary>The bonus clock runs only while composing; its end puts taps and effects back.</summary>
    public void Tick(float dt)
    {
        if (create.BonusFlagNum != 1)
        {
            return;
        }

        create.BonusTimeDelta += dt;
        if (create.BonusTimeDelta >= create.BONUS_TIME)
        {
            create.BonusTimeDelta = 0;
            create.CREATE_EFFECT_SPAN = 1;
            create.BonusFlagNum = 0;
            create.ShowBonusFireFx(false);
        }
    }

    public void ShowFire(bool isOn)
    {
        create.FireEfeObj?.SetActive(isOn);
        create.FireFaceForBoy?.SetActive(isOn);
        if (isOn && create.FireCatObj != null && create.CatObj != null)
        {
            create.FireCatObj.Position = create.CatObj.Position;
        }

        create.FireCatObj?.SetActive(isOn);
        create.CatObj?.SetActive(!isOn);
    }

    // The cup flies to the creator meanwhile; the bonus itself waits until the cup has all but arrived.
    private IEnumerator StartBonus()
    {
        if (create.Coffee is { } coffee)
        {
            coffee.StartCoroutine(coffee.ShowUseCoffeeObj());
        }

        yield return new WaitForSeconds(BonusStartDelay);
        create.BonusFlagNum = 1;
        create.CREATE_EFFECT_SPAN = 0.5f;
        if (create.CreatingFlag)
        {
            create.ShowBonusFireFx(true);
        }
    }
}
