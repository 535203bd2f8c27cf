namespace ChalkDays;

/// <summary>One exam of the class: how many students fall into each score band, the average, and the basic reward.</summary>
public sealed class ScoreSimulate(float bonusMultBase)
{
    /// <summary>
    /// Of a minute of the classroom's income and the class average: about a minute's worth, from 0.8 of it for the weakest
    /// class to 1.2 for a class of full marks, so that a test is worth sitting at every stage and the trophy still counts.
    /// </summary>
    private const string BasicBonusFormula = "{0}*(0.8+{1}/1875)";

    /// <summary>How far a row's shares may miss 1.</summary>
    public const float ShareTolerance = 0.001f;

    private string _basictBonus = "0";
    private string? _finalBonus;

    public int _averageScore { get; private set; }

    /// <summary>
    /// Students in each band, the lowest first. The bands are 50 points wide from 350; the eighth is 750 alone.
    /// </summary>
    public int[] _scoreDistribute { get; private set; } = [];

    public void Reset() => (_basictBonus, _finalBonus) = ("0", null);

    /// <summary>Sits the exam. It earns nothing until the score item has both a level and a value.</summary>
    public void Create(int itemLv, int itemBonus)
    {
        Reset();
        var row = FindRow(itemBonus);
        int students = LocalDataCtrl.Instance._PlayerData.studentTotal.Count;
        _scoreDistribute = GenerateScore(row.scoreArray, students);
        _averageScore = row.GenAverage();
        if (itemLv > 0 && itemBonus > 0)
        {
            GenBasicBonus(BasicBonusFormula.Fill(StudentCtrl.MinuteOfIncome(), _averageScore));
        }
    }

    /// <summary>The basic reward times the test's own multiplier.</summary>
    public string FinalBonus() => _finalBonus ??= BigDecimal.Mul(_basictBonus, BigDecimal.ToNumberText(bonusMultBase));

    /// <summary>Shares are rounded down, and the band that completes them takes everybody who is left.</summary>
    internal static int[] GenerateScore(float[] shares, int students)
    {
        int[] bands = new int[shares.Length];
        float sum = 0;
        for (int band = 0; band < shares.Length; band++)
        {
            sum += shares[band];
            if (sum > 1 + ShareTolerance)
            {
                Logger.Error("考试成绩分数分布异常");
                break;
            }

            if (sum >= 1 - ShareTolerance)
            {
                bands[band] = students - bands.Sum();
                break;
            }

            bands[band] = Math.Clamp((int)(shares[band] * students), 0, students);
        }

        return bands;
    }

    private static ScoreSimulateConfig FindRow(int itemBonus)
    {
        var rows = LocalConfigsCtrl.Instance._ScoreSimulateConfigs.scoreSimulateConfigs;
        if (rows.Find(row => row.ScoreGreater >= itemBonus) is { } found)
        {
            return found;
        }

        Logger.Error("Can not find simulate {0}".Fill(itemBonus));
        return rows[^1];
    }

    private void GenBasicBonus(string expression)
    {
        if (new RPN().Calculate(expression) is { Length: > 0 } bonus)
        {
            _basictBonus = bonus;
        }
        else
        {
            Logger.Error("考试奖励解析失败:公式={0}".Fill(expression));
        }
    }
}
