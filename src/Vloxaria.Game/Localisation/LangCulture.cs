using System.Globalization;

namespace Vloxaria.Game.Localisation;

/// <summary>
/// The number format each display language uses; fixed per language so that labels never follow the
/// machine's regional settings.
/// </summary>
public static class LangCulture
{
    private static readonly CultureInfo Ja = Load("ja-JP");
    private static readonly CultureInfo En = Load("en-US");
    private static readonly CultureInfo Zh = Load("zh-CN");

    public static CultureInfo Get(LangType lang) => lang switch
    {
        LangType.ja => Ja,
        LangType.zh => Zh,
        _ => En,
    };

    private static CultureInfo Load(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            // Without culture data (invariant globalisation) the invariant format has the same point and comma.
            return CultureInfo.InvariantCulture;
        }
    }
}
