/*
 * Builds an achievement object for each table row with a known condition and pays the bonus when
 * one is claimed. Initialize creates the objects and subscribes to the claim event; OnGameStart
 * later calls InitAchieve on each. A claim reaches OnAchieveGetBonus as an event, which credits
 * the player, saves and shows a message. The table and the saved state belong to LocalConfigsCtrl
 * and LocalDataCtrl and are looked up there on each access.
 */
using ChalkDays.Emoji;

namespace ChalkDays.Achieve;

/// <summary>Makes the achievements of the table, and pays those that are claimed.</summary>
public sealed class AchieveCtrl : BaseCtrl<AchieveCtrl>
{
    public OrderedDictionary<string, BaseAchieve> _Achieves { get; } = [];

    public AchieveState _AchieveState => LocalDataCtrl.Instance._AchieveState;

    public AchieveConfigs _AchieveConfigs => LocalConfigsCtrl.Instance._AchieveConfigs;

    public AchieveData GetAchieve(string id) => _AchieveState.GetData(id);

    public AchieveConfig? GetConfig(string id) => _AchieveConfigs._Dic.GetValueOrDefault(id);

    /// <summary>The bonus as a text with icons.</summary>
    public string GetBonusEmojiString(AchieveConfig config)
    {
        // Amounts that pay nothing leave no icon: BonusHP "5", BonusStar "0" and an empty
        // BonusLearnPoint give "[HeartPoint]5" and two spaces.
        return Part(EmojiID.HeartPoint, config.BonusHP)
            + Part(EmojiID.StarPoint, config.BonusStar)
            + Part(EmojiID.LearnPoint, Pays(config.BonusLearnPoint) ? BigDecimal.ToScientific(config.BonusLearnPoint) : "");

        static string Part(EmojiID icon, string amount) => Pays(amount) ? $"[{icon}]{amount}  " : "";
    }

    protected override void Initialize()
    {
        InitAchieves();
        EventCentre.AddListener<AchieveGetBonusArgs>(GameEventType.AchieveGetBonus, OnAchieveGetBonus);
    }

    protected override void OnGameStart()
    {
        foreach (var achieve in _Achieves.Values)
        {
            achieve.InitAchieve();
        }
    }

    /// <summary>
    /// Compares text and not a number, so "0" pays nothing but "00" would count as a payment.
    /// </summary>
    private static bool Pays(string? amount) => amount is not (null or "" or "0");

    private static BaseAchieve? Create(AchieveConfig row) => row._ConditionType switch
    {
        ConditionType.StudentCollection => new Achieve_StudentCollection { ID = row.ID },
        ConditionType.FirstXXXScore => new Achieve_FirstXXXScore { ID = row.ID },
        ConditionType.AllBestScore => new Achieve_AllBestScore { ID = row.ID },
        ConditionType.ExStudentCollection => new Achieve_ExStudentCollection { ID = row.ID },
        _ => null,
    };

    private void InitAchieves()
    {
        foreach (var row in _AchieveConfigs.achieveConfigs)
        {
            if (Create(row) is { } achieve)
            {
                // The indexer overwrites, so of two rows with the same ID the later one keeps its
                // object.
                _Achieves[row.ID] = achieve;
            }
            else
            {
                Logger.Warning($"成就解析失败,ID = {row.ID} , Condition = {row.ConditionType}");
            }
        }
    }

    private void OnAchieveGetBonus(AchieveGetBonusArgs args)
    {
        var config = args._CompletedAchieve._AchieveConfig;
        var player = PlayerDataCtrl.Instance;
        // The single notices are switched off because one message at the end lists the whole
        // bonus.
        player.AppendHp(config.BonusHP.ToInt(), showNotice: false);
        player.AppendStarPoint(config.BonusStar.ToInt(), showMessage: false);
        // Passed on without ToInt, so the amount is not tied to the range of an int; an empty one
        // never reaches the call.
        if (Pays(config.BonusLearnPoint))
        {
            player.AppendLearnPoint(config.BonusLearnPoint, showMessage: false);
        }

        // Runs after the three credits, so that one save follows the complete payout.
        LocalDataCtrl.Instance.SaveClaim();

        UIRoot.Instance.ShowMessageCenter(GetBonusEmojiString(config));
    }
}
