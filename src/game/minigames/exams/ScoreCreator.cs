using System.Globalization;
using ChalkDays.Character;
using ChalkDays.HangupGame;

namespace ChalkDays;

/// <summary>An exam of the present class, with the multipliers that turn its basic reward into learn points.</summary>
public sealed class ScoreCreator(float bonusMultBase = 1)
{
    private const int ExamCharacterID = 1013;

    private float bonusMult = 1;

    public ScoreSimulate simulate { get; } = new(bonusMultBase);

    public void Reset()
    {
        bonusMult = 1;
        simulate.Reset();
    }

    /// <summary>The multiplier that the player has chosen.</summary>
    public void SetBonusMult(float value) => bonusMult = value;

    public void CreateBonus()
    {
        var item = ClassroomAbilityCtrl.Instance.GetItemBonusValue(ClassroomAbilityCtrl.ScoreItem);
        if (float.TryParse(item.lastValue, CultureInfo.InvariantCulture, out float score)
            && int.TryParse(item.lastLv, CultureInfo.InvariantCulture, out int level))
        {
            simulate.Create(level, (int)score);
        }
    }

    /// <summary>The learn points to show or pay.</summary>
    public string GetBonus()
    {
        CharacterCtrl.Instance.GetCharacterBonus(ExamCharacterID, out float percent);
        return BigDecimal.Mul(BigDecimal.ToNumberText(bonusMult * ((percent * 0.01f) + 1)), simulate.FinalBonus());
    }
}

/// <summary>The final test has been sat and paid.</summary>
public sealed class PopFinalTestCompleteArgs(ScoreCreator scoreCreator) : IGameEventArgs
{
    public ScoreCreator _ScoreCreator = scoreCreator;
}
