namespace Vloxaria.Engine.Platform;

/// <summary>One stored value together with the type it was written with.</summary>
public readonly record struct SaveValue(SaveValueKind Kind, int IntValue, float FloatValue, string? TextValue)
{
    /// <summary>A whole-number value.</summary>
    public static SaveValue Of(int value) => new(SaveValueKind.Int, value, 0, null);

    /// <summary>A number value.</summary>
    public static SaveValue Of(float value) => new(SaveValueKind.Float, 0, value, null);

    /// <summary>A text value.</summary>
    public static SaveValue Of(string value) => new(SaveValueKind.String, 0, 0, value);
}
