using ChalkDays.Character;
using ChalkDays.Teacher.Professional;

namespace ChalkDays.HangupGame;

/// <summary>The classroom items: what they yield and cost at their levels, and how they are levelled.</summary>
public sealed class ClassroomAbilityCtrl : BaseCtrl<ClassroomAbilityCtrl>
{
    public const int OfflineIncomeItem = 1001;
    public const int BookTimeItem = 1002;
    public const int BookValueItem = 1003;
    public const int ScoreItem = 1004;

    private const int DiscountCharacter = 1011;

    private readonly RPN rpn = new();
    private readonly Dictionary<int, LocalItemBonusData> catchValue = [];

    private static HangupItemConfigs Table => LocalConfigsCtrl.Instance._HangupItemConfigs;

    private static string? LevelCap => TeacherProfessionalCtrl.Instance.TpcGlobal()?.PLimitItemLevel;

    /// <exception cref="InvalidDataException">The table has no such item.</exception>
    public static HangupItemConfig GetConfig(int itemID) =>
        Table.Get(itemID) ?? throw new InvalidDataException("Cant find item config ID = {0}".Fill(itemID));

    public List<int> GetAbilityConfigs() => [.. Table.DataDic.Keys];

    public HangupItemState GetItemState(int itemID) => LocalDataCtrl.Instance._PlayState.HangupItemStates.Get(itemID);

    /// <summary>The item's values at its level, without any character's bonus. They are evaluated once a level.</summary>
    public LocalItemBonusData GetItemBonusValue(int itemID)
    {
        var data = catchValue.TryGetDicValueAndNew(itemID, static () => new LocalItemBonusData());
        string level = GetItemState(itemID).lv;
        if (data.lastLv != level)
        {
            var config = GetConfig(itemID);
            data.lastLv = level;
            data.lastValue = Evaluate(config.BonusValue, level) ?? data.lastValue;
            data.lastValue2 = Evaluate(config.BonusValue2, level) ?? data.lastValue2;
        }

        return data;
    }

    /// <summary>The price of the next level; empty when its formula does not evaluate.</summary>
    public string GetItemLvUpConsume(int itemID)
    {
        string? price = Evaluate(GetConfig(itemID).LvUpConsume, GetItemState(itemID).lv);
        float share = GetLvUpConsumeReduceMul();
        return price is null ? "" : share < 1 ? BigDecimal.Mul(price, BigDecimal.ToNumberText(share)) : price;
    }

    /// <summary>The share of a price that is left after the discount.</summary>
    public float GetLvUpConsumeReduceMul()
    {
        CharacterCtrl.Instance.GetCharacterBonus(DiscountCharacter, out float percent, 1);
        return Math.Clamp(1 - (percent * 0.01f), 0, 1);
    }

    /// <summary>How many more students the item needs.</summary>
    public int ItemUnlockNeed(int itemID) =>
        Math.Max(0, GetConfig(itemID).UnlockNeed.ToInt() - LocalDataCtrl.Instance._PlayerData.studentTotal.Count);

    public bool CanLevelUpToLimit(int itemID, out int levelsLeft)
    {
        levelsLeft = Math.Max(0, LevelCap.ToInt() - GetItemState(itemID).lv.ToInt());
        return true;
    }

    /// <summary>Takes the price of one level, or tells the player that it is too high.</summary>
    public bool PayForLevelUp(int itemID)
    {
        string price = GetItemLvUpConsume(itemID);
        if (price.Length == 0)
        {
            Logger.Error("The price of item {0} does not evaluate.".Fill(itemID));
            return false;
        }

        bool paid = PlayerDataCtrl.Instance.AppendLearnPoint(BigDecimal.Sub("0", price), false);
        if (!paid)
        {
            UIRoot.Instance.ShowMessageCenter("Msg_HangUpGame_Classroom_ItemLvUpFail_NeedResource");
        }

        return paid;
    }

    /// <summary>
    /// Buys up to <paramref name="lvUp"/> levels. With <paramref name="forceUp"/> they are free and pass the title's cap.
    /// </summary>
    public void LevelUp(int itemID, int lvUp, bool forceUp)
    {
        var state = GetItemState(itemID);
        int before = state.lv.ToInt();
        if (forceUp)
        {
            state.lv = (before + lvUp).ToText();
        }
        else if (before >= LevelCap.ToInt(int.MaxValue))
        {
            PopWindowManager.Instance.OpenWindow<PopWindowBase>(PopWindowName.Pop_GotoTeacherOffice);
        }
        else
        {
            for (int bought = 1; bought <= Math.Max(lvUp, 1) && PayForLevelUp(itemID); bought++)
            {
                state.lv = (before + bought).ToText();
            }
        }

        if (state.lv.ToInt() != before)
        {
            EventCentre.Broadcast(GameEventType.OnItemLvUp, new OnItemLvUpArgs { itemID = itemID.ToText(), itemLv = state.lv });
            LocalDataCtrl.Instance.SavePlayState();
        }
    }

    protected override void Initialize()
    {
    }

    protected override void OnGameStart()
    {
    }

    private string? Evaluate(string formula, string level) =>
        rpn.Calculate(formula.Replace("{0}", level, StringComparison.Ordinal)) is { Length: > 0 } value ? value : null;
}
