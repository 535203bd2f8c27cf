namespace ChalkDays.V_SDK;

/// <summary>The weighted draws of one format, and how often in a row they have picked the same network.</summary>
public sealed class LookCount
{
    public ADTYPE type { get; private set; }

    public int count { get; private set; }

    /// <summary>A network's weight when the configured draw has been set aside.</summary>
    public static int GetAdLoacWeight(ADTYPE adtype) => adtype switch
    {
        ADTYPE.A_GDT or ADTYPE.A_TTAd => 30,
        ADTYPE.A_Admob => 50,
        _ => 10,
    };

    /// <summary>Draws among all ready networks but one.</summary>
    public static ADTYPE GetOkExclude(ADTYPE excluded, Func<ADTYPE, bool> isReady)
    {
        var others = Enum.GetValues<ADTYPE>()
            .Select((member, index) => new ItemRandomObject(index, member, GetAdLoacWeight(member)))
            .Where(entry => entry.adtype != excluded && isReady(entry.adtype));
        return AdRandomCtr.GetItemRandom3([.. others])?.adtype ?? ADTYPE.A_Auto;
    }

    /// <summary>Draws among the ready networks. One that comes up more than the limit in a row gives way to the others.</summary>
    /// <param name="weights">The configured networks.</param>
    /// <param name="limit">How often in a row a network may play.</param>
    /// <param name="isReady">Whether a network has an advert of this format.</param>
    /// <param name="drawAnother">Draws a network in the place of the given one.</param>
    /// <param name="logFormat">Takes the drawn network, the length of its run and the final choice.</param>
    public ADTYPE Draw(
        IEnumerable<ItemRandomObject> weights, int limit, Func<ADTYPE, bool> isReady, Func<ADTYPE, ADTYPE> drawAnother, string logFormat)
    {
        if (AdRandomCtr.GetItemRandom3([.. weights.Where(entry => isReady(entry.adtype))]) is not { adtype: var picked })
        {
            return ADTYPE.A_Auto;
        }

        int run = type == picked ? count + 1 : 1;
        var choice = run > limit ? drawAnother(picked) : picked;
        (type, count) = run > limit ? (ADTYPE.A_Auto, 0) : (picked, run);
        Logger.Info(logFormat.Fill(picked, run, choice));
        return choice;
    }
}
