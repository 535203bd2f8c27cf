/*
 * Gives each achievement event its own argument type, so listeners can tell them apart while the
 * base class carries the achievement.
 */
using ChalkDays.Achieve;

namespace ChalkDays;

public abstract class AchieveArgs(BaseAchieve achieve) : IGameEventArgs
{
    public BaseAchieve _CompletedAchieve = achieve;
}

public sealed class AchieveCompleteArgs(BaseAchieve achieve) : AchieveArgs(achieve);

public sealed class AchieveProgressUpdateArgs(BaseAchieve achieve) : AchieveArgs(achieve);

public sealed class AchieveGetBonusArgs(BaseAchieve achieve) : AchieveArgs(achieve);
