namespace ChalkDays;

/// <summary>Says that a save has failed, stops all further saves, and offers only to quit.</summary>
public sealed class Pop_SaveError : PopWindowBase
{
    public UIButton _ExitGame = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _ExitGame.onClick.Add(Run.Current.Host.Quit);
    }

    public override void Open()
    {
        base.Open();
        LocalDataManager.RefuseSave = true;
    }
}
