/*
 * Changes the player's balances and tells the rest of the game about it. Hearts, learn, star and
 * prepare points and keys live in the PlayerData of LocalDataCtrl, while diamonds and ad cards
 * live in Preferences. A change is checked where a rule applies, written, and then broadcast, so a
 * listener that reads the balance gets the new value. Star and prepare points share Change for
 * gains and Release for spending; GetAward routes a table row to the matching method by its type
 * name.
 */
using ChalkDays.Emoji;
using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>
/// The one place where the player's balances change. Hearts, and gains of star and prepare points, are saved at once;
/// learn points, keys and spending wait for the caller's save or the next one.
/// </summary>
public sealed partial class PlayerDataCtrl : BaseCtrl<PlayerDataCtrl>
{
    /// <summary>
    /// Sums from this amount on go through BigDecimal.SubFloat with 0 before they are stored;
    /// 999999999.5 is still kept as it is.
    /// </summary>
    private const string WholeLearnPointsFrom = "1000000000";

    public PlayerData _PlayerData => LocalDataCtrl.Instance._PlayerData;

    public PlayState _PlayState => LocalDataCtrl.Instance._PlayState;

    public string LearnPoint => _PlayerData.learnPoint;

    public int HeartPoint => _PlayerData.heartPoint;

    public int Diamond
    {
        get => GetDiamond();
        set
        {
            // Has to come before the write, because the gain is measured against the stored
            // balance: going from 5 to 8 announces +3, while a fall to 3 announces nothing.
            AnnounceGain(EmojiID.Diamond, value - GetDiamond(), value > GetDiamond());
            Preferences.SetInt(nameof(Diamond), Math.Max(value, 0));
            EventCentre.Broadcast(GameEventType.OnDiamondChanged);
        }
    }

    public int FreeAdCard
    {
        get => GetFreeAdCard();
        set
        {
            AnnounceGain(EmojiID.FreeAdCard, value - GetFreeAdCard(), value > GetFreeAdCard());
            Preferences.SetInt(nameof(FreeAdCard), value);
            EventCentre.Broadcast(GameEventType.OnFreeAdCardChanged);
        }
    }

    public int GetStar() => _PlayerData.starPoint;

    public int GetPreparePoint() => _PlayerData.preparePoint;

    /// <summary>
    /// The stored count can be below zero, as ReleaseKey refuses only when this returns 0. With 1
    /// key, releasing 3 stores -2, which reads as 0 here, and a later gain of 2 gives 2.
    /// </summary>
    public int GetKeyCount() => Math.Max(_PlayerData.keyConut, 0);

    public int GetDiamond() => Math.Max(Preferences.GetInt(nameof(Diamond)), 0);

    public int GetFreeAdCard() => Preferences.GetInt(nameof(FreeAdCard));

    public void SavePlayerData() => LocalDataCtrl.Instance.SavePlayerData();

    /// <summary>Adds an amount, which may be negative. False when it is no number or would overdraw the balance.</summary>
    public bool AppendLearnPoint(string appendValue, bool showMessage)
    {
        if (!BigDecimal.CheckNumber(appendValue).IsNumber)
        {
            Logger.Error($"\"{appendValue}\" is no amount of learn points.");
            return false;
        }

        string sum = BigDecimal.Add(LearnPoint, appendValue);
        // Spending comes through here as a negative amount. From a balance of 100, -100 leaves 0
        // and succeeds; -101 returns false before any message, write or event.
        if (!BigDecimal.IsBiggerOrEqualThan(sum, "0"))
        {
            return false;
        }

        if (showMessage)
        {
            AnnounceGain(EmojiID.LearnPoint, BigDecimal.ToScientific(appendValue), true);
        }

        _PlayerData.learnPoint = BigDecimal.IsBiggerOrEqualThan(sum, WholeLearnPointsFrom) ? BigDecimal.SubFloat(sum, 0) : sum;
        EventCentre.Broadcast(GameEventType.OnChangeLearnPoint, new OnChangeLearnPointArgs { appendValue = appendValue });
        return true;
    }

    /// <summary>Sets the hearts. Caps are the caller's business.</summary>
    public bool ChangeHp(int newValue)
    {
        if (newValue < 0)
        {
            return false;
        }

        _PlayerData.heartPoint = newValue;
        EventCentre.Broadcast(GameEventType.OnChangeHP_NoArgs);
        SavePlayerData();
        return true;
    }

    public bool AppendHp(int valueChange, bool showNotice = true)
    {
        // A change of zero returns false without an event or a save. So does one that ChangeHp
        // refuses: with 3 hearts, -4 would make -1.
        bool changed = valueChange != 0 && ChangeHp(HeartPoint + valueChange);
        if (changed && showNotice)
        {
            // Only a gain needs a sign added, since a negative number brings its own minus.
            Announce("[{0}] {1}{2}".Fill(EmojiID.HeartPoint, valueChange > 0 ? "+" : "", valueChange));
        }

        return changed;
    }

    /// <summary>
    /// Takes the number of hearts to spend as a positive value.
    /// </summary>
    public bool ReleaseHP(int valueChange, bool showNotice) => AppendHp(-valueChange, showNotice);

    public void AppendStarPoint(int appendValue, bool showMessage = true) => ChangeStarPoint(appendValue, true, showMessage);

    public void ChangeStarPoint(int value, bool append, bool showMessage) =>
        Change(ref _PlayerData.starPoint, value, append, showMessage, EmojiID.StarPoint, BroadcastStars);

    public bool ReleaseStarPoint(int release) => Release(ref _PlayerData.starPoint, release, BroadcastStars);

    public void AppenPreparePoint(int value, bool showMessage) => ChangePreparePoint(value, true, showMessage);

    public void ChangePreparePoint(int value, bool append, bool showMessage) =>
        Change(ref _PlayerData.preparePoint, value, append, showMessage, EmojiID.PreparePoint, BroadcastPreparePoints);

    public bool ReleasePreparePoint(int release) => Release(ref _PlayerData.preparePoint, release, BroadcastPreparePoints);

    public void AddKey(int appendCount, bool showMessage)
    {
        AnnounceGain(EmojiID.Key, appendCount, showMessage);
        SetKeys(GetKeyCount() + appendCount);
    }

    /// <summary>False when there is no key at all.</summary>
    public bool ReleaseKey(int releaseCount, bool showMessage)
    {
        if (GetKeyCount() == 0)
        {
            return false;
        }

        if (showMessage)
        {
            Announce("[{0}] -{1}".Fill(EmojiID.Key, releaseCount));
        }

        SetKeys(GetKeyCount() - releaseCount);
        return true;
    }

    /// <summary>Adds diamonds now, and tells the counters after <paramref name="delayBroadcast"/> seconds.</summary>
    public void AddDiamond(int value, float delayBroadcast)
    {
        AnnounceGain(EmojiID.Diamond, value, true);
        // Written directly because the Diamond setter would broadcast at once. Until the delay is
        // over, the balance is already higher than what listeners were last told.
        Preferences.SetInt(nameof(Diamond), GetDiamond() + value);
        DelayCallAction.Instance.DelayStart(delayBroadcast, () => EventCentre.Broadcast(GameEventType.OnDiamondChanged));
    }

    /// <summary>Grants one award without a message. False when it is empty or of an unknown type.</summary>
    public bool GetAward<T>(T config)
        where T : IAwardConfig
    {
        string value = config.GetAwardValue();
        // An empty or zero value is given a null type, which falls to the default case and so
        // grants nothing.
        switch (value is null or "" or "0" ? null : config.GetAwardType())
        {
            case nameof(EmojiID.Key):
                AddKey(value.ToInt(0), false);
                return true;
            case nameof(EmojiID.StarPoint):
                AppendStarPoint(value.ToInt(0), false);
                return true;
            case nameof(EmojiID.PreparePoint):
                AppenPreparePoint(value.ToInt(0), false);
                return true;
            case nameof(EmojiID.LearnPoint):
                // Null cannot get this far, as it was sent to the default case above. The result
                // is passed on because the amount may be refused.
                return AppendLearnPoint(value!, false);
            default:
                return false;
        }
    }

    /// <summary>Grants the awards and lists them in one message. False when none granted anything.</summary>
    public bool GetAwards<T>(IEnumerable<T> configs)
        where T : IAwardConfig
    {
        // The filter itself does the granting. Collecting into an array runs it once; enumerating
        // the query a second time would grant the awards again.
        string[] granted = [.. configs.Where(GetAward).Select(award => $"[{award.GetAwardType()}] +{award.GetAwardValue()}")];
        if (granted.Length > 0)
        {
            Announce(string.Join("  ", granted));
        }

        return granted.Length > 0;
    }

    protected override void Initialize()
    {
    }

    private static void Announce(string message) => UIRoot.Instance.ShowMessageCenter(message);

    private static void AnnounceGain(EmojiID icon, object amount, bool wanted)
    {
        if (wanted)
        {
            Announce("[{0}] +{1}".Fill(icon, amount));
        }
    }

    private static void BroadcastStars() => EventCentre.Broadcast(GameEventType.OnChangeStarPoint, new OnChangeStarPointArgs());

    private static void BroadcastPreparePoints() => EventCentre.Broadcast(GameEventType.PreparePointChanged_NoArgs);

    private static bool Release(ref int balance, int amount, Action broadcast)
    {
        // The whole balance may be spent: 5 of 5 leaves 0, while 6 of 5 is refused without a
        // broadcast.
        if (amount > balance)
        {
            return false;
        }

        balance -= amount;
        broadcast();
        return true;
    }

    /// <summary>
    /// Takes the balance by reference, so that the write lands in the PlayerData field of the
    /// caller's choice.
    /// </summary>
    private void Change(ref int balance, int value, bool append, bool showMessage, EmojiID icon, Action broadcast)
    {
        // Adding zero is skipped, but setting to zero goes on, as that can be a real change.
        if (append && value == 0)
        {
            return;
        }

        balance = append ? balance + value : value;
        // A value that is set outright is no gain, so it is never announced, whatever showMessage
        // says.
        AnnounceGain(icon, value, append && showMessage);
        broadcast();
        SavePlayerData();
    }

    private void SetKeys(int count)
    {
        // Built before the write, since it needs the old count next to the new one.
        var change = new OnKeyCountChangedArgs(_PlayerData.keyConut, count);
        _PlayerData.keyConut = count;
        EventCentre.Broadcast(GameEventType.OnKeyCountChanged, change);
    }
}
