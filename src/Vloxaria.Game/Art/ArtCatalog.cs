using Vloxaria.Engine.Shapes;

namespace Vloxaria.Game.Art;

/// <summary>Every picture of the game, built once from the rows of <see cref="ArtIds"/>.</summary>
public static class ArtCatalog
{
    /// <summary>Every row: the top-level pictures, then the apartments and their items, composing, sales, confetti, the shop, the coffee and the gift.</summary>
    public static readonly IReadOnlyList<ArtRow> Rows = [.. ArtIds.Rows, .. ArtIds.Apartments.Rows, .. ArtIds.RoomItems.Rows, .. ArtIds.Composing.Rows, .. ArtIds.Sales.Rows, .. ArtIds.Confetti.Rows, .. ArtIds.Shop.Rows, .. ArtIds.Coffee.Rows, .. ArtIds.Gift.Rows];

    public static readonly IReadOnlyList<Picture> All = [.. Rows.Select(row => row.Build())];

    private static readonly Dictionary<string, Picture> ById = All.ToDictionary(p => p.Id, StringComparer.Ordinal);

    public static Picture? Find(string id) => ById.GetValueOrDefault(id);
}
