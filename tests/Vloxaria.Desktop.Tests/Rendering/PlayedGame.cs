using System.Numerics;
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Settings;
using Vloxaria.Desktop.Storage;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Input;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Tests.Rendering;

/// <summary>
/// The game in a window of this process over a returning player's save, unthrottled, with a pointer the test
/// moves; every frame can be held against a full redraw of the same state.
/// </summary>
public sealed class PlayedGame : IDisposable
{
    private readonly TempFolder folder = new();

    private PlayedGame(string firstScene, Action<SceneManager>? more)
    {
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        using (var backend = SqliteSaveBackend.Open(Path.Combine(data, DesktopRunner.SaveFileName)))
        {
            var store = new SaveStore(backend);
            store.SetInt(SaveKeys.tutoClearFlag, 1);
            store.Save();
        }

        var settings = new GameSettings();
        settings.Set(SettingsFile.VsyncKey, "false");
        settings.Set(SettingsFile.FpsKey, "0");
        settings.Set(SettingsFile.WindowKey, "540x960");
        Runner = DesktopRunner.Open(new DesktopOptions
        {
            DataFolder = data,
            Settings = settings,
            Log = new RecordingDevLog(),
            FirstScene = firstScene,
            Install = scenes =>
            {
                VloxariaGame.Install(scenes);
                more?.Invoke(scenes);
            },
        });
        Runner.InputScript = Play;
    }

    public DesktopRunner Runner { get; }

    public bool PointerHeld { get; set; }

    /// <summary>Where the pointer is, in canvas pixels.</summary>
    public Vector2 Pointer { get; set; }

    public float Wheel { get; set; }

    private bool wasHeld;

    public static PlayedGame Open(string firstScene = VloxariaGame.TitleSceneName, Action<SceneManager>? more = null) => new(firstScene, more);

    /// <summary>Steps <paramref name="frames"/> frames, holding each against a full redraw.</summary>
    public void Frames(int frames, string step)
    {
        for (int i = 0; i < frames; i++)
        {
            Assert.True(Runner.Frame(), "the window closed");
            AssertSameAsFullRedraw($"{step}, frame {i + 1}");
        }
    }

    /// <summary>The frame as drawn, against the same state drawn again whole.</summary>
    public void AssertSameAsFullRedraw(string step)
    {
        var renderer = Runner.Renderer;
        byte[] drawn = renderer.ReadKeptFrame();
        renderer.DamageAll();
        renderer.Draw(Runner.Scenes, Runner.Letterbox, renderer.LastTarget);
        byte[] whole = renderer.ReadKeptFrame();
        AssertSameColours(drawn, whole, renderer.Frame.Width, step + ", against a full redraw");
    }

    public void Dispose()
    {
        Runner.Dispose();
        folder.Dispose();
    }

    // Colours only: the window reads back opaque whatever the texture's alpha.
    private static void AssertSameColours(byte[] expected, byte[] actual, int width, string what)
    {
        Assert.Equal(expected.Length, actual.Length);
        int differing = 0, first = -1;
        for (int p = 0; p < expected.Length; p += 4)
        {
            if (!expected.AsSpan(p, 3).SequenceEqual(actual.AsSpan(p, 3)))
            {
                differing++;
                first = first < 0 ? p / 4 : first;
            }
        }

        Assert.True(differing == 0, $"{what}: {differing} pixels differ, the first at ({first % width}, {first / width})");
    }

    private void Play(InputState input)
    {
        input.PointerPosition = Pointer;
        input.PointerDown = PointerHeld && !wasHeld;
        input.PointerUp = !PointerHeld && wasHeld;
        input.PointerHeld = PointerHeld;
        input.ScrollDelta += Wheel;
        wasHeld = PointerHeld;
    }
}
