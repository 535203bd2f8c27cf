using ChalkDays.ItemSystem;

namespace ChalkDays.Excavate;

public enum GameState
{
    Null,
    Start,
    GameOver,
}

/// <summary>The dig: what it can turn up, the hits and finds of the current one, and their payout.</summary>
public sealed partial class ExcavateGameCtrl : BaseCtrl<ExcavateGameCtrl>
{
    /// <summary>The hits that a dig starts with, and the most that can be held.</summary>
    public const int ExcavateHandleTimes = 15;

    private Template? _treasureTemplate;

    public GameState _GameState { get; set; }

    /// <summary>The hits that are left.</summary>
    public int _HandleTimes { get; set; }

    /// <summary>The items found, in order. They stay until the next dig starts, for the office to show.</summary>
    public List<string> _ExcavateTreasuresBonusID { get; } = [];

    private static OrderedDictionary<string, ExcavateItemsConig> Items =>
        LocalConfigsCtrl.Instance._ExcavateItemsConigs.ExcavateItemsDic;

    public ExcavateItemsConig? FindConfig(string? id) => id is null ? null : Items.GetValueOrDefault(id);

    public List<ExcavateItemsConig> FindConfigWhere(Func<ExcavateItemsConig, bool> predicate) =>
        [.. Items.Values.Where(predicate)];

    /// <summary>Any row of that type, or of any type for <see cref="ExcavateItemType.Null"/>; null when none is left.</summary>
    public ExcavateItemsConig? RandExcavateItem(ExcavateItemType type, ICollection<ExcavateItemsConig>? except = null)
    {
        var candidates = FindConfigWhere(row =>
            (type == ExcavateItemType.Null || row._ItemType == type) && except?.Contains(row) != true);
        return candidates.Count > 0 ? Dice.Pick(candidates) : null;
    }

    public Sprite? GetResSprite(string id) => LoadSprite(FindConfig(id)?.ResName);

    public Sprite? GetIconSprite(string id) => LoadSprite(FindConfig(id)?.PopIconResName) ?? GetResSprite(id);

    /// <summary>The item's size in cells. False, with one cell, when it has no row.</summary>
    public bool GetBlockSize(string id, out Vector2 size)
    {
        var config = FindConfig(id);
        size = config is null ? Vector2.One : new(config.BlockX, config.BlockY);
        return config is not null;
    }

    /// <summary>The cells of a rectangle, column by column.</summary>
    public List<Vector2> GetBlocksOverPos(Vector2 origin, Vector2 size) =>
        [.. Enumerable.Range(0, (int)size.X).SelectMany(x => Enumerable.Range(0, (int)size.Y).Select(y => origin + new Vector2(x, y)))];

    public ExcavateTreasure GenTreasureByConfig(Node parent)
    {
        _treasureTemplate ??= AssetBundleManager.Instance.LoadAsset<Template>(AssetBundleNames.prefabs, nameof(ExcavateTreasure))
            ?? throw new InvalidDataException("The treasure's template is missing.");
        return _treasureTemplate.Instantiate(parent).Require<ExcavateTreasure>();
    }

    /// <summary>True while the counter holds as many hits as it can.</summary>
    public bool HitsAreFull => _HandleTimes >= ExcavateHandleTimes;

    /// <summary>The hits that adding this many would really bring, the counter being capped.</summary>
    public int HitsGainedBy(int times) => Math.Clamp(_HandleTimes + times, 0, ExcavateHandleTimes) - _HandleTimes;

    /// <summary>Adds hits up to the cap; the toast tells what was really gained, and stays away when nothing was.</summary>
    public void AddHandleTimes(int times, bool showMessage)
    {
        int gained = HitsGainedBy(times);
        _HandleTimes += gained;
        if (showMessage && gained > 0)
        {
            UIRoot.Instance.ShowMessageCenter("Msg_ExcavateGame_AddHandleTimes_Format1".ToLanguage().Fill(gained));
        }

        EventCentre.Broadcast(GameEventType.UpdateHandleTimes, new UpdateHandleTimesArgs());
    }

    /// <summary>Pays one fragment for each find.</summary>
    public void AddListFragBonus(List<string> found)
    {
        found.ForEach(id => CollectableItemsCtrl.Instance.AddExcavateItemFrag(id, 1));
        LocalDataCtrl.Instance.SavePlayState();
    }

    /// <summary>Pays the prepare points of the current finds.</summary>
    public void GetCurListBonus(bool isDouble)
    {
        int sum = _ExcavateTreasuresBonusID.Sum(CollectableItemsCtrl.Instance.GetExcavatGeteItemBonus);
        PlayerDataCtrl.Instance.AppenPreparePoint(isDouble ? sum * 2 : sum, showMessage: true);
        LocalDataCtrl.Instance.SaveClaim();
    }

    protected override void Initialize()
    {
    }

    protected override void OnGameStart()
    {
    }

    private static void AnnounceGain(string formatID, int gain) =>
        UIRoot.Instance.ShowMessageCenter(formatID.ToLanguage().Fill("+{0}".Fill(gain)));

    private static Sprite? LoadSprite(string? name) =>
        string.IsNullOrEmpty(name) ? null : AssetBundleManager.Instance.LoadAsset<Sprite>(AssetBundleNames.textures, name);
}
