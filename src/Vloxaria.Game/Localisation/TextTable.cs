namespace Vloxaria.Game.Localisation;

/// <summary>One registered table of player texts: its name and every text it holds, in every language.</summary>
public sealed record TextTable(string Name, IReadOnlyList<string> Texts)
{
    public static TextTable Of(string name, IEnumerable<MultiLang> rows) => new(name, [.. rows.SelectMany(row => row.str)]);

    /// <summary>A table kept as one array per language or per use.</summary>
    public static TextTable Of(string name, params IEnumerable<string>[] columns) => new(name, [.. columns.SelectMany(column => column)]);
}
