using System.Collections;
using ChalkDays.HangupGame;

namespace ChalkDays.GuideSystem;

/// <summary>While the classroom is young, shows an idle player the swipe, and then the item that most needs a level.</summary>
public sealed class Classroom_NoticeGuide : GameBase
{
    private const int FirstBasicItem = 1001;
    private const int BasicItems = 4;
    private const int LevelsOfAnOldHand = 30;
    private const float LevelUpHintSeconds = 4;

    /// <summary>The idle seconds before the swipe is shown.</summary>
    public float _ShowNoticeWhenPlayerStay = 30;
    public Animator _Animator = null!;

    /// <summary>The blackboard, which says what the hand shows while it shows it.</summary>
    public Animator _Board = null!;

    private float _Timer;

    /// <summary>How often the swipe was shown since the player's last own one.</summary>
    private int _ShowHandTipsCountForClick;

    private static bool HasPop => PopWindowManager.Instance._HasPopOpenning;

    protected override void OnAwake()
    {
        EventCentre.AddListener<PlayerHandle_ClassroomStartOverlapArgs>(
            GameEventType.PlayerHandle_ClassroomStartOverlap, _ => OnSwipe());
        EventCentre.AddListener<GuideCompleteAllArgs>(GameEventType.GuideCompleteAll, OnGuideComplete);
        EventCentre.AddListener<OnItemLvUpArgs>(GameEventType.OnItemLvUp, _ => UpdateVisible());
        UpdateVisible();
    }

    protected override void OnUpdate()
    {
        _Timer += IsPaused ? 0 : Time.Delta;
        if (_Timer >= _ShowNoticeWhenPlayerStay)
        {
            _Timer = 0;
            PlaySlideHint();
        }
    }

    private static int LevelOf(int itemID, int unreadable) =>
        ClassroomAbilityCtrl.Instance.GetItemState(itemID).lv.ToInt(unreadable);

    private static void ShowLevelUpHint() => Scene.Current.Root.GetAllInChildren<ClassroomAbility>()
        .Where(item => item._Render.IsInViewport())
        .Select(item => (Item: item, Level: LevelOf(item._ItemID, int.MaxValue)))
        .Where(entry => entry.Level > 0)
        .OrderBy(entry => (entry.Level, entry.Item._ItemID))
        .FirstOrDefault().Item?._Render.ShowHandtips(LevelUpHintSeconds);

    private void UpdateVisible() =>
        Node.Active &= Enumerable.Range(FirstBasicItem, BasicItems).Sum(id => LevelOf(id, 0)) < LevelsOfAnOldHand;

    private void PlaySlideHint()
    {
        _Animator.Play("Start");
        _Board.Play("Hint");
        _ShowHandTipsCountForClick++;
    }

    /// <summary>The player does what the swipe shows: it goes, and so the item's hand is the only one in sight.</summary>
    private void OnSwipe()
    {
        bool wasHinted = _ShowHandTipsCountForClick > 0;
        (_Timer, _ShowHandTipsCountForClick) = (0, 0);
        if (wasHinted)
        {
            _Animator.Play("Off");
            _Board.Play("Motto");
        }

        if (wasHinted && !HasPop && !GuideManager.Instance.IsGuiding)
        {
            ShowLevelUpHint();
        }
    }

    private void OnGuideComplete(GuideCompleteAllArgs args)
    {
        if (args._GuideID == (int)GuideGroupID.HangUpGame)
        {
            CoroutineManager.Instance.AddCoroutine("ClassRoomGuideNotice", PlayWhenClear());
        }
    }

    private IEnumerator PlayWhenClear()
    {
        do
        {
            yield return Wait.Seconds(1);
        }
        while (HasPop);

        PlaySlideHint();
    }
}
