namespace ChalkDays.V_SDK;

/// <summary>Whether a request can be served, and the names of all ready networks, each followed by a comma.</summary>
public readonly record struct AdReadiness(bool Ready, string Networks);

/// <summary>The advert networks in the order of their registration, with the questions that all formats share.</summary>
public sealed class AdRegistry : OrderedDictionary<ADTYPE, AdBase>
{
    /// <summary>Devices in Simplified Chinese have lists of their own.</summary>
    public static bool IsMainland => DeviceLanguage.Current == SystemLanguage.ChineseSimplified;

    public AdReadiness Readiness(ADTYPE adtype, Func<AdBase, bool> isReady)
    {
        var ready = Values.Where(isReady).Select(network => network.adType).ToList();
        return new(IsAny(adtype) ? ready.Count > 0 : ready.Contains(adtype), string.Concat(ready.Select(type => $"{type},")));
    }

    /// <summary>The network that can serve a request now: the named one, or the first when any will do.</summary>
    public AdBase? Find(ADTYPE adtype, Func<AdBase, bool> isReady) =>
        Values.FirstOrDefault(network => (IsAny(adtype) || network.adType == adtype) && isReady(network));

    /// <summary>The preferred networks, then all other registered ones.</summary>
    public List<ADTYPE> Prefer(ADTYPE[] mainland, ADTYPE[] elsewhere) => [.. (IsMainland ? mainland : elsewhere).Union(Keys)];

    private static bool IsAny(ADTYPE adtype) => adtype is ADTYPE.A_Auto or ADTYPE.A_Config;
}
