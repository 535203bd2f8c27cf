namespace ChalkDays.AnswerGameSystem;

/// <summary>What a special question pays. A member's value is also the index of its icon.</summary>
public enum AnswerBonusType
{
    Null,

    /// <summary>Seconds of patrol time.</summary>
    ClassCommittee,
    LearnPoint,
    StarPoint,
}

/// <summary>What one question pays: its stars, and perhaps an extra of some type.</summary>
public sealed record AnswerBonus(AnswerBonusType _Type, string _BonusValue, string _BasicBonusValue)
{
    /// <summary>The extra as the player reads it.</summary>
    public string Text => AnswerGameCtrl.Instance.GetAnswerBonusStr(_Type, _BonusValue);

    /// <summary>At the prices of this moment.</summary>
    public static AnswerBonus Of(AnswerConfig row) =>
        new((AnswerBonusType)row.BonusType, row.GetBonusValue(), row.BasicBonusValue);
}
