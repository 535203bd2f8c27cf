namespace ChalkDays;

/// <summary>A counter that regains one unit in each cycle of trusted time.</summary>
public interface IPassTime
{
    /// <summary>The Unix second from which the current cycle is counted.</summary>
    int RecoverTimestamp { get; set; }

    int CurrentValue { get; }

    int MaxValue { get; }

    /// <summary>Seconds for one unit; with 0 nothing is regained.</summary>
    int RecoverCycle { get; }

    /// <summary>Adds the regained units to the counter.</summary>
    void OnGetBonus(int count);
}
