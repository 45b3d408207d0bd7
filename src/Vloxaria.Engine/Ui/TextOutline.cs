namespace Vloxaria.Engine.Ui;

/// <summary>An outline drawn as copies of the text placed around a circle.</summary>
public sealed class TextOutline
{
    /// <summary>The outline's colour.</summary>
    public Rgba Colour { get; set; } = new(60, 40, 30);

    /// <summary>The circle's radius in canvas pixels.</summary>
    public float Distance { get; set; } = 3f;

    /// <summary>How many copies are placed around the circle.</summary>
    public int Copies { get; set; } = 8;

    /// <summary>A separate outline of the same look.</summary>
    public TextOutline Copy() => new() { Colour = Colour, Distance = Distance, Copies = Copies };
}
