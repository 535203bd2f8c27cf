/*
 * Reads the two recall tables in LocalConfigsCtrl by ID for RecallView and RecallDialogue, and
 * keeps no state of its own.
 */
namespace ChalkDays.Recall;

/// <summary>Looks up the scenes that complete collections bring back, and their speakers.</summary>
public sealed class RecallCtrl : BaseCtrl<RecallCtrl>
{
    public RecallConfig? FindConfig(string recallID) => LocalConfigsCtrl.Instance._RecallConfigs.Dic.GetValueOrDefault(recallID);

    public RecallCharacterConfig? FindCharConfig(string speakerID) =>
        LocalConfigsCtrl.Instance._RecallCharacterConfigs._Dic.GetValueOrDefault(speakerID);

    /// <summary>
    /// Null for an unknown speaker; otherwise the sprite is loaded by the row's ResName, not by the
    /// ID.
    /// </summary>
    public Sprite? GetHeadIcon(string speakerID) => FindCharConfig(speakerID) is { } speaker
        ? AssetBundleManager.Instance.LoadAsset<Sprite>(AssetBundleNames.textures, speaker.ResName)
        : null;

    protected override void Initialize()
    {
    }

    protected override void OnGameStart()
    {
    }
}
