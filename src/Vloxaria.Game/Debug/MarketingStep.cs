namespace Vloxaria.Game.Debug;

/// <summary>One step of the economy play-through, as its table and chart show it.</summary>
/// <param name="Step">The step's number, from 0.</param>
/// <param name="Bought">True for a purchase, false for one more video.</param>
/// <param name="Product">The catalogue row bought, or aimed at while composing.</param>
/// <param name="Apartment">The apartment lived in during the step; a move's step still counts the old one.</param>
/// <param name="VideosSinceMove">Videos made since the last move, this step's included; a move's step counts the videos its apartment took.</param>
public readonly record struct MarketingStep(int Step, bool Bought, int Product, string ProductName, float MoneyBefore, float MoneyAfter, int Apartment, int VideosSinceMove, bool IsMove);
