/*
 * Opens the settings pop-up when its button is clicked.
 */
namespace ChalkDays;

public sealed class SettingButton : Component
{
    public UIButton Setting = null!;

    protected override void OnCreate() =>
        Setting.onClick.Add(() => PopWindowManager.Instance.OpenWindow<Pop_Setting>(PopWindowName.Pop_Setting));
}
