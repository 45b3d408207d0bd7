namespace Vloxaria.Engine.Ui;

/// <summary>Where a label's text sits inside its rectangle.</summary>
public enum TextAnchor
{
    /// <summary>At the top, on the left.</summary>
    UpperLeft,
    /// <summary>At the top, centred.</summary>
    UpperCenter,
    /// <summary>At the top, on the right.</summary>
    UpperRight,
    /// <summary>In the middle, on the left.</summary>
    MiddleLeft,
    /// <summary>In the middle, centred.</summary>
    MiddleCenter,
    /// <summary>In the middle, on the right.</summary>
    MiddleRight,
    /// <summary>At the bottom, on the left.</summary>
    LowerLeft,
    /// <summary>At the bottom, centred.</summary>
    LowerCenter,
    /// <summary>At the bottom, on the right.</summary>
    LowerRight,
}
