using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Composing;

/// <summary>The player's road through composing, as taps on the real views.</summary>
public static class Composer
{
    /// <summary>A point of the room that no interface covers.</summary>
    public static readonly Vector2 RoomPoint = new(540, 1000);

    public static CreateManager Create => CreateManager.instance!;

    public static GameDataManager Data => GameDataManager.instance!;

    /// <summary>Opens the panel from the footer, picks a topic and a taste and presses OK.</summary>
    public static void Compose(HeadlessHost host, int topic = 0, int taste = 0)
    {
        host.Tap("Footer/RecordBtn");
        host.Tap("TopicBG/TopicBtn" + topic);
        host.Tap("TasteBG/TasteBtn" + taste);
        host.Tap("RecordPnl/OKBtn");
    }

    /// <summary>Brings the composition to its end; the next frame opens the completion panel.</summary>
    public static void Finish(HeadlessHost host)
    {
        Create.DebugFastCompose();
        host.Step();
    }

    /// <summary>Progress of one pressing frame beyond the frame's own time.</summary>
    public static float TapStep(HeadlessHost host)
    {
        float before = Create.TimeDelta;
        host.Press(RoomPoint);
        float step = Create.TimeDelta - before - (1f / 60f);
        host.Release();
        return step;
    }

    public static string Text(HeadlessHost host, string path) => host.FindComponent<Label>(path)!.Text;

    public static bool Shown(HeadlessHost host, string path) => host.Find(path)!.ActiveInHierarchy;
}
