using System.Diagnostics.CodeAnalysis;
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays;

public static partial class EngineExtensions
{
    /// <summary>A whole number from the first of two bounds to the second, both included.</summary>
    public static long ToRandomValue(this IReadOnlyList<long>? bounds)
    {
        if (bounds is not [var min, var max])
        {
            Log.e("===数组长度不够或者为空");
            return 0;
        }

        return (long)(min + ((max + 1.0 - min) * Dice.Value));
    }

    public static long ToRandomValue(this IReadOnlyList<string>? bounds) =>
        ToRandomValue(bounds?.Select(text => text.ToLong()).ToArray());

    /// <summary>Mixes the list in place. Not every order is equally likely.</summary>
    public static void RandomSortList<T>(this IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int other = Dice.Range(0, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? list) => list is not { Count: > 0 };

    /// <summary>A new dictionary with the pairs of both. On a shared key the first wins.</summary>
    public static Dictionary<TKey, TValue> Merge<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> first, IReadOnlyDictionary<TKey, TValue> second)
        where TKey : notnull => first.UnionBy(second, pair => pair.Key).ToDictionary();

    /// <summary>A deep copy of the saved fields, by way of JSON; null, with an error, when that fails.</summary>
    public static T? CloneObj<T>(this T original)
    {
        try
        {
            return JsonUtil.FromJson<T>(JsonUtil.ToJson(original));
        }
        catch (Exception error)
        {
            Logger.Error("Clone 失败 " + error.Message);
            return default;
        }
    }
}
