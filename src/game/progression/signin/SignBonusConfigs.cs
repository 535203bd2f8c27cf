namespace ChalkDays.Sign;

/// <summary>The table of the sign-in week.</summary>
public sealed class SignBonusConfigs
{
    public SignBonusConfig[] signBonusConfigs = [];

    /// <summary>The one row of that slot; null, with an error in the log, when there is none or several.</summary>
    public SignBonusConfig? GetConfigByWeek(int slot)
    {
        string day = Math.Clamp(slot, 0, signBonusConfigs.Length).ToText();
        if (Array.FindAll(signBonusConfigs, row => row.Day == day) is [var only])
        {
            return only;
        }

        Logger.Error("GetSignConfig Fail " + day);
        return null;
    }
}

public sealed class SignBonusConfig
{
    public const string BonutTypeHP = "HeartPoint";
    public const string BonutTypeStar = "StarPoint";
    public const string BonutTypeKey = "Key";

    public string Day = "";
    public string BonusType = "";
    public string BonusValue = "";

    // Paid only the first time that this slot is signed.
    public string FirstWeekBonusType = "";
    public string FirstWeekBonusValue = "";

    /// <summary>The exceptional student whom this slot unlocks; empty or "0" for none.</summary>
    public string BonusCharacterID = "";

    public bool HasBonusCharacter => BonusCharacterID is not (null or "" or "0");

    public bool FirstWeekBonusIsConfiged =>
        !string.IsNullOrEmpty(FirstWeekBonusType) && FirstWeekBonusValue is not (null or "" or "0");
}
