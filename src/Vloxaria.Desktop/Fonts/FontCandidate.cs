namespace Vloxaria.Desktop.Fonts;

/// <summary>A font file name to look for, and the face of it to try first.</summary>
/// <param name="FileName">File name, matched without regard to case.</param>
/// <param name="Face">Preferred face index inside a collection.</param>
public readonly record struct FontCandidate(string FileName, int Face = 0);
