/*
 * Shows one student's pictures and texts, with a button to the classroom. Init wires that button,
 * while SetStyle fills in the student and has to be called for each new one.
 */
using ChalkDays.Utility;

namespace ChalkDays.Character;

/// <summary>Introduces a newly unlocked exceptional student, and leads to the classroom.</summary>
public sealed class Pop_NewExStudentUnlock : PopWindowBase
{
    public UIButton _Button = null!;
    public Image _HeadIcon = null!;
    public Label _Introduce = null!;
    public Image _Portrait = null!;
    public Label _Name = null!;
    public Label _Talent = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Button.onClick.Add(EnterClassrome);
    }

    public void SetStyle(string characterID)
    {
        var ctrl = CharacterCtrl.Instance;
        // The ID must be in the character table, since FindConfig may return null and the result
        // is read unchecked.
        var config = ctrl.FindConfig(characterID)!;
        _HeadIcon.Sprite = ctrl.LoadCharIconSprite(characterID);
        _HeadIcon.SetNativeSize();
        _Portrait.Sprite = ctrl.LoadPortraitSprite(characterID);
        _Name.Text = config.NameID.ToLanguage();
        _Introduce.Text = config.Introduce_1;
        _Talent.Text = config.Introduce_2;
    }

    private static void EnterClassrome() => SceneUtility.GotoHangUpGameClassroom();
}
