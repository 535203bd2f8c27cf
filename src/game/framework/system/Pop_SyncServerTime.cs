/*
 * Each tap on the button reads the synced flag: if it is set the pop-up closes, otherwise a notice
 * shows and another sync is requested, whose outcome this pop-up reads at the next tap.
 */
namespace ChalkDays;

/// <summary>Holds the player at the title until the clock can be trusted.</summary>
public sealed class Pop_SyncServerTime : PopWindowBase
{
    public UIButton ReLink = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        ReLink.onClick.Add(SyncServerTime);
    }

    public override void Open()
    {
        base.Open();
        Node.Scale = Vector2.One;
    }

    private void SyncServerTime()
    {
        if (TimeHelp.Instance.IsServerTimeSynced)
        {
            Close();
            return;
        }

        UIRoot.Instance.ShowMessageCenter("連線伺服器失敗，請稍後重試");
        TimeHelp.Instance.SyncServerTime();
    }
}
