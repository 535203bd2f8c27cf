namespace ChalkDays.Engine;

/// <summary>The run's seeded random numbers, for the main thread.</summary>
public static class Dice
{
    private static readonly RunLocal<Random> Source = new(() => new Random(Run.Current.Seed));

    /// <summary>From 0 up to but not including 1.</summary>
    public static float Value => Source.Value.NextSingle();

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min when they are equal.</summary>
    public static int Range(int min, int max) => min <= max ? Source.Value.Next(min, max) : Source.Value.Next(max, min) + 1;

    public static float Range(float min, float max) => min + ((max - min) * Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
