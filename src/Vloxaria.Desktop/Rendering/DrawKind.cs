namespace Vloxaria.Desktop.Rendering;

/// <summary>What a recorded draw command draws, and so which of its fields the replay reads.</summary>
public enum DrawKind
{
    /// <summary>A plain rectangle in screen units (the bars beside the canvas).</summary>
    Bar,

    /// <summary>A room sprite's picture.</summary>
    Sprite,

    /// <summary>A world text's glyphs.</summary>
    WorldText,

    /// <summary>An interface image: a picture, a plain or cut-out fill, a nine-patch or a radial fill.</summary>
    Image,

    /// <summary>A label's glyphs with their outline.</summary>
    Label,
}
