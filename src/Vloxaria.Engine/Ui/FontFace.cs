namespace Vloxaria.Engine.Ui;

/// <summary>A typeface text is drawn with, named by the language it is made for ("ja", "en", "zh"); the platform finds an installed font for it.</summary>
public sealed record FontFace(string Language);
