namespace Vloxaria.Desktop.Tests;

/// <summary>Tests that open the process's one raylib window themselves: never two at once.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window in this process";
}
