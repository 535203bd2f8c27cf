namespace ChalkDays.V_SDK;

/// <summary>The device languages that the SDK layer tells apart.</summary>
public enum SystemLanguage
{
    Other,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
}

public static class DeviceLanguage
{
    public static SystemLanguage Current => Parse(Run.Current.Host.Language);

    /// <summary>Reads a tag such as "zh-TW", "zh_CN" or "zh-Hant-HK". The script counts before the region.</summary>
    public static SystemLanguage Parse(string tag) => tag.ToLowerInvariant().Split('-', '_', '.') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
        ["zh", "hans" or "cn" or "sg", ..] => SystemLanguage.ChineseSimplified,
        ["zh", ..] => SystemLanguage.Chinese,
        ["ja", ..] => SystemLanguage.Japanese,
        _ => SystemLanguage.Other,
    };
}
