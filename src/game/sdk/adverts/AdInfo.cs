/*
 * Holds one advert's network, format and earnings in mutable fields and copies them into a
 * dictionary whose keys match the field names, except that revenue goes out as "value".
 */
namespace ChalkDays.Vantor.Core;

/// <summary>One advert, as analytics describes it.</summary>
public sealed class AdInfo
{
    public string? ad_platform;
    public string? ad_source;
    public string? ad_unit_name;
    public string? ad_format;
    public string currency = "USD";

    /// <summary>The revenue of a thousand such adverts.</summary>
    public double ecpm;
    /// <summary>
    /// Earned by one advert, so a thousandth of ecpm: Editor pairs an ecpm of 1 with 0.001.
    /// </summary>
    public double revenue;
    public string? adType;

    /// <summary>A record for trying things out.</summary>
    public static AdInfo Editor(string adType) => new()
    {
        ad_platform = "editor",
        ad_source = "editor",
        ad_unit_name = "editor",
        ad_format = "editor",
        ecpm = 1,
        revenue = 0.001f,
        adType = adType,
    };

    /// <summary>
    /// Builds a new dictionary on each call; unset strings stay in it as null entries.
    /// </summary>
    public Dictionary<string, object?> ToDic() => new()
    {
        ["ad_platform"] = ad_platform,
        ["ad_source"] = ad_source,
        ["ad_unit_name"] = ad_unit_name,
        ["ad_format"] = ad_format,
        ["currency"] = currency,
        ["value"] = revenue,
        ["ecpm"] = ecpm,
        ["adType"] = adType,
    };
}
