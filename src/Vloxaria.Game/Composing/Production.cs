using System.Globalization;
using System.Numerics;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Composing;

/// <summary>
/// One production from its start to its completion: the start with its duration, the coffee and the interstitial,
/// the progress and the header of every frame, the paid skip, and the completion that opens the completion panel.
/// </summary>
internal sealed class Production
{
    private static readonly Rgba CreatingBtnColour = new(160, 160, 160);

    // Where the bar's right edge sits, with and without the skip button beside it.
    private const float BarRightWithSkip = -96;
    private const float BarRightWithoutSkip = 15;

    private readonly CreateManager create;

    // What the header shows now, so the frame loop rewrites its labels only when they change.
    private int shownSeconds = -1;
    private int shownSkipCost = -1;

    public Production(CreateManager create) => this.create = create;

    public void Start()
    {
        var data = create.Data;
        var store = create.Services.Store;
        var selected = create.SelectInspiID;
        store.SetInt(SaveKeys.SelectInspiID0, selected[0]);
        store.SetInt(SaveKeys.SelectInspiID1, selected[1]);
        SetNowStrs();
        create.SetPlayerCreateAnim(true);
        create.CreatePanel?.SetActive(false);
        create.CreatingFlag = true;
        create.BonusFlagNum = 0;
        create.CREATE_EFFECT_SPAN = 1;
        create.KeepNotes();

        bool withSkip = data.CreateLevelNum >= 1;
        create.SkipBtn?.SetActive(withSkip);
        SetBarRightOffset(withSkip ? BarRightWithSkip : BarRightWithoutSkip);
        create.updateRedrawCost();

        create.CreatingHeader?.SetActive(true);
        data.ChangeSettingsBtnPos(true);
        ShowCreateBtnBusy();
        if (create.ShowRoom != null)
        {
            create.ShowRoom.CreatingCommentNowNum = 0;
        }

        create.Se?.PlayCreateBGM();
        create.ShowRoom?.ScreenTapNGFlag = false;

        data.SetCreateTimeNum();
        if (create.SkipText != null)
        {
            create.SkipText.Text = data.GetMultiLang("Skip");
        }

        shownSeconds = -1;
        shownSkipCost = -1;
        create.StoreProgress();

        float createTime = data.CreateTimeNum;
        if (createTime >= 60)
        {
            create.Coffee?.CreateCoffeeObj();
            if (createTime >= 180)
            {
                create.Inste?.ShowInste();
            }
            else if (++create.CreateInsteCount >= 2)
            {
                create.CreateInsteCount = 0;
                create.Inste?.ShowInste();
            }
        }
    }

    /// <summary>The frame's progress and header; false when the production completed instead and the frame ends here.</summary>
    public bool Advance(out float dt)
    {
        float createTime = create.Data.CreateTimeNum;
        if (create.TimeDelta >= createTime)
        {
            dt = 0;
            Finish();
            return false;
        }

        dt = create.Time.deltaTime;
        create.TimeDelta += dt;
        if (create.TimeBar != null)
        {
            create.TimeBar.FillAmount = create.TimeDelta / createTime;
        }

        SetTimeText(createTime - create.TimeDelta);
        create.updateSkipCost();
        return true;
    }

    public int SkipCost()
    {
        if (StoredValues.TotalSkipNum.Read(create.Services) <= 0)
        {
            return 0;
        }

        int r = RoundSeconds(create.Data.CreateTimeNum - create.TimeDelta, out int left) ? left : 0;
        return r >= 3600 ? 5 : (r / 720) + 1;
    }

    public void ShowSkipCost()
    {
        int cost = create.getSkipCost();
        if (cost == shownSkipCost)
        {
            return;
        }

        shownSkipCost = cost;
        create.SkipDiaCostText?.setCost(cost);
    }

    public void Skip()
    {
        if (!create.CreatingFlag)
        {
            return;
        }

        var data = create.Data;
        if (!data.UseDiamond(create.getSkipCost(), false))
        {
            return;
        }

        create.TimeDelta = data.CreateTimeNum;
        var services = create.Services;
        services.Store.SetFloat(SaveKeys.TIME_DELTA, data.CreateTimeNum);
        StoredValues.TotalSkipNum.CountUp(services);
        services.Store.Save();
    }

    // A restart finds the finished video on its completion panel, as the player left it.
    public void ShowFinished()
    {
        var services = create.Services;
        create.TimeDelta = 0;
        create.Data.CreateTimeNum = StoredValues.CREATE_TIME_NUM.Read(services);
        services.Store.DeleteKey(SaveKeys.LASTTIME);
        SetNowStrs();
        ShowCreateBtnBusy();
        create.OpenCompletePanel();
    }

    private void Finish()
    {
        var data = create.Data;
        create.SetPlayerCreateAnim(false);
        create.CreatingFlag = false;
        create.CreatingHeader?.SetActive(false);
        data.ChangeSettingsBtnPos(false);
        create.TimeDelta = 0;
        create.BonusTimeDelta = 0;
        create.BonusFlagNum = 0;

        // Until its release the finished video stays in the store as a progress of its whole duration.
        var store = create.Services.Store;
        store.DeleteKey(SaveKeys.LASTTIME);
        if (create.TutorialRuns)
        {
            // The tutorial begins anew after a restart, so its video is not kept.
            store.DeleteKey(SaveKeys.CREATE_TIME_NUM);
            store.DeleteKey(SaveKeys.TIME_DELTA);
        }
        else
        {
            store.SetFloat(SaveKeys.TIME_DELTA, data.CreateTimeNum);
            store.SetFloat(SaveKeys.CREATE_TIME_NUM, data.CreateTimeNum);
        }

        store.Save();

        var coffee = create.Scene.FindNode("CoffeeObj");
        if (coffee != null)
        {
            create.Destroy(coffee);
        }

        create.ShowBonusFireFx(false);
        create.OpenCompletePanel();
    }

    // Shows m:ss, rebuilt only when the whole second changes.
    private void SetTimeText(float remaining)
    {
        var label = create.TimeText;
        if (label == null || !RoundSeconds(remaining, out int s) || s == shownSeconds)
        {
            return;
        }

        shownSeconds = s;
        int sec = s % 60;
        // int's own TryFormat, not an interpolated write: that boxes the numbers until the runtime optimises it.
        Span<char> text = stackalloc char[32];
        (s / 60).TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        string colon = sec < 10 ? ":0" : ":";
        colon.CopyTo(text[length..]);
        length += colon.Length;
        sec.TryFormat(text[length..], out int secLength, default, CultureInfo.InvariantCulture);
        label.SetText(text[..(length + secLength)]);
    }

    // A remaining time that is no whole number of seconds (not finite, out of range) reads as none.
    private static bool RoundSeconds(float seconds, out int whole)
    {
        float r = MathF.Round(seconds);
        bool ok = float.IsFinite(r) && r >= int.MinValue && r <= int.MaxValue;
        whole = ok ? (int)r : 0;
        return ok;
    }

    // Moves the bar's right edge and keeps its left and top edges, as the header's layout expects.
    private void SetBarRightOffset(float right)
    {
        if (create.TimeBarTransform is not { } rect)
        {
            return;
        }

        var pos = rect.Node.LocalPosition;
        var offsetMin = new Vector2(pos.X, pos.Y) - (rect.Pivot * rect.SizeDelta);
        var size = new Vector2(right, 0) - offsetMin;
        rect.SizeDelta = size;
        rect.Node.LocalPosition = new Vector3(offsetMin + (rect.Pivot * size), pos.Z);
    }

    // The footer's compose button stays grey with "Composing" from the start to the release.
    private void ShowCreateBtnBusy()
    {
        if (create.CreateBtn != null)
        {
            create.CreateBtn.Colour = CreatingBtnColour;
        }

        if (create.CreateBtnText != null)
        {
            create.CreateBtnText.Text = create.Data.GetMultiLang("Composing");
        }

        create.compBadge?.SetActive(false);
    }

    private void SetNowStrs()
    {
        if (create.recordPnlCtrl is { } record)
        {
            var selected = create.SelectInspiID;
            create.NowTopicStr = record.GetTopicStr(selected[0]);
            create.NowTasteStr = record.GetTasteStr(selected[1]);
            create.NowTitleStr = record.GetTitleStr(selected[0], selected[1]);
        }
    }
}
