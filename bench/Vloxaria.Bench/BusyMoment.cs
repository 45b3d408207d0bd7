using Vloxaria.Desktop.Host;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.State;

namespace Vloxaria.Bench;

/// <summary>The busiest ordinary moment of the game: composing, five sales counting up at once and a confetti burst.</summary>
public static class BusyMoment
{
    /// <summary>Frames from one tap to the next while composing.</summary>
    public const int TapEveryFrames = 4;

    /// <summary>Starts composing at level 5 (unless it runs), five sales runs and the confetti.</summary>
    public static void Begin()
    {
        var create = CreateManager.instance!;
        BeginComposing();
        for (int i = 0; i < 5; i++)
        {
            create.CreateNewSales("Bench video " + i, 3);
        }

        ConfettiManager.instance?.StartConfetti();
    }

    /// <summary>Starts composing at level 5, unless it runs.</summary>
    public static void BeginComposing()
    {
        var create = CreateManager.instance!;
        if (!create.CreatingFlag)
        {
            GameDataManager.instance!.CreateLevelNum = 5;
            create.SelectInspiID[0] = 0;
            create.SelectInspiID[1] = 0;
            create.StartCreate();
        }
    }

    /// <summary>Measures <paramref name="frames"/> frames one by one into <paramref name="into"/>, composing with a tap every <see cref="TapEveryFrames"/>.</summary>
    public static void Tapping(DesktopRunner runner, Samples into, int frames)
    {
        var create = CreateManager.instance!;
        for (int i = 0; i < frames; i++)
        {
            // What a tap does to the scene: a note flies and the tick sounds.
            if (i % TapEveryFrames == 0)
            {
                create.CreateEffect();
                SeManager.instance?.PlayCreateTapSe();
            }

            into.Add(runner.MeasureFrames(1));
        }
    }
}
