namespace ChalkDays.Sign;

/// <summary>One sign-in a day, in a cycle of seven slots that a missed day neither resets nor skips.</summary>
public sealed class SignCtrl : BaseCtrl<SignCtrl>
{
    public const int SlotCount = 7;

    public SignDataRecord signRecord => LocalDataCtrl.Instance._SignRecord;

    public SignBonusConfigs signBonusConfig => LocalConfigsCtrl.Instance._SignBonusConfig;

    public bool CanSign()
    {
        if (!TimeHelp.Instance.IsServerTimeSynced)
        {
            return false;
        }

        CheckSign();
        return !HasSign();
    }

    /// <summary>After the clock has gone back, today counts as the day of the last sign-in.</summary>
    public void CheckSign()
    {
        if (TimeHelp.GetStampDay() < signRecord.GetLastSignStampDay())
        {
            signRecord.FixLastSignRecord();
            signRecord.Save();
        }
    }

    public bool HasSign() => signRecord.GetLastSignStampDay() == TimeHelp.GetStampDay();

    /// <summary>Signs in unless today already is. It pays nothing: see <see cref="GetSignBonus"/>.</summary>
    public bool TrySign()
    {
        int last = signRecord.GetLastSignStampDay();
        int today = TimeHelp.GetStampDay();
        if (today < last)
        {
            Logger.Error("签到日期异常 lastDay={0},nowDays={1},timestamp = {2}".Fill(last, today, TimeHelp.NowTimeStampTicks));
        }
        else if (today > last)
        {
            SignNow();
        }

        return today > last;
    }

    public void SignNow() => signRecord.AddSignDataNow();

    /// <summary>The index, from 0, of the slot that is signed next.</summary>
    public int GetCurSignWeek() => GetTotalSign() % SlotCount;

    public int GetTotalSign() => signRecord._SignData.Count;

    public SignBonusConfig? FindConfigByWeekIndex(int slot) => signBonusConfig.GetConfigByWeek(slot);

    /// <summary>The slot has a one-time bonus that is still to be had.</summary>
    public bool HasFirstWeekBonus(int slot) =>
        FindConfigByWeekIndex(slot) is { FirstWeekBonusIsConfiged: true } && !HasGetFirstWeekBonus(slot);

    public bool HasGetFirstWeekBonus(int slot) =>
        signRecord._FirstWeekAwardData.Exists(award => award._Week == slot && award._HasGetFirstWeekBonus);

    /// <summary>What signing that row's slot would pay now.</summary>
    public (string Type, string Value) BonusOf(SignBonusConfig row) =>
        HasFirstWeekBonus(row.Day.ToInt()) ? (row.FirstWeekBonusType, row.FirstWeekBonusValue) : (row.BonusType, row.BonusValue);

    public void GetSignBonus(bool isDouble, int slot)
    {
        if (FindConfigByWeekIndex(slot) is not { } row)
        {
            return;
        }

        var (type, value) = BonusOf(row);
        GetBonus(type, value, isDouble);
        if (HasFirstWeekBonus(slot))
        {
            signRecord.GetFirstWeekAward(slot);
            LocalDataCtrl.Instance.SaveSign();
        }
    }

    public void GetBonus(string type, string value, bool isDouble)
    {
        int amount = value.ToInt() * (isDouble ? 2 : 1);
        GoodsType? goods = type switch
        {
            SignBonusConfig.BonutTypeHP => GoodsType.Heart,
            SignBonusConfig.BonutTypeStar => GoodsType.Star,
            SignBonusConfig.BonutTypeKey => GoodsType.Key,
            _ => null,
        };
        goods?.Grant(amount);
    }

    protected override void Initialize()
    {
    }

    protected override void OnGameStart()
    {
    }
}
