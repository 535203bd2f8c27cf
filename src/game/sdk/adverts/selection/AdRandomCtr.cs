using System.Buffers.Binary;
using System.Security.Cryptography;
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>
/// The configured weights of the networks, and weighted draws. A draw has dice of its own and leaves the game's alone.
/// </summary>
public static class AdRandomCtr
{
    private const int WeightScale = 100;

    private static readonly RunLocal<Weights> Rewarded = new(() => new(new()));
    private static readonly RunLocal<Weights> Interstitial = new(() => new(new()));

    public static IReadOnlyList<ItemRandomObject> cn => Rewarded.Value.Mainland;

    public static IReadOnlyList<ItemRandomObject> other => Rewarded.Value.Elsewhere;

    public static int oneAdPlayMaxCount => Rewarded.Value.Config.oneAdPlayMaxCount;

    public static IReadOnlyList<ItemRandomObject> cnInterstitialAd => Interstitial.Value.Mainland;

    public static IReadOnlyList<ItemRandomObject> otherInterstitialAd => Interstitial.Value.Elsewhere;

    public static int oneAdPlayMaxCountInterstitialAd => Interstitial.Value.Config.oneAdPlayMaxCount;

    public static int InterstitialAdWaitTime => Interstitial.Value.Config.InterstitialAdTime;

    /// <summary>Reads the weights from an <see cref="AdConfig"/> text, by default the resource "adsdkconfig".</summary>
    /// <exception cref="ArgumentException">A key names no network.</exception>
    public static void InitRandomConfig(string? json = null)
    {
        var config = JsonUtil.FromJson<AdConfig>(string.IsNullOrEmpty(json) ? BuiltInResources.ReadText("adsdkconfig") : json)
            ?? new();
        (Rewarded.Value, Interstitial.Value) = (new(config), new(config.InterstitialAd ?? new()));
    }

    /// <summary>Fetches a server's weights, only to log them.</summary>
    public static void InitRandomConfigUrl(string url) => Vantor.Core.HttpClient.Get(url, reply =>
    {
        if (reply.isOk)
        {
            Logger.Info("SeverConfig:" + reply.text);
        }
    });

    /// <summary>A weighted draw, seeded by the clock; null for an empty list.</summary>
    public static ItemRandomObject? GetItemRandom3(IReadOnlyList<ItemRandomObject> list)
    {
        var clock = Run.Current.Clock;
        return ItemAt(list, new Random(unchecked((int)clock.ToLocal(clock.UtcNow).Ticks)).Next(Total(list)));
    }

    /// <summary>A weighted draw in which a roll on a boundary goes to the earlier entry.</summary>
    public static ItemRandomObject GetRandomItem2(IReadOnlyList<ItemRandomObject> list)
    {
        int roll = new Random(GetRandomSeed()).Next(Total(list));
        var winner = list.FirstOrDefault(entry => (roll -= entry.Weight) <= 0) ?? list[0];
        Logger.Info($"恭喜获得一个{winner.adtype}");
        return winner;
    }

    /// <summary>Draws several entries, the heavier ones more likely; the list itself when there is nothing to choose.</summary>
    public static List<T>? GetRandomList<T>(List<T>? list, int count)
        where T : RandomObject
    {
        if (list is null || count <= 0 || count >= list.Count)
        {
            return list;
        }

        int total = Total(list) + list.Count;
        var dice = new Random(GetRandomSeed());
        return [.. list.OrderByDescending(entry => entry.Weight + dice.Next(total)).Take(count)];
    }

    public static int GetRandomSeed() => BinaryPrimitives.ReadInt32LittleEndian(RandomNumberGenerator.GetBytes(sizeof(int)));

    /// <summary>The entry whose span holds the roll. On a boundary, 0 included, any entry is as likely as another.</summary>
    internal static ItemRandomObject? ItemAt(IReadOnlyList<ItemRandomObject> list, int roll)
    {
        int start = 0;
        foreach (var entry in list)
        {
            if (start < roll && roll < start + entry.Weight)
            {
                return entry;
            }

            start += entry.Weight;
        }

        return Tools.RandomSortList(list).FirstOrDefault();
    }

    private static int Total(IEnumerable<RandomObject> list) => list.Sum(entry => entry.Weight);

    private sealed class Weights(AdConfig config)
    {
        public AdConfig Config { get; } = config;

        public ItemRandomObject[] Mainland { get; } = EntriesOf(config.cn);

        public ItemRandomObject[] Elsewhere { get; } = EntriesOf(config.other);

        private static ItemRandomObject[] EntriesOf(AdConfigItem item) =>
            [.. item.key.Select((key, i) => new ItemRandomObject(i, Enum.Parse<ADTYPE>(key), item.value[i] * WeightScale))];
    }
}
