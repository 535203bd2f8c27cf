/*
 * Pairs the slots by position with the table's offers of one kind, on opening and again when the
 * day changes.
 */
namespace ChalkDays;

/// <summary>Turns diamonds into the income of some time away.</summary>
public sealed class Pop_ConvertOffLine : PopWindowBase
{
    public ConvOffLineItem[] Items = [];

    public override void Open()
    {
        base.Open();
        ShowToday();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive(GameEventType.OnPassDayInGame_NoArgs, ShowToday);
    }

    private void ShowToday()
    {
        // Zip stops at the shorter side: with three slots and two offers, the third slot is left
        // untouched.
        foreach (var (slot, item) in Items.Zip(LocalConfigsCtrl.Instance._DiamondConvertCfg.GetItemByType(ConvOffLineItem.Kind)))
        {
            slot.SetData(item);
        }
    }
}
