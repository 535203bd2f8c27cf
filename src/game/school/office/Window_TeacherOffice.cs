/*
 * Runs the office screen. Init wires the buttons to their pop-ups and to the way back, and Open
 * refreshes the collection count and the item bar and may start the tutorial. From then on
 * OnUpdate looks for a bulb under the pointer and hands it to its group, which collects the whole
 * desk.
 */
using ChalkDays.Excavate;
using ChalkDays.GuideSystem;
using ChalkDays.ItemSystem;

namespace ChalkDays.Teacher.Office;

/// <summary>The room in which the teachers prepare their lessons, and the player sweeps up their bulbs.</summary>
public sealed class Window_TeacherOffice : WindowBase
{
    public ExcavateResultDelayShow _ResultShow = null!;
    public DrinkItemsCreator _ItemBar = null!;
    public UIButton _BackHangUp = null!;
    public UIButton _TeacherList = null!;
    public UIButton _Collection = null!;

    /// <summary>The collection button's look, which a pop-up copies for finds to fly into.</summary>
    public Node _CollectionRender = null!;
    public UIButton _Help = null!;
    public Label _ItemsCollectionProgress = null!;
    public Node _DoubleObj = null!;

    public override void Init(WindowName name)
    {
        base.Init(name);
        _BackHangUp.onClick.Add(BackHangUpGame);
        _TeacherList.onClick.Add(() => OpenPop(PopWindowName.Pop_TeacherList));
        _Collection.onClick.Add(() => OpenPop(PopWindowName.Pop_RecallItems));
        _Help.onClick.Add(() => OpenPop(PopWindowName.Pop_OfficeHelp));
    }

    public override void Open()
    {
        base.Open();
        UpdateItemCollectionProgress();
        _ResultShow.OnOpen();
        _ItemBar.OnOpen();
        CheckGuide();
        _DoubleObj.Active = true;
    }

    public void UpdateItemCollectionProgress()
    {
        var items = CollectableItemsCtrl.Instance;
        int count = items._PopList.Count;
        // With 3 of 8 items fully collected the text is a red 3 followed by /8; with 8 of 8 it is
        // a plain 8/8. An empty list gives a plain 0/0.
        int full = items._PopList.Count(item => items.IsFullCollection(item.ID));
        _ItemsCollectionProgress.Text = (full < count ? "<Color=red>{0}</Color>/{1}" : "{0}/{1}").Fill(full, count);
    }

    protected override void OnUpdate() => UdpatePickBulbs();

    /// <summary>The tutorial ends with the first level-up.</summary>
    private static void CheckGuide()
    {
        // A total level of 0 or 1 asks for the guide on each opening; from 2 on it is left alone.
        if (TeacherCharacterCtrl.Instance.GetTotalLv() < 2)
        {
            GuideManager.Instance.StartGuide(GuideGroupID.TeacherOffice);
        }
    }

    private static void OpenPop(PopWindowName name) => PopWindowManager.Instance.OpenWindow<PopWindowBase>(name);

    private static void UdpatePickBulbs()
    {
        if (Input.IsDown)
        {
            // Nodes that belong to no bulb give null and are skipped. One bulb is enough, because
            // its group sends off all the others with it, and further hits during the flight end
            // in the early return of PickUpGroup.
            UIRoot.Instance.MousePointCheck_UGUI().Select(node => node.GetInParents<PreparePointBulb>())
                .FirstOrDefault(bulb => bulb is not null)?._Group.PlayerPickUpGroup();
        }
    }

    /// <summary>
    /// Closing and opening both happen in the transition's callback, the office going before the
    /// hang-up view comes.
    /// </summary>
    private void BackHangUpGame() => UIRoot.Instance.ShowTransition(() =>
    {
        Close();
        GameViewManager.Instance.OpenWindow<GameViewBase>(GameViewName.GameView_HangUp);
    });
}
