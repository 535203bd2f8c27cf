/*
 * Opens the table of titles on a click, as long as the badge is interactive.
 */
namespace ChalkDays.Teacher.Professional;

/// <summary>A title's badge that opens the table of titles.</summary>
public sealed class ProfessionalIcon : Component
{
    public UIButton _Button = null!;
    public bool _Interactive = true;

    public void SetInteractive(bool interactive) => _Button.Enabled = _Interactive = interactive;

    protected override void OnCreate() => _Button.onClick.Add(OnClick);

    private void OnClick()
    {
        // _Interactive is public and can be cleared without SetInteractive, which leaves the
        // button enabled, so the click checks it too.
        if (_Interactive)
        {
            PopWindowManager.Instance.OpenWindow<Pop_OfficeHelp>(PopWindowName.Pop_OfficeHelp);
        }
    }
}
