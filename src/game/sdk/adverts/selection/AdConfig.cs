namespace ChalkDays.V_SDK;

/// <summary>The resource "adsdkconfig": the weights of rewarded adverts, with those of interstitials nested in it.</summary>
public sealed class AdConfig
{
    /// <summary>For devices in Simplified Chinese.</summary>
    public AdConfigItem cn = new();
    public AdConfigItem other = new();
    public int oneAdPlayMaxCount = 2;
    public int InterstitialAdTime = 240;
    public AdConfig? InterstitialAd;
}

/// <summary>Names of <see cref="ADTYPE"/> members, and their weights in the same order.</summary>
public sealed class AdConfigItem
{
    public string[] key = [];
    public int[] value = [];
}

public class RandomObject(int weight)
{
    public int Weight { get; } = weight;
}

public sealed class ItemRandomObject(int index, ADTYPE network, int weight) : RandomObject(weight)
{
    /// <summary>The entry's position in its source.</summary>
    public int item { get; } = index;

    public ADTYPE adtype { get; } = network;

    public string name => adtype.ToString();
}
