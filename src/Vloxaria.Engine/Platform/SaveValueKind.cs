namespace Vloxaria.Engine.Platform;

/// <summary>The three types a stored value can have.</summary>
public enum SaveValueKind
{
    /// <summary>A whole number.</summary>
    Int = 0,
    /// <summary>A number.</summary>
    Float = 1,
    /// <summary>A text.</summary>
    String = 2,
}
