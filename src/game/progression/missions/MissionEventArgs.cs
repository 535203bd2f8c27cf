/*
 * Carries the mission object itself, so that listeners can read its config or compare it with
 * theirs.
 */
using ChalkDays.DailyMission;

namespace ChalkDays;

/// <summary>A mission has been claimed.</summary>
public sealed class OnMissionCompleteArgs(BaseDailyMissionInfo info) : IGameEventArgs
{
    public BaseDailyMissionInfo _Info = info;
}

public sealed class OnMissionProgressUpdateArgs(BaseDailyMissionInfo info) : IGameEventArgs
{
    public BaseDailyMissionInfo _Info = info;
}
