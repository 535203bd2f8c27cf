/*
 * Fills a cleared level's closing page and sends the player on. Pop_Riddle_AllRight passes itself
 * to Open, and also writes _Txt_Show, the bar's visibility and _Interactive from its coroutine.
 * Both buttons go through Leave, which ignores clicks until _Interactive is set; then it
 * broadcasts the choice, starts the scene change and closes the popup.
 */
using ChalkDays.Utility;

namespace ChalkDays.GameView;

/// <summary>The last step's solution, the way to the next gift, and the choice between the map and the chase.</summary>
public sealed class Pop_Riddle_AllRight_MainPage : GameBase
{
    public Label _Txt_Show = null!;
    public Label _Txt_NormalBonus = null!;
    public Label _Txt_EducateBonus = null!;
    public Label _Txt_NormalBonusSays = null!;
    public Label _Txt_EducateBonusSays = null!;
    public UIButton educate = null!;
    public UIButton nextLevel = null!;
    public Node nextLevel_hp = null!;
    public UIProgressBar _Progress = null!;

    private PopWindowBase? _pop;

    /// <summary>The clear has been recorded, so the player may leave.</summary>
    public bool _Interactive { get; set; }

    public void Open(PopWindowBase pop)
    {
        var (riddles, config) = (RiddleCtrl.Instance, GameDataManager.Instance._GameConfig);
        _pop = pop;
        nextLevel_hp.Active = riddles.PassBonusDue > 0;
        _Txt_NormalBonus.Text = "+" + config.PassLvBonus.ToText();
        // The chase adds its own bonus to what is still owed: with 3 for the chase and 2 owed it
        // shows +5, and +3 once the pass bonus has been paid.
        _Txt_EducateBonus.Text = "+" + (config.Bonus_Educate_Ad + riddles.PassBonusDue).ToText();
        HeartsOffer.Say(_Txt_NormalBonusSays, "UI_Hearts_ForLevel_Format1", riddles.PassBonusDue);
        HeartsOffer.Say(_Txt_EducateBonusSays, "UI_Hearts_IfCaught_Format1", config.Bonus_Educate_Ad + riddles.PassBonusDue);
        // A bar that is already hidden stays hidden, yet &= still runs the call, so progress is
        // set; it is (0, 0) when no gift lies ahead.
        _Progress.Node.Active &= riddles.GetGiftProgress(riddles.GetCurPlayingLevelID(), out var progress);
        _Progress.SetProgress(progress.Current, progress.Gift);
    }

    public void ClickNextLv() => Leave(isNextLevel: true, RiddleCtrl.Instance.BackMapAndGetRiddleClearBonus);

    public void ClickEducate() => Leave(isNextLevel: false, () => SceneUtility.GotoEducate());

    protected override void OnAwake()
    {
        nextLevel.onClick.Add(ClickNextLv);
        educate.onClick.Add(ClickEducate);
        // At level 3 with the next gift at level 5, the text says 2.
        _Progress._SetText = (current, gift) => "再過 {0} 關可領取".Fill((int)(gift - current));
    }

    private void Leave(bool isNextLevel, Action go)
    {
        if (_Interactive)
        {
            EventCentre.Broadcast(GameEventType.OnAllRightSelect, new OnAllRightSelectArgs { isNextLevel = isNextLevel });
            go();
            _pop?.Close();
        }
    }
}
