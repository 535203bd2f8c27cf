using ChalkDays.DailyMission;

namespace ChalkDays.RedPoint;

/// <summary>Something on a screen that shows a red dot.</summary>
public interface IRedPointReceiver
{
    RedPointType NoticeType { get; }

    /// <summary>A notice of the receiver's type has changed, perhaps not its own.</summary>
    void Notice(RedPointDataCheck condition);

    RedPointDataCheck GetCondition();
}

/// <summary>Turns game events into saved notices, and tells the dots on the screen when these change.</summary>
public sealed class RedPointManager : Singleton<RedPointManager>
{
    private readonly Dictionary<RedPointType, List<IRedPointReceiver>> _RedPointInstance = [];

    public RedPointData RedPointData => LocalDataCtrl.Instance._RedPointData;

    public static void RegisteInstance(IRedPointReceiver receiver)
    {
        ReceiversOf(receiver.NoticeType).Add(receiver);
        if (receiver.GetCondition() is var condition && !Instance.IfChecked(condition))
        {
            Instance.Boradcast(condition);
        }
    }

    public static void UnRegisteInstance(IRedPointReceiver receiver) => ReceiversOf(receiver.NoticeType).Remove(receiver);

    public void Init()
    {
        EventCentre.AddListener<OnUnlockCharacterArgs>(
            GameEventType.OnUnlockCharacter, args => AddUncheckedPoint(RedPointType.NewCharacter, args.characterID));
        EventCentre.AddListener<OnMissionProgressUpdateArgs>(
            GameEventType.OnMissionProgressUpdate, args => OnMissionProgress(args._Info));
        EventCentre.AddListener<AchieveCompleteArgs>(
            GameEventType.AchieveComplete, args => AddUncheckedPoint(RedPointType.AchieveBonus, args._CompletedAchieve.ID));
        EventCentre.AddListener<OnItemFragFullCollectedArgs>(
            GameEventType.OnItemFragFullCollected, args => AddUncheckedPoint(
                RedPointType.RecallItemFragFullCollect, args._ItemID));
    }

    /// <summary>Whether the notice has been seen or never raised. Without a message, whether all of the type have.</summary>
    public bool IfChecked(RedPointDataCheck condition) => string.IsNullOrEmpty(condition._Message)
        ? RedPointData.Find(condition._Type).TrueForAll(pair => pair._Args._HasCheck)
        : RedPointData.Find(condition)?._HasCheck ?? true;

    public void AddUncheckedPoint(RedPointType type, string message)
    {
        var condition = new RedPointDataCheck { _Type = type, _Message = message };
        RedPointData.AddUnCheck(condition);
        LocalDataManager.Save(RedPointData);
        Boradcast(condition);
    }

    /// <summary>The player has seen the receiver's notice.</summary>
    public void OnCheckNotice(IRedPointReceiver receiver)
    {
        var condition = receiver.GetCondition();
        if (RedPointData.Find(condition) is not { } notice)
        {
            return;
        }

        if (!notice._HasCheck)
        {
            notice._HasCheck = true;
            LocalDataManager.Save(RedPointData);
        }

        Boradcast(condition);
    }

    /// <summary>Puts out every dot of a type.</summary>
    public void CheckAll(RedPointType type)
    {
        RedPointData.Find(type).ForEach(pair => pair._Args._HasCheck = true);
        LocalDataManager.Save(RedPointData);
        Boradcast(new() { _Type = type });
    }

    public void Boradcast(RedPointDataCheck condition) =>
        Array.ForEach([.. ReceiversOf(condition._Type)], receiver => receiver.Notice(condition));

    private static List<IRedPointReceiver> ReceiversOf(RedPointType type) =>
        Instance._RedPointInstance.TryGetDicValueAndNew(type, static () => [])!;

    private void OnMissionProgress(BaseDailyMissionInfo mission)
    {
        // Yesterday's missions go on counting, but have no row on which their dot could be put out.
        if (mission.IsClaimable && DailyMissionCtrl.Instance._ExcutingDailyMissions.Contains(mission))
        {
            AddUncheckedPoint(RedPointType.MissionComplete, mission.ID);
        }
    }
}
