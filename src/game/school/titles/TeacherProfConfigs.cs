using ChalkDays.Utility;

namespace ChalkDays.Teacher.Professional;

/// <summary>The table of professional titles.</summary>
public sealed class TeacherProfConfigs
{
    public List<TeacherProfConfig> teacherProfConfigs = [];
}

public sealed class TeacherProfConfig
{
    public string ID = "";
    public string PLv = "";
    public string PName = "";
    public string PUnlockNextCondition = "";
    public string PLimitTeacherLevel = "";
    public string PLimitItemLevel = "";
    public string ReachBonusValue = "";

    /// <summary>What a dig can hide at this title.</summary>
    public List<ExcavateBonusConfig> ExcavatBonus = [];

    public int _TotalPow => ExcavatBonus.Sum(bonus => bonus.PowInt);

    /// <summary>One entry, drawn by weight; null when there is none.</summary>
    public ExcavateBonusConfig? GetRandExcavateBonus() =>
        ExcavatBonus.Count == 0 ? null : ProbabilityTool.ChooseData(ExcavatBonus);
}

/// <summary>An excavation item with its weight.</summary>
public sealed class ExcavateBonusConfig : IProbChooseable, IJsonHooks
{
    public string BonusID = "";
    public string Pow = "";
    public int PowInt;

    public float GetPow() => PowInt;

    public void OnAfterDeserialize() => PowInt = Pow.ToInt(0);
}
