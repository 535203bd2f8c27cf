/*
 * Deals with an open pop-up one step per call to Answer. The first call for a pop-up only spends
 * time reading it; later calls claim what a list offers through ClaimHabits, and once nothing is
 * claimed, press the button that Choice picks. The field _read carries the progress between calls,
 * so one instance has to serve all the calls for a pop-up. A button that is not ready costs a
 * short wait, and the next call tries again.
 */
using ChalkDays.AnswerGameSystem;
using ChalkDays.Character;
using ChalkDays.Excavate;
using ChalkDays.GameView;
using ChalkDays.ItemSystem;
using ChalkDays.Sign;
using ChalkDays.Teacher;

namespace ChalkDays.Harness.Player;

/// <summary>Reads each pop-up, takes what it offers for nothing, and closes the rest.</summary>
internal sealed class PopUpHabits(Hand hand, Visit visit)
{
    private readonly ClaimHabits _claims = new(hand);
    private PopWindowBase? _read;

    public void Answer(PopWindowBase pop)
    {
        if (pop != _read)
        {
            _read = pop;
            hand.Pause(pop is Pop_Riddle_Suc or Pop_Riddle_AllRight ? 3 : 0.9);
        }
        else if (!WorkThrough(pop))
        {
            Press(Choice(pop));
            // A pop-up that the tap has closed is forgotten, so that the same object is read again
            // if it reopens. One that is still open stays marked as read, and the next call acts
            // on it without another reading pause.
            _read = pop.IsOpen ? pop : null;
        }
    }

    /// <summary>
    /// An active gift box comes before the page behind it: its reward button while the advert
    /// buttons show, otherwise the box itself. With no active box, a page that is not yet
    /// interactive gives null, which Press turns into a wait.
    /// </summary>
    private static UIButton? AfterRiddle(Pop_Riddle_AllRight pop) => pop._GiftBox switch
    {
        { Node.Active: true } box => box._AdsButtons.Active ? box._Reward : box._ClickRange,
        _ => pop._MainPage._Interactive ? pop._MainPage.educate : null,
    };

    private void Press(UIButton? button)
    {
        // Null fails this pattern just as a hidden button does, so Choice may return either while
        // an animation plays.
        if (button is { Node.ActiveInHierarchy: true })
        {
            hand.Tap(button);
        }
        else
        {
            hand.Pause(0.3);
        }
    }

    /// <summary>
    /// True means that Claim has used this turn, and the pop-up stays open for the next. Choice has
    /// no case of its own for these lists, so they reach their close button only when Claim returns
    /// false.
    /// </summary>
    private bool WorkThrough(PopWindowBase pop) => pop switch
    {
        Pop_Mission list => _claims.Claim(list),
        Pop_Store list => _claims.Claim(list),
        Pop_ConvertOffLine list => _claims.Claim(list),
        Pop_ExceptionalStudent list => _claims.Claim(list),
        Pop_RecallItems list => _claims.Claim(list),
        _ => false,
    };

    /// <summary>Null, or a hidden button, while the pop-up is still playing something.</summary>
    private UIButton? Choice(PopWindowBase pop) => pop switch
    {
        Pop_Sign sign when SignCtrl.Instance.CanSign() => sign.btnDoubleSign,
        Pop_AwardByAds_HP offer => TakeHearts(offer),
        Pop_Riddle_Fail miss when PlayerDataCtrl.Instance.GetKeyCount() > 0 => miss.hint,
        Pop_Riddle_Hint hint => hint._AdHintBtn,
        Pop_Riddle_AllRight solved => AfterRiddle(solved),
        Pop_Educate_Bonus won => won.adBonus,
        Pop_Educate_Fail lost => lost._ReTry,
        Pop_OffLineBonus offline => offline._doubleBonus,
        Pop_LvUpBonus levels => levels._Btn_Get,
        Pop_PlaneBonus plane => plane._DoubleBonus,
        Pop_FinalTest test when test._btnStartTest.Node.ActiveInHierarchy => test._btnStartTest,
        TestPopBase test => test.getBonusAD,
        Pop_MissionBonusDouble mission => mission._BtnDouble,
        Pop_AnswerContinue mistake => mistake._ContinueButton,
        Pop_AnswerBonus result => result._DoubleButton,
        Pop_TeacherInfo teacher when Wishes.Teacher() == teacher._TeacherID => teacher.The<TeacherInfo_Button>()._LevelUpBtn,
        Pop_ClearLeveUpCD coolDown => coolDown._OK,
        Pop_TimeMachine machine when TeacherCharacterCtrl.Instance.CanUseMachine(showMessage: false) => machine._Reward,
        Pop_UseItem_Drink drink when UseableItemsCtrl.Instance.TryUseItem(drink.ID, simulateUse: true) == ItemUseResult.Suc =>
            drink._UseItem,
        Pop_ExcavateAddTriggerTimes hits => hits._OK,
        Pop_ExcavateResult_Point finds => finds._GetBonus,
        Pop_ItemsCollectionComplete complete => complete._Button,
        _ => pop.defaultCloseButton,
    };

    private UIButton TakeHearts(Pop_AwardByAds_HP offer)
    {
        // Visit looks this key up to stop counting the offer's hearts. With 3 hearts, an offer of
        // 5 and a price of 6, a riddle is within reach before this line (8) and out of reach after
        // it (3), until the hearts really arrive. The key must equal
        // PopWindowName.Pop_AwardByAds_HP as a boxed enum, or the lookup would miss it.
        visit.Once(offer.m_PopWindowName);
        return offer._Btn_Bonus_Ad;
    }
}
