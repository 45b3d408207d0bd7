using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

/// <summary>Where a small picture (row <see cref="Index"/>), drawn <see cref="Width"/> by <see cref="Height"/>, sits on its batch's page.</summary>
internal readonly record struct PagePlace(int Index, Picture Picture, int X, int Y, int Width, int Height);
