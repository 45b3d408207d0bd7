using System.Collections;
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Tweening;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;

namespace Vloxaria.Game.Coffee;

/// <summary>Creates the coffee cups that start the bonus phase of composing, and shows the cup flying to the creator.</summary>
public sealed class CoffeeManager : Component
{
    /// <summary>The drinking cup's flight to the creator, and how much it turns on the way.</summary>
    public const float UseCoffeeFlight = 0.5f;

    public const float UseCoffeeTurn = 120;

    [ThreadStatic]
    private static CoffeeManager? current;

    /// <summary>The live CoffeeManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static CoffeeManager? instance => current;

    /// <summary>Builds a coffee cup under a parent.</summary>
    public Func<Node, Node>? CoffeeObjPre;

    /// <summary>The live coffee.</summary>
    public Node? CoffeeObj;

    /// <summary>Builds the drinking cup under a parent.</summary>
    public Func<Node, Node>? UseCoffeeObjPre;

    /// <summary>Where the drinking cup flies to: the creator's head.</summary>
    public Node? PlayerPos;

    public float INSTE_CLOSE_TIME = 0.4f;

    public float INIT_SHOW_TIME = 5;

    /// <summary>A demonstration ad panel; this edition has none.</summary>
    public Node? DemoInsteAd;

    // Handed over by the scene builder; each new coffee gets the ones it talks to.
    public CreateManager? Create;

    public InsteManager? Inste;

    public SeManager? Se;

    protected override void Awake() => ClaimInstance(ref current);

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>Asks for a coffee cup to drift through the room, if composing still runs when it is due.</summary>
    public void CreateCoffeeObj() => StartCoroutine(CreateCoffeeCol());

    /// <summary>Developer aid: a coffee now, composing or not.</summary>
    public void DebugCreateCoffeeObj() => NewCoffee();

    /// <summary>Bound to no control: nothing in the game shows the demonstration ad panel.</summary>
    public void ShowDemoInsteAd()
    {
    }

    /// <summary>The demonstration ad panel's close, bound to no control of this scene: closes the panel and starts the bonus.</summary>
    public void HideDemoInsteAd()
    {
        StartCoroutine(HideDemoInsteAdAsync());
        CoffeeController.instance?.StartCoffee();
    }

    private IEnumerator CreateCoffeeCol()
    {
        yield return new WaitForSeconds(INIT_SHOW_TIME);
        if (Create?.CreatingFlag == true)
        {
            NewCoffee();
        }
    }

    /// <summary>The drinking cup appears where the coffee was and flies to the creator; the bonus starts it on this controller.</summary>
    public IEnumerator ShowUseCoffeeObj()
    {
        yield return new WaitForSeconds(INSTE_CLOSE_TIME);
        Se?.GetCoffeeSe();
        if (UseCoffeeObjPre == null || CoffeeObj == null || PlayerPos == null)
        {
            yield break;
        }

        var cup = UseCoffeeObjPre(Node);
        cup.Position = CoffeeObj.Position;
        yield return new WaitForSeconds(0.4f);

        var to = PlayerPos.Position;
        Tweens.Move(cup, new Vector3(to.X, to.Y, cup.Position.Z), UseCoffeeFlight).SetEase(Ease.OutQuad);
        Tweens.Rotate(cup, cup.LocalRotation + UseCoffeeTurn, UseCoffeeFlight);
        Tweens.Scale(cup, new Vector3(0.5f, 0.5f, cup.LocalScale.Z), UseCoffeeFlight);
        yield return new WaitForSeconds(UseCoffeeFlight);

        cup.GetComponent<Animator>()?.SetTrigger("PlayerTouchaku");
        yield return new WaitForSeconds(1);
        Destroy(cup);
    }

    private IEnumerator HideDemoInsteAdAsync()
    {
        DemoInsteAd?.GetComponent<Animator>()?.SetTrigger("Hide");
        yield return new WaitForSeconds(0.5f);
        DemoInsteAd?.SetActive(false);
    }

    // A second coffee removes itself at once, so the live one stays the one named here.
    private void NewCoffee()
    {
        if (CoffeeObjPre == null)
        {
            return;
        }

        var coffee = CoffeeObjPre(Node);
        if (CoffeeController.instance?.Node == coffee)
        {
            CoffeeObj = coffee;
        }
    }
}
