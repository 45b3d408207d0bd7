using System.Reflection;

namespace Vloxaria.Game.Device;

/// <summary>The game's version, as the build stamped it on every assembly of the game.</summary>
public static class GameVersion
{
    /// <summary>Such as "1.0.0" or "1.1.0-beta.1".</summary>
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The game's name and version, as --version, the log and the settings panel show them.</summary>
    public static string Shown { get; } = "Vloxaria " + Number;
}
