namespace Vloxaria.Game.Localisation;

/// <summary>The display language; the value is the column index of the string table.</summary>
public enum LangType
{
    ja = 0,
    en = 1,
    zh = 2,
}
