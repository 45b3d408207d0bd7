using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>Remembers the addresses the game asked to open.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = new();

    /// <summary>Every address opened, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!WebAddress.TryParse(url, out _))
        {
            return false;
        }

        opened.Add(url);
        return true;
    }
}
