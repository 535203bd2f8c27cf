/*
 * Finds what can be claimed or bought for the day and clicks it in the pop-up that offers it. The
 * static properties read the game's state afresh on each access, and MenuEntry uses the same ones
 * to choose which menu button leads to a pop-up. The Claim overloads then make one click per call,
 * so a claim that needs a tab opened first takes two calls. Their true means that something was
 * wanted, not that the click landed, since the results of the hand are dropped and the next call
 * looks again.
 */
using ChalkDays.Achieve;
using ChalkDays.Character;
using ChalkDays.DailyMission;
using ChalkDays.Excavate;
using ChalkDays.ItemSystem;

namespace ChalkDays.Harness.Player;

/// <summary>
/// Works through the pop-ups that are lists. Each method makes one click, and is false when none is left to make.
/// </summary>
internal sealed class ClaimHabits(Hand hand)
{
    public static bool HasTutoringLeft => Conversions.Any(row => row.ConvertType == ConvOffLineItem.Kind);

    /// <summary>
    /// Only rows with something left today, so a row drops out by itself once it is used up.
    /// </summary>
    private static IEnumerable<DiamondConvertItem> Conversions =>
        LocalConfigsCtrl.Instance._DiamondConvertCfg.diamondConvertCfg.Where(row => row.Today().Left > 0);

    /// <summary>Hearts and keys are fetched only while there are riddles to spend them on.</summary>
    private static DiamondConvertItem? Supply => Conversions.FirstOrDefault(row => row.ConvertType switch
    {
        "ConvertStar" or "ConvertBulb" => true,
        "ConvertHeart" => Standing.NextLevelID is not null,
        "ConvertKey" => Standing.NextLevelID is not null && PlayerDataCtrl.Instance.GetKeyCount() == 0,
        _ => false,
    });

    private static BaseDailyMissionInfo? Mission =>
        DailyMissionCtrl.Instance._ExcutingDailyMissions.Find(mission => mission.IsClaimable);

    private static AchieveData? Achievement =>
        Standing.Achievements.FirstOrDefault(each => each is { HasDone: true, HasGetBonus: false });

    /// <summary>The entry of the classroom's menu behind which something waits.</summary>
    public static UIButton? MenuEntry(HangUpLeftPannel menu) =>
        Mission is not null ? menu._Btn_Mission : Achievement is not null ? menu._Btn_Achieve : Supply is not null ? menu._Btn_Shop : null;

    /// <summary>
    /// Missions go before achievements, in the same order as in MenuEntry. The achievement's row is
    /// looked for only when its tab is already on, because OpenTab is true when it had to click.
    /// </summary>
    public bool Claim(Pop_Mission pop)
    {
        if (Mission is { } mission)
        {
            return ClaimMission(pop, mission);
        }

        return Achievement is { } achievement && (OpenTab(pop._AchieveToggleTag)
            || TapRow<AchieveRect>(pop._SubPageAchieve, row => row._CurAchieve?.ID == achievement.ID ? row._Butotn : null));
    }

    public bool Claim(Pop_Store pop) =>
        Supply is { } supply && TapRow<ConvertItem>(pop, row => row.m_item == supply ? row.m_Button : null);

    /// <summary>
    /// Unlike the other lists, the cards are tapped directly, without wheeling.
    /// </summary>
    public bool Claim(Pop_ConvertOffLine pop) =>
        Array.Find(pop.Items, card => card.m_item!.Today().Left > 0) is { } card && Tap(card.The<UIButton>());

    public bool Claim(Pop_ExceptionalStudent pop) => Wishes.Character() is { } wanted
        && TapRow<ExceptionalStudentInfoRect>(pop, row => row._OwnCharacterData?.ID == wanted.ID ? row.The<ExceptionalStudentInfoRect_Common>().Button : null);

    /// <summary>
    /// Without the check for a whole jigsaw, the row would be tapped again and again with nothing
    /// to gain.
    /// </summary>
    public bool Claim(Pop_RecallItems pop) => OfficeHabits.HasWholeJigsaw
        && TapRow<RecallItems_RenderItem>(pop, row => row._Config._ItemType == ExcavateItemType.CharacterFragment ? row._Character._Button : null);

    /// <summary>
    /// The mission for completing all the others has a button of its own outside the list, so it is
    /// not searched for among the rows.
    /// </summary>
    private bool ClaimMission(Pop_Mission pop, BaseDailyMissionInfo mission) => OpenTab(pop._MissionToggleTag)
        || (mission.ID == DailyMissionCtrl.CompleteAllID
            ? Tap(pop._SubPageMission._SpMissionItem._Button)
            : TapRow<MissionRectRender>(pop._SubPageMission, row => row._CurRenderInfo == mission ? row._Button : null));

    /// <summary>
    /// False means that the tab was open already and the caller may go on to the row.
    /// </summary>
    private bool OpenTab(UIToggle tab) => !tab.isOn && Tap(tab);

    private bool Tap(Component button)
    {
        hand.Tap(button);
        return true;
    }

    private bool TapRow<TRow>(Component page, Func<TRow, UIButton?> buttonIfWanted)
        where TRow : Component
    {
        // The search is repeated after each notch, because a row scrolled far away does not exist
        // until the list comes near it.
        hand.TapInList(
            page.The<ScrollView>(), () => page.All<TRow>().Select(buttonIfWanted).FirstOrDefault(button => button is not null));
        return true;
    }
}
