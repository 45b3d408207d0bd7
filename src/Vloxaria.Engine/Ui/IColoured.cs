namespace Vloxaria.Engine.Ui;

/// <summary>Something drawn with a tint colour: images, labels, sprites.</summary>
public interface IColoured
{
    Rgba Colour { get; set; }
}
