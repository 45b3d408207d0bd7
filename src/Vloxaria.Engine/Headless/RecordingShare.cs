using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>Sharing that only records what would have been shared.</summary>
public sealed class RecordingShare : IShareService
{
    private readonly List<(string Text, string Url, string? ImagePath)> shared = new();

    /// <summary>Every share, in order.</summary>
    public IReadOnlyList<(string Text, string Url, string? ImagePath)> Shared => shared;

    /// <summary>What each share tells the player, as a desktop's does.</summary>
    public string Answer { get; set; } = "";

    /// <inheritdoc/>
    public string Share(string text, string url, string? imagePath)
    {
        shared.Add((text, url, imagePath));
        return Answer;
    }
}
