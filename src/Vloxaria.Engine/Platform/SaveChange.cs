namespace Vloxaria.Engine.Platform;

/// <summary>A pending write: a new value for a key, or its removal when <see cref="Value"/> is null.</summary>
public readonly record struct SaveChange(string Key, SaveValue? Value);
