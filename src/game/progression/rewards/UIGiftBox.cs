/*
 * Runs one gift box from its entrance to the answer. Play fills the award cells and starts
 * GiftSchedule, which waits on two flags that the button handlers set: first the tap that opens
 * the box, then the reward. Close hides the box and passes _RewardFlag to onComplete, so the close
 * button reports false unless the reward has already come in.
 */
using System.Collections;

namespace ChalkDays;

/// <summary>A present that the player taps open, and then takes or leaves. The caller pays.</summary>
public sealed class UIGiftBox : GameBase
{
    private const float OpeningSeconds = 4;

    public Node _AdsButtons = null!;
    public UIButton _Reward = null!;
    public UIButton _Close = null!;
    public UIButton _ClickRange = null!;
    public Animator _Anim = null!;
    public AwardItem[] _Awards = null!;

    private bool _RewardFlag;
    private bool _ClickTriggerFlag;

    /// <summary>Told, when the box closes, whether the gift was taken.</summary>
    public Action<bool>? onComplete { get; set; }

    public void Play(IReadOnlyList<IAwardConfig> awards)
    {
        Node.Active = true;
        foreach (var (index, cell) in _Awards.Index())
        {
            // With 2 awards and 3 cells, the third cell is hidden and never reads past the list;
            // awards beyond the last cell are not shown.
            cell.Node.Active = index < awards.Count;
            if (cell.Node.Active)
            {
                cell.SetData(awards[index]);
            }
        }

        // The hash code in the key keeps the schedules of different boxes apart.
        CoroutineManager.Instance.AddCoroutine(GetHashCode().ToText() + nameof(GiftSchedule), GiftSchedule());
    }

    public void Close()
    {
        Node.Active = false;
        onComplete?.Invoke(_RewardFlag);
    }

    public void OnClickTrigger() => _ClickTriggerFlag = true;

    public void OnClick_Reward() => AdPlayManager.Instance.PlayReward(() => _RewardFlag = true, new("GA.1001.EventValue.1021"));

    public void OnClick_Close() => Close();

    protected override void OnAwake()
    {
        _ClickRange.onClick.Add(OnClickTrigger);
        _Reward.onClick.Add(OnClick_Reward);
        _Close.onClick.Add(OnClick_Close);
    }

    private IEnumerator GiftSchedule()
    {
        // Flags left from an earlier run would let both waits pass at once, so they are cleared
        // before the first wait.
        _RewardFlag = _ClickTriggerFlag = _AdsButtons.Active = false;
        _Anim.Play("Enter");
        yield return Wait.Until(() => _ClickTriggerFlag);
        _Anim.SetTrigger("Play");
        yield return Wait.Seconds(OpeningSeconds);
        // The choice appears only after the opening animation has had its time.
        _AdsButtons.Active = true;
        yield return Wait.Until(() => _RewardFlag);
        _AdsButtons.Active = false;
        Close();
    }
}
