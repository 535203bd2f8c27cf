/*
 * Tries the drink out as a simulation in Setdata, shows its icon and text with the teacher it
 * would serve, and on a click either uses one for real and closes or shows a failure message.
 */
using ChalkDays.Excavate;
using ChalkDays.Teacher;

namespace ChalkDays.ItemSystem;

/// <summary>Says what a drink does and who would get it, and serves it.</summary>
public sealed class Pop_UseItem_Drink : PopWindowBase
{
    public UIButton _UseItem = null!;
    public Image _Icon = null!;
    public Label _Topic = null!;
    public Label _Content = null!;

    /// <summary>
    /// Taken when Setdata runs; until then it is Null, which Use treats as a failure.
    /// </summary>
    private ItemUseResult _UseSimulateResult;

    public string ID { get; private set; } = "";

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _UseItem.onClick.Add(Use);
    }

    public void Setdata(string itemID)
    {
        ID = itemID;
        _UseSimulateResult = UseableItemsCtrl.Instance.TryUseItem(itemID, simulateUse: true);
        _Icon.Sprite = ExcavateGameCtrl.Instance.GetIconSprite(itemID);
        if (UseableItemsCtrl.Instance.FindConfig(itemID) is { } drink)
        {
            _Topic.Text = drink.ItemName.ToLanguage();
            _Content.Text = drink.UseIntroduce.Fill(BusiestTeacherName().ToLanguage());
        }
    }

    /// <summary>
    /// Asks the same method that UseDrink uses to choose whom to serve, so the text names the
    /// teacher who would get the drink.
    /// </summary>
    private static string? BusiestTeacherName() =>
        TeacherCharacterCtrl.Instance.GetPreparingTimeLargest(out string teacherID)
            ? TeacherCharacterCtrl.Instance.FindConfig(teacherID)?.Name
            : "没有";

    private void Use()
    {
        // Having no drink left and having nobody preparing both end here, with the window left
        // open.
        if (_UseSimulateResult != ItemUseResult.Suc)
        {
            UIRoot.Instance.ShowMessageCenter("Msg_UseItemDrink_Fail".ToLanguage());
            return;
        }

        UseableItemsCtrl.Instance.TryUseItem(ID, simulateUse: false);
        Close();
    }
}
