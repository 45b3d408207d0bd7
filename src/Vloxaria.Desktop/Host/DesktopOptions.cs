using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Scenes;

namespace Vloxaria.Desktop.Host;

/// <summary>What a <see cref="DesktopRunner"/> starts with. The program fills it from the command line and settings.ini; a harness can fill it itself.</summary>
public sealed class DesktopOptions
{
    /// <summary>The folder of the save, the log and screenshots; created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The settings of the run, already merged from the defaults, the file and the command line.</summary>
    public GameSettings Settings { get; init; } = new();

    /// <summary>
    /// Whether the window opens at the size and place settings.ini remembers and they go back there when it closes;
    /// false where the command line fixes the size for the run.
    /// </summary>
    public bool KeepsWindowPlace { get; init; } = true;

    /// <summary>The developer log; null makes one in the data folder, owned and closed by the runner.</summary>
    public IDevLog? Log { get; init; }

    /// <summary>Registers the scenes; the game's own by default.</summary>
    public Action<SceneManager> Install { get; init; } = VloxariaGame.Install;

    public string FirstScene { get; init; } = VloxariaGame.TitleSceneName;
}
