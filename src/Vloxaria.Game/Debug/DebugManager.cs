using System.Collections;
using System.Globalization;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Coffee;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Room;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tutorial;

namespace Vloxaria.Game.Debug;

/// <summary>The developers' panel: every button sends one command word to <see cref="PushDebugBtn"/>.</summary>
public sealed class DebugManager : Component
{
    /// <summary>The command words, in the order the panel shows their buttons.</summary>
    public static readonly string[] Commands =
    [
        "Off", "Compose", "FukidashiTest", "DelOnly", "DelWithMoney", "Lv", "HiSpeed",
        "EndTuto", "RInterior", "PlusMoney", "Interior", "Coffee", "Diamond", "TestMarketing",
    ];

    /// <summary>The settings key (and command-line switch) that builds the panel at all.</summary>
    public const string DebugSetting = "debug";

    public const string HighspeedOff = "Hi-SPD";

    public const string HighspeedOn = "<color=red>Hi-SPD\nx 5</color>";

    public const float CheatMoney = 1e11f;

    public const int CheatDiamonds = 1000;

    /// <summary>A play-through that has not bought everything by then is cut off without its summary.</summary>
    public const int MarketingStepLimit = 1000;

    [ThreadStatic]
    private static DebugManager? current;

    /// <summary>The live DebugManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static DebugManager? instance => current;

    public Node[] DebugObjs = [];

    public float fukidashiSpd = 0.05f;

    public Label? HighspeedText;

    public bool isFast;

    /// <summary>The steps of the last play-through, for its table and chart.</summary>
    public readonly List<MarketingStep> MarketingCourse = new();

    /// <summary>Writes the last play-through's table and chart and says where; the desktop sets it.</summary>
    public Func<IReadOnlyList<MarketingStep>, string>? WriteMarketingCourse;

    /// <summary>Where the last play-through was written, shown on the panel.</summary>
    public Label? CourseText;

    // The controllers the commands drive, set by the scene.
    public GameDataManager? Data;

    public ShopManager? Shop;

    public CreateManager? Create;

    public CoffeeManager? Coffee;

    public ShowRoomManager? ShowRoom;

    public TutorialManager? Tutorial;

    /// <summary>The last run of <see cref="FukidashiTest"/>.</summary>
    public Routine FukidashiTestRun { get; private set; }

    protected override void Awake() => ClaimInstance(ref current);

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>Runs the command named by <paramref name="key"/>; any other word does nothing.</summary>
    public void PushDebugBtn(string key)
    {
        var data = Data;
        var shop = Shop;
        switch (key)
        {
            case "Off":
                foreach (var obj in DebugObjs)
                {
                    obj.SetActive(false);
                }

                break;
            case "Compose":
                Create?.DebugFastCompose();
                break;
            case "FukidashiTest":
                FukidashiTestRun = StartCoroutine(FukidashiTest());
                break;
            case "DelOnly":
                DeleteAllSaved();
                ReloadMain(null);
                break;
            case "DelWithMoney":
                DeleteAllSaved();
                if (data != null)
                {
                    data.MoneyNum += CheatMoney;
                }

                ReloadMain(data?.MoneyNum);
                break;
            case "Lv":
                if (data != null)
                {
                    data.CreateLevelNum += 1;
                    Services.Log.Log("CreateLevelNum:" + data.CreateLevelNum.ToString(CultureInfo.InvariantCulture));
                }

                break;
            case "HiSpeed":
                isFast = !isFast;
                Time.timeScale = isFast ? 5 : 1;
                HighspeedText?.SetText(isFast ? HighspeedOn : HighspeedOff);
                break;
            case "EndTuto":
                Services.Store.SetInt(SaveKeys.tutoClearFlag, 1);
                ReloadMain(null);
                break;
            case "RInterior":
                shop?.DebugRollBackInterior();
                break;
            case "PlusMoney":
                if (data != null)
                {
                    data.MoneyNum += CheatMoney;
                    data.SetMoneyText(false);
                }

                break;
            case "Interior":
                shop?.DebugPushKakuninPopupOKBtn();
                break;
            case "Coffee":
                Coffee?.DebugCreateCoffeeObj();
                break;
            case "Diamond":
                data?.PlusDiamond(CheatDiamonds);
                Services.Store.Save();
                break;
            case "TestMarketing":
                DeleteAllSaved();
                testMarketing();
                break;
        }
    }

    /// <summary>The play-through of the shop economy: buys the next product when the money covers it, else makes one more video.</summary>
    public void testMarketing()
    {
        var shop = Shop;
        var create = Create;
        var data = Data;
        MarketingCourse.Clear();
        if (shop == null || create == null || data == null)
        {
            return;
        }

        var log = Services.Log;
        int i = 0;
        int made = 0;
        int sinceMove = 0;
        var progress = new System.Text.StringBuilder();
        while (true)
        {
            float before = data.MoneyNum;
            if (!shop.DebugHaveSometingToPurchase())
            {
                break;
            }

            var target = shop.DebugGetUnpurchasedItem()!.Value;
            int apartment = shop.getCurrentRoom();
            string name = target.getName(data.CrntLangType);
            string description = "商品:" + name + "[" + Text(target.PriceNum) + "]";
            string line;
            bool bought = shop.DebugPurchaseTest();
            bool isMove = bought && target.ProductType == ProductType.Room;
            int videosForStep = sinceMove;
            if (bought)
            {
                line = "購入[" + target.index.ToString(CultureInfo.InvariantCulture) + "] " + description;
                if (isMove)
                {
                    progress.Append("R 作曲数:").Append(sinceMove.ToString(CultureInfo.InvariantCulture)).Append('\n');
                    sinceMove = 0;
                }
                else if (target.RoomIndex == 3 && target.InteriorIndex == 10)
                {
                    progress.Append("窓 作曲数:").Append(sinceMove.ToString(CultureInfo.InvariantCulture)).Append('\n');
                }
                else
                {
                    progress.Append('-');
                }
            }
            else
            {
                line = "作曲 " + create.DebugComposeAndEarnMoney() + description;
                made += 1;
                sinceMove += 1;
                videosForStep = sinceMove;
                progress.Append('♪');
            }

            line += " 所持金:" + Text(before) + " -> " + Text(data.MoneyNum);
            log.Log(line);
            MarketingCourse.Add(new MarketingStep(i, bought, target.index, name, before, data.MoneyNum, apartment, videosForStep, isMove));
            i += 1;
            if (i >= MarketingStepLimit)
            {
                WriteCourse();
                return;
            }
        }

        log.Log("総作曲数:" + made.ToString(CultureInfo.InvariantCulture) + " 処理数:" + i.ToString(CultureInfo.InvariantCulture));
        log.Log(progress.ToString());
        WriteCourse();
    }

    /// <summary>Shows every English idle and composing comment in turn, each for <see cref="fukidashiSpd"/> seconds.</summary>
    public IEnumerator FukidashiTest()
    {
        var room = ShowRoom;
        var tuto = Tutorial;
        if (room == null)
        {
            yield break;
        }

        var comments = room.debugGetAllFukidashiComment(false, true, false);

        // The tutorial's flag keeps the idle bubbles from cutting in; a tutorial that was running keeps its flag afterwards.
        bool tutorialing = tuto?.TutorialingFlag == true;
        if (tuto != null)
        {
            tuto.TutorialingFlag = true;
        }

        var wait = new WaitForSeconds(fukidashiSpd);
        foreach (string comment in comments)
        {
            room.ShowFukidashiComment(comment);
            yield return wait;
        }

        if (tuto != null)
        {
            tuto.TutorialingFlag = tutorialing;
        }
    }

    private static string Text(float number) => number.ToString(CultureInfo.InvariantCulture);

    // Empties the store and makes that durable at once, in one transaction; the file itself stays.
    private void DeleteAllSaved()
    {
        Services.Store.DeleteAll();
        Services.Store.Save();
    }

    // Money cheated onto a reset lives only in memory, so it is carried over the reload instead of being read back as 0.
    private void ReloadMain(float? carriedMoney)
    {
        var manager = Scene.Manager;
        if (carriedMoney is float money)
        {
            void Carry(Scene loaded)
            {
                manager.SceneLoaded -= Carry;

                // The reloaded scene's controller: this one went with the old scene.
                if (GameDataManager.instance is { } data)
                {
                    data.MoneyNum = money;
                }
            }

            manager.SceneLoaded += Carry;
        }

        manager.LoadScene(VloxariaGame.MainSceneName);
    }

    private void WriteCourse()
    {
        if (WriteMarketingCourse?.Invoke(MarketingCourse) is { } where)
        {
            CourseText?.SetText(where);
        }
    }
}
