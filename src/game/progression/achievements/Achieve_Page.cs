/*
 * Rebuilds the achievement list on each opening, from the saved flags as they stand at that
 * moment, and returns it to the top.
 */
namespace ChalkDays.Achieve;

/// <summary>The tab of achievements: the claimable first, the claimed last.</summary>
public sealed class Achieve_Page : Component
{
    public DynamicInfinityListRenderer _AchieveList = null!;

    public void Init() => _AchieveList.InitRendererList(null);

    public void Open() => OpenAchievePage();

    public void OpenAchievePage()
    {
        // Keys are 0 for done but unclaimed, 1 for unfinished, 2 for claimed; the sort is stable,
        // so ties keep their order.
        _AchieveList.SetDataProvider(AchieveCtrl.Instance._Achieves.Values
            .OrderBy(achieve => achieve.AchieveData.HasGetBonus ? 2 : achieve.AchieveData.HasDone ? 0 : 1)
            .ToList());
        _AchieveList.mScrollRect?.ScrollTo(Vector2.Zero);
    }
}
