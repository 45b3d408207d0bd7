namespace Vloxaria.Engine.Platform;

/// <summary>The three types a stored value can have.</summary>
public enum SaveValueKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
