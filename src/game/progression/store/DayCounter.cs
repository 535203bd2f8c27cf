namespace ChalkDays;

/// <summary>A count that holds for one local day, kept in the preferences as "day#count".</summary>
public readonly record struct DayCounter(string Key, int Limit)
{
    /// <summary>A day after today still counts, so setting the clock back gains nothing.</summary>
    public int Count => Preferences.GetString(Key).Split('#') is [var day, var count] && day.ToInt() >= TimeHelp.GetStampDay()
        ? count.ToInt()
        : 0;

    public int Left => Limit - Count;

    public void Add() => Preferences.SetString(Key, "{0}#{1}".Fill(TimeHelp.GetStampDay(), Math.Min(Count + 1, Limit)));
}
