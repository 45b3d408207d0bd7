namespace Vloxaria.Engine.Platform;

/// <summary>One ad event: its kind, the unit, an error code for failures, the reward for a received reward.</summary>
public readonly record struct AdEventArgs(AdEventKind Kind, string AdUnitId, int ErrorCode = 0, string RewardLabel = "", int RewardAmount = 0);
