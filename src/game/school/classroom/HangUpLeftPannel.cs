/*
 * Keeps the menu's visibility in one toggle, whose change event drives the slide animation.
 * Showing, hiding and the mask all go through that toggle, so its value and the animator's
 * "Appear" flag change together. Most entries first hide the menu and then open their pop-up. The
 * notification button and its notice are refreshed when the component is enabled and at every
 * change of the toggle.
 */
using ChalkDays.GameNotification;

namespace ChalkDays;

/// <summary>The menu that slides in from the left of the classroom.</summary>
public sealed class HangUpLeftPannel : Component
{
    public UIToggle _Toggle = null!;
    public Animator _PannelMoveAnim = null!;
    public UIButton _Mask = null!;
    public UIButton _Btn_Achieve = null!;
    public UIButton _Btn_Sign = null!;
    public UIButton _Btn_Mission = null!;
    public UIButton _Btn_Shop = null!;
    public UIButton _Btn_Setting = null!;
    public UIButton _Btn_Notification = null!;
    public Node _NotificationNotice = null!;

    private static PopWindowManager Pops => PopWindowManager.Instance;

    public void ShowPannel() => _Toggle.Toggle(true);

    public void HidePannel() => _Toggle.Toggle(false);

    protected override void OnCreate()
    {
        _Toggle.onValueChanged.Add(OnToggle);
        _Mask.onClick.Add(HidePannel);
        // Unlike the entries below, the shop opens with the menu left out.
        _Btn_Shop.onClick.Add(() => Pops.OpenWindow<PopWindowBase>(PopWindowName.Pop_Store));
        HideAndThen(_Btn_Achieve, () => Pops.OpenWindow<Pop_Mission>(PopWindowName.Pop_Mission).OpenAchieve());
        HideAndThen(_Btn_Mission, () => Pops.OpenWindow<Pop_Mission>(PopWindowName.Pop_Mission).OpenMission());
        HideAndThen(_Btn_Sign, () => Pops.OpenWindow<PopWindowBase>(PopWindowName.Pop_Sign));
        HideAndThen(_Btn_Setting, () => Pops.OpenWindow<Pop_Setting>(PopWindowName.Pop_Setting));
        HideAndThen(_Btn_Notification, () => LocalNotificationCtrl.Instance.OpenNotificationPop(true));
    }

    protected override void OnEnable() => UpdateNotificationButton();

    private void HideAndThen(UIButton button, Action open) => button.onClick.Add(() =>
    {
        HidePannel();
        open();
    });

    private void OnToggle(bool shown)
    {
        _PannelMoveAnim.SetBool("Appear", shown);
        UpdateNotificationButton();
    }

    private void UpdateNotificationButton()
    {
        // The two lines ask different questions: the notice depends on the bonus flag, the button
        // on whether notifications are already open.
        _NotificationNotice.Active = !LocalNotificationCtrl.Instance.GetBonusFlag();
        _Btn_Notification.Node.Active = !LocalNotificationCtrl.Instance.IsOpen();
    }
}
