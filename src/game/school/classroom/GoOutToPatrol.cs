using ChalkDays.GameView;
using ChalkDays.Utility;

namespace ChalkDays.Common.Button;

/// <summary>Leads to the level map, and hints at a gift that the next riddle holds.</summary>
public sealed class GoOutToPatrol : Component
{
    public UIButton _GoOutPatrol = null!;
    public Node _HintGift = null!;

    protected override void OnCreate() => _GoOutPatrol.onClick.Add(() => SceneUtility.GotoChooseLevel());

    protected override void OnEnable() =>
        _HintGift.Active = RiddleCtrl.Instance.HasGift(RiddleCtrl.Instance.GetLastUnlockLevelID().ToText());
}
