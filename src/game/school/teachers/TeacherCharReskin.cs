using ChalkDays.Excavate;
using ChalkDays.Teacher.Professional;

namespace ChalkDays.Teacher;

/// <summary>Seats a teacher at the desk of a title, with the things that they keep on it.</summary>
public sealed class TeacherCharReskin : Component
{
    public Node _AnchorPeople = null!;
    public Node _AnchorDeskItems = null!;
    public Particles? _LevelUpEffect;
    public Animator _TeacherDrink = null!;
    public Image _TeacherDrinkIcon = null!;

    private Node? _AnchorDesk;
    private string? _seatedID;

    public Animator? _TeacherAnimator { get; private set; }

    /// <summary>Puts a copy of a template in place of the anchor's children. A missing one leaves them, and gives null.</summary>
    public static Node? Replace(Node? anchor, string templateName)
    {
        if (anchor is null
            || AssetBundleManager.Instance.LoadAsset<Template>(AssetBundleNames.prefabs, templateName) is not { } template)
        {
            return null;
        }

        anchor.RemoveAllChild(isImmediate: true);
        return template.Instantiate(anchor, active: true);
    }

    public void Reskin(string teacherID) => Reskin(teacherID, TeacherProfessionalCtrl.Instance.CurrentLevel());

    public void Reskin(string teacherID, int titleLevel)
    {
        ReplaceTeacher(teacherID);
        ReplaceDesk(titleLevel);
        ReplaceDeskItems(teacherID, titleLevel);
    }

    public void ReplaceTeacher(string teacherID)
    {
        // The same teacher stays seated, so that a refresh does not cut an animation short.
        if (teacherID != _seatedID && Replace(_AnchorPeople, "Teacher_" + teacherID) is { } figure)
        {
            _seatedID = teacherID;
            _TeacherAnimator = figure.GetInChildren<Animator>(includeInactive: true);
            _AnchorDesk = figure.Find("Table");
            _AnchorDesk?.Get<Image>()?.Enabled = false;
        }
    }

    public void ReplaceDesk(int titleLevel)
    {
        if (Replace(_AnchorDesk, "Desk_Lv{0}".Fill(titleLevel)) is null)
        {
            Logger.Error("Load prefab fail");
        }
    }

    public void ReplaceDeskItems(string teacherID, int titleLevel) =>
        Replace(_AnchorDeskItems, "DeskItems_" + teacherID)?.Get<DisplayChildSwitchTool>()?.Display(titleLevel);

    public void PlayEffect()
    {
        _LevelUpEffect?.Play();
        _TeacherAnimator?.Play("Cheer");
    }

    public void PlayDrink(string itemID)
    {
        _TeacherDrinkIcon.Sprite = ExcavateGameCtrl.Instance.GetIconSprite(itemID);
        _TeacherDrink.Play("Drink");
        _TeacherAnimator?.Play("Drink");
    }
}
