namespace Vloxaria.Engine.Platform;

/// <summary>A picture made at run time: the id an image shows it by, and its size in pixels.</summary>
public sealed record LoadedPicture(string Id, int Width, int Height);
