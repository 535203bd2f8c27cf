using System.Collections;

namespace ChalkDays.Excavate;

/// <summary>Shows a dig's fragments once the player is back in the office.</summary>
public sealed class ExcavateResultDelayShow : Component
{
    /// <summary>The finds that were shown last.</summary>
    private List<string> _ObserveBonus = [];

    public bool _IsAnimShown { get; private set; }

    /// <summary>The office has opened.</summary>
    public void OnOpen()
    {
        var found = ExcavateGameCtrl.Instance._ExcavateTreasuresBonusID;
        if (!found.SequenceEqual(_ObserveBonus))
        {
            _ObserveBonus = [.. found];
            CoroutineManager.Instance.AddCoroutine(nameof(PopResultAnim), PopResultAnim());
        }
    }

    private IEnumerator PopResultAnim()
    {
        _IsAnimShown = true;
        yield return PopWindowManager.Instance
            .OpenWindow<Pop_ExcavateResult_ItemsBonus>(PopWindowName.Pop_ExcavateResult_ItemsBonus)
            .UntilClosed();
        _IsAnimShown = false;
    }
}
