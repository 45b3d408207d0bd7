using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Coffee;

namespace Vloxaria.Game.Ads;

/// <summary>
/// The game's gate to interstitials: each hook offers the facade a chance; panel closes offer one only after
/// 100 seconds and 8 closes. A tapped coffee's bonus waits here for the next interstitial to close.
/// </summary>
public sealed class InsteManager : Component
{
    public const float SHOW_NEXT_TIME = 100;
    public const int SHOW_NEXT_NUM = 8;

    [ThreadStatic]
    private static InsteManager? current;

    /// <summary>The live InsteManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static InsteManager? instance => current;

    /// <summary>The coffee was tapped and its bonus waits for the interstitial to close.</summary>
    public bool CoffeePushFlag;

    /// <summary>Seconds since the last panel-triggered interstitial or coffee start.</summary>
    public float LastInsteTime;

    /// <summary>Panel closes since then.</summary>
    public int LastCloseNum;

    protected override void Awake() => ClaimInstance(ref current);

    protected override void Update() => LastInsteTime += Time.deltaTime;

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>Offers the ad facade one chance to show an interstitial.</summary>
    public void ShowInste() => AdServiceManager.Instance?.AddInsteCount();

    /// <summary>Counts a panel close; the eighth close after 100 seconds offers an interstitial.</summary>
    public void PanelCloseShowAdCheck()
    {
        LastCloseNum++;
        if (LastInsteTime >= SHOW_NEXT_TIME && LastCloseNum >= SHOW_NEXT_NUM)
        {
            LastInsteTime = 0;
            LastCloseNum = 0;
            ShowInste();
            Services.Log.Log("Panelからのインステ表示");
        }
    }

    /// <summary>Does nothing: the ad layer keeps its interstitial loaded by itself.</summary>
    public void RequestInterstitial()
    {
    }

    /// <summary>Does nothing: the gate lives and ends with the main scene, so a scene change leaves it nothing to carry.</summary>
    public void SceneMove()
    {
    }

    /// <summary>An interstitial was closed: a waiting coffee bonus begins.</summary>
    public void CloseInste()
    {
        if (!CoffeePushFlag)
        {
            return;
        }

        LastInsteTime = 0;
        CoffeePushFlag = false;
        // The cup in the room now: every coffee is built anew, so there is no one cup to hold.
        CoffeeController.instance?.StartCoffee();
    }
}
