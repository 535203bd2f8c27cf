/*
 * Turns progress made elsewhere into unlocked students, and announces them later. UnlockCharacter
 * changes the record, broadcasts and saves. The broadcast comes back to OnUnlockCharacter, which
 * queues the ID in memory until CheckUnmakesurePop drains the queue into pop-ups. CharacterSupply
 * walks the table and sends whatever riddle clears or sign-in days have earned down the same path.
 */
using System.Globalization;
using ChalkDays.Sign;

namespace ChalkDays.Character;

public sealed partial class CharacterCtrl
{
    /// <summary>Unlocked, and not announced yet. It is not saved.</summary>
    private readonly Queue<string> _UncheckedNewCharacterID = [];

    /// <summary>The student whom clearing that riddle level would unlock now.</summary>
    public CharacterConfig? CheckLevel(string? levelID)
    {
        if (!TryParse(levelID, out int id) || id == 0)
        {
            return null;
        }

        // Turns the ID back into the level's number, so the ID LevelIDOffset + 5 looks for number
        // 5. The match is on text, and only the first matching row counts.
        string order = (id - LevelIDOffset).ToText();
        var config = RowsOf(CharacterUnlockType.Level).FirstOrDefault(row => row.UnlockValue == order);
        return config is null || FindOwnCharacterData(config.ID).IsUnlock ? null : config;
    }

    /// <returns>False when the student was unlocked already.</returns>
    public bool UnlockCharacter(string id, bool showMessage)
    {
        var own = FindOwnCharacterData(id);
        if (own.IsUnlock)
        {
            return false;
        }

        (own.IsUnlock, own.Level) = (true, 0);
        if (showMessage)
        {
            UnlockCharacterMessage(id);
        }

        // The record is changed before this, so listeners already see the student unlocked at
        // level 0.
        EventCentre.Broadcast(GameEventType.OnUnlockCharacter, new OnUnlockCharacterArgs(id));
        LocalDataCtrl.Instance.SavePlayState();
        return true;
    }

    public void UnlockCharacterMessage(string id) =>
        UIRoot.Instance.ShowMessageCenter("獲得新資優生：{0}".Fill(FindConfig(id)?.NameID.ToLanguage()));

    /// <summary>Unlocks every student who has been earned and is still locked, as after a change of the table.</summary>
    public void CharacterSupply()
    {
        int days = SignCtrl.Instance.GetTotalSign();
        foreach (var config in _CharacterConfigs.CharacterDic.Values)
        {
            if (config._UnlockType == CharacterUnlockType.Sign)
            {
                // One call covers all the sign-in rows, so further rows of that kind repeat it;
                // UnlockCharacter then returns false before any message or broadcast.
                SupplySignCharacters(days);
            }
            else if (config._UnlockType == CharacterUnlockType.Level
                && _PlayState.PlayRiddleStates.Get(UnlockNumber(config) + LevelIDOffset).ClearCount > 0)
            {
                UnlockCharacter(config.ID, showMessage: true);
            }
        }
    }

    /// <summary>Queues a pop-up for each student who has not been announced.</summary>
    public void CheckUnmakesurePop()
    {
        while (_UncheckedNewCharacterID.TryDequeue(out string? id))
        {
            Announce(id);
        }
    }

    private static void Announce(string id) =>
        PopWindowManager.Instance.OpenWindow<Pop_NewExStudentUnlock>(
            PopWindowName.Pop_NewExStudentUnlock, pop => pop.SetStyle(id));

    /// <summary>
    /// Level and Sign rows must hold a whole number here, since Parse throws on anything else,
    /// including empty text.
    /// </summary>
    private static int UnlockNumber(CharacterConfig config) => int.Parse(config.UnlockValue, CultureInfo.InvariantCulture);

    private IEnumerable<CharacterConfig> RowsOf(CharacterUnlockType kind) =>
        _CharacterConfigs.CharacterDic.Values.Where(row => row._UnlockType == kind);

    private void SupplySignCharacters(int days)
    {
        foreach (var config in RowsOf(CharacterUnlockType.Sign).Where(row => days >= UnlockNumber(row)))
        {
            UnlockCharacter(config.ID, showMessage: true);
        }
    }

    private void OnUnlockCharacter(OnUnlockCharacterArgs args) => _UncheckedNewCharacterID.Enqueue(args.characterID);
}
