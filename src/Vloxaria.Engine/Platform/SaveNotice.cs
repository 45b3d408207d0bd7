namespace Vloxaria.Engine.Platform;

/// <summary>A notice about the save for the player, with the file it concerns.</summary>
public readonly record struct SaveNotice(SaveNoticeKind Kind, string Path);
