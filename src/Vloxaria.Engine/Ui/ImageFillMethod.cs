namespace Vloxaria.Engine.Ui;

/// <summary>How an image is cut by its fill amount.</summary>
public enum ImageFillMethod
{
    /// <summary>The whole picture shows.</summary>
    None,
    /// <summary>The picture fills from the left.</summary>
    Horizontal,
    /// <summary>The picture fills from the bottom.</summary>
    Vertical,
    /// <summary>The picture fills as a clock hand turns.</summary>
    Radial360,
}
