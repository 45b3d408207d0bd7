namespace Vloxaria.Game.Localisation;

/// <summary>One row of the string table: a key and its text in each language.</summary>
public sealed class MultiLang
{
    public readonly string langID;

    /// <summary>The texts indexed by <see cref="LangType"/>.</summary>
    public readonly string[] str;

    public MultiLang(string langID, string ja, string en, string zh)
    {
        this.langID = langID;
        // Each row owns its array so no two rows can alias their texts.
        str = [ja, en, zh];
    }

    public string getString(LangType type) => str[(int)type];
}
