namespace Vloxaria.Desktop.Rendering;

/// <summary>What a rich-text tag does.</summary>
public enum RichTextTagKind
{
    None,
    OpenSize,
    CloseSize,
    OpenColour,
    CloseColour,
}
