namespace Vloxaria.Engine.Ui;

/// <summary>How an image is cut by its fill amount.</summary>
public enum ImageFillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
