namespace Vloxaria.Engine.Ui;

/// <summary>Something drawn with a tint colour: images, labels, sprites.</summary>
public interface IColoured
{
    /// <summary>The colour the element is tinted with.</summary>
    Rgba Colour { get; set; }
}
