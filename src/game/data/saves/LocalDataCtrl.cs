using ChalkDays.Achieve;
using ChalkDays.RedPoint;
using ChalkDays.Sign;

namespace ChalkDays;

/// <summary>Holds the eight save records. Whoever changes one saves it; only the backups are written on a timer.</summary>
public sealed class LocalDataCtrl : BaseCtrl<LocalDataCtrl>
{
    private const float BackupSeconds = 15;

    private bool _IsNewGuy;

    public GameSettings _GameSettings { get; private set; } = null!;

    public PlayerData _PlayerData { get; private set; } = null!;

    public PlayState _PlayState { get; private set; } = null!;

    public SignDataRecord _SignRecord { get; private set; } = null!;

    public RedPointData _RedPointData { get; private set; } = null!;

    public AchieveState _AchieveState { get; private set; } = null!;

    public AdPlayDatas _AdPlayDatas { get; private set; } = null!;

    public DailyDatas _DailyDatas { get; private set; } = null!;

    /// <summary>There was no save file at all when this run began.</summary>
    public bool IsNewGuy() => _IsNewGuy;

    public void SaveSettings() => LocalDataManager.Save(_GameSettings);

    public void SavePlayerData() => LocalDataManager.Save(_PlayerData);

    public void SavePlayState() => LocalDataManager.Save(_PlayState);

    public void SaveSign() => LocalDataManager.Save(_SignRecord);

    public void SaveAchieve() => LocalDataManager.Save(_AchieveState);

    public void SaveAdPlayDatas() => LocalDataManager.Save(_AdPlayDatas);

    public void SaveDailyDatas() => LocalDataManager.Save(_DailyDatas);

    /// <summary>
    /// Puts a reward that the player has just claimed on disk at once, with the balances that it paid into and the play state
    /// that says it was claimed, so that a crash cannot take it back. Learn points and keys are not saved by themselves.
    /// </summary>
    public void SaveClaim()
    {
        SavePlayerData();
        SavePlayState();
        Preferences.Save();
    }

    public void SaveAll()
    {
        SaveSettings();
        SavePlayerData();
        SavePlayState();
        SaveSign();
        LocalDataManager.Save(_RedPointData);
        SaveAchieve();
        SaveAdPlayDatas();
        SaveDailyDatas();
    }

    public void BackUpAll()
    {
        LocalDataManager.BackUp(_GameSettings);
        LocalDataManager.BackUp(_PlayerData);
        LocalDataManager.BackUp(_PlayState);
        LocalDataManager.BackUp(_SignRecord);
        LocalDataManager.BackUp(_RedPointData);
        LocalDataManager.BackUp(_AchieveState);
        LocalDataManager.BackUp(_AdPlayDatas);
        LocalDataManager.BackUp(_DailyDatas);
        Preferences.BackUp();
    }

    protected override void Initialize()
    {
        // A journal left by a kill may hold the first saves of all.
        Journal.Recover();
        CheckNewGuy();
        LocalDataManager.Load<GameSettings>(record => _GameSettings = record);
        LocalDataManager.Load<PlayerData>(record => _PlayerData = record);
        LocalDataManager.Load<PlayState>(record => _PlayState = record);
        LocalDataManager.Load<SignDataRecord>(record => _SignRecord = record);
        LocalDataManager.Load<RedPointData>(record => _RedPointData = record);
        LocalDataManager.Load<AchieveState>(record => _AchieveState = record);
        LocalDataManager.Load<AdPlayDatas>(record => _AdPlayDatas = record);
        LocalDataManager.Load<DailyDatas>(record => _DailyDatas = record);
        LocalDataManager.CheckPreferences();
        LocalDataManager.CheckJournal();
        _DailyDatas.Watch();
        Preferences.Written += LocalDataManager.CountWrite;
        TimerManager.Instance.AddTimerRepeat("AutoBackup", BackupSeconds, BackUpAll);
    }

    protected override void OnGameStart()
    {
    }

    private void CheckNewGuy()
    {
        string folder = FileManager.FullPath(LocalDataManager.Folder);
        FileManager.Try(() => _IsNewGuy = !Directory.Exists(folder) || !Directory.EnumerateFiles(folder).Any());
    }
}
