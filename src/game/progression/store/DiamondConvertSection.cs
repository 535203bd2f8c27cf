namespace ChalkDays;

/// <summary>The part of the store's page that lists the conversions of one kind.</summary>
public abstract class DiamondConvertSection(string kind) : GameBase
{
    public List<ConvertItem> _items = [];

    public List<DiamondConvertItem> _list { get; private set; } = [];

    protected abstract void Refresh();

    protected override void OnAwake() => _list = LocalConfigsCtrl.Instance._DiamondConvertCfg.GetItemByType(kind);

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive(GameEventType.OnPassDayInGame_NoArgs, ShowToday);
        ShowToday();
    }

    private void ShowToday()
    {
        foreach (var (row, item) in _items.Zip(_list))
        {
            row.SetData(item);
            row.OnConvertCall = Refresh;
        }

        Refresh();
    }
}

/// <summary>The cards that skip an advert.</summary>
public sealed class DiamondConvertFreeAd() : DiamondConvertSection(Kind)
{
    public const string Kind = "ConvertFreeAd";

    public Label numText = null!;

    /// <summary>When set, no offer needs a card: this node is hidden and the stock shows as endless.</summary>
    public Node? _freeAdObj;

    protected override void Refresh()
    {
        _freeAdObj?.Active = false;
        numText.Text = _freeAdObj is null ? Pop_FreeAdCardTip.Owned(PlayerDataCtrl.Instance.FreeAdCard.ToText()) : "可以無限使用";
    }
}
