namespace ChalkDays.Sign;

/// <summary>The saved sign-ins, oldest first, and the one-time bonuses that have been taken.</summary>
public sealed class SignDataRecord : ILocalData
{
    public List<SignData> _SignData = [];
    public List<FirstWeekAwardData> _FirstWeekAwardData = [];

    /// <summary>The day number of the last sign-in; -1 when there is none.</summary>
    public int GetLastSignStampDay() => _SignData is [.., var last] ? last.Days : -1;

    public void AddSignDataNow()
    {
        _SignData.Add(new() { _SignTimeStampSecond = TimeHelp.NowTimeStampTicks });
        Save();
    }

    /// <summary>Moves the last sign-in to now. The caller saves.</summary>
    public void FixLastSignRecord()
    {
        if (_SignData is [.., var last] && TimeHelp.Instance.IsServerTimeSynced)
        {
            last._SignTimeStampSecond = TimeHelp.NowTimeStampTicks;
        }
    }

    /// <summary>Notes that a slot's one-time bonus has been taken. The caller saves.</summary>
    public void GetFirstWeekAward(int slot) => _FirstWeekAwardData.Add(new() { _Week = slot, _HasGetFirstWeekBonus = true });

    public void Save() => LocalDataManager.Save(this);

    public void OnReset() => _SignData = [.. _SignData.OrderBy(sign => sign._SignTimeStampSecond)];
}

public sealed class SignData
{
    public int _SignTimeStampSecond;

    /// <summary>The local day number.</summary>
    public int Days => TimeHelp.GetStampDay(_SignTimeStampSecond);
}

public sealed class FirstWeekAwardData
{
    /// <summary>The slot, from 1 to 7.</summary>
    public int _Week;
    public bool _HasGetFirstWeekBonus;
}
