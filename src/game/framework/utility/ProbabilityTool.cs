using System.Diagnostics.CodeAnalysis;

namespace ChalkDays.Utility;

/// <summary>Something that takes part in a weighted choice.</summary>
public interface IProbChooseable
{
    /// <summary>The weight.</summary>
    float GetPow();
}

public static class ProbabilityTool
{
    /// <summary>True with a probability from 0 to 1.</summary>
    public static bool Simulation(float successRate) => Dice.Value < successRate;

    /// <summary>Picks an item with a probability in proportion to its weight; the last when all weigh nothing.</summary>
    /// <exception cref="ArgumentException">There are no items.</exception>
    public static T ChooseData<T>(IReadOnlyList<T>? items)
        where T : IProbChooseable
    {
        if (items.IsNullOrEmpty())
        {
            throw new ArgumentException("随机时发生异常，参数为空");
        }

        float rest = items.Aggregate(0f, (sum, item) => sum + item.GetPow()) * Dice.Value;
        foreach (var item in items)
        {
            float weight = item.GetPow();
            if (rest < weight)
            {
                return item;
            }

            rest -= weight;
        }

        return items[^1];
    }

    /// <summary>Draws items without putting them back. Asking for all, or more, gives a copy in the list's own order.</summary>
    [return: NotNullIfNotNull(nameof(items))]
    public static List<T>? RandSelect<T>(IReadOnlyList<T>? items, int needCount)
    {
        var left = items?.ToList();
        if (left is null || needCount >= left.Count)
        {
            return left;
        }

        var drawn = new List<T>();
        while (drawn.Count < needCount)
        {
            drawn.Add(Dice.Pick(left));
            left.Remove(drawn[^1]);
        }

        return drawn;
    }
}
