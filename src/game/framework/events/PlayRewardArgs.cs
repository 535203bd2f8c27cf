namespace ChalkDays;

/// <summary>Names a rewarded offer.</summary>
public sealed class PlayRewardArgs : IGameEventArgs
{
    /// <summary>A language ID or a plain label.</summary>
    public string _EventValueID_Format = "";

    /// <summary>Language IDs whose texts fill the places of the first.</summary>
    public string[]? _EventValueID_FormatValue;
}
