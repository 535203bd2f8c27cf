/*
 * Shows the completed collections in a fixed set of slots, and on a click flies copies of them to
 * the office's collection button before opening the recall list. SetBonus fills the slots, Open
 * shows the view, and FlyToCollection replaces the view with copies that move in one sequence.
 * OnClose undoes all of this, also when the window closes in mid-flight, so the window can be used
 * again.
 */
using ChalkDays.Excavate;
using ChalkDays.Teacher.Office;

namespace ChalkDays.ItemSystem;

/// <summary>Celebrates complete collections, flies them to the office's collection button, and opens the list.</summary>
public sealed class Pop_ItemsCollectionComplete : PopWindowBase
{
    private const float GapSeconds = 0.3f;
    private const float MoveSeconds = 0.5f;
    private const float ShrinkSeconds = 0.3f;
    private const float ArrivingScale = 0.35f;

    public Node _View = null!;
    public UIButton _Button = null!;
    public List<Pop_ItemsCollectionComplete_Slot> _UI2Clone = [];

    private readonly List<Node> _FlyingUI = [];

    /// <summary>Stands in for the collection button, which lies under the mask.</summary>
    private Node? _FakerButton;
    private Sequence? _flight;

    public List<string> _BonusID { get; private set; } = [];

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Button.onClick.Add(FlyToCollection);
    }

    public void SetBonus(List<string> itemIDs)
    {
        // A copy, because OnClose clears this list and would otherwise empty the caller's.
        _BonusID = [.. itemIDs];
        UpdateIconWithData();
    }

    public override void Open()
    {
        base.Open();
        // The last flight may have hidden the view.
        _View.Active = true;
        SoundManager.Instance.PlayEffect(SoundName.win_01);
    }

    public override void OnClose()
    {
        // Stopped before the copies go, so that no tween is left moving a destroyed node.
        _flight?.Kill();
        _FlyingUI.ForEach(copy => copy.Destroy());
        _FlyingUI.Clear();
        _FakerButton?.Destroy();
        (_flight, _FakerButton) = (null, null);
        _BonusID.Clear();
        base.OnClose();
    }

    private void UpdateIconWithData()
    {
        // A slot's Active flag also tells FlyToCollection which slots to copy, so those left from
        // an earlier use are switched off first.
        _UI2Clone.ForEach(slot => slot._Transform.Active = false);
        // Zip ends with the shorter list: with 3 slots and 5 items, the last 2 items are not
        // shown.
        foreach (var (slot, id) in _UI2Clone.Zip(_BonusID))
        {
            var progress = ExcavateResultInfo.Of(id);
            slot._Transform.Active = true;
            slot._Icon.Sprite = progress._UseSprite;
            slot._Text.Text = "{0}/{1}".Fill(progress._CurrentFrag, progress._NeedFrag);
        }
    }

    private void FlyToCollection()
    {
        // The office window must exist by now, since its button is the target of the flight.
        var office = (Window_TeacherOffice)WindowManager.Instance.GetWindow(WindowName.Window_TeacherOffice);
        _FakerButton = CopyInPlace(office._CollectionRender);

        // Into the cabinet on the button, and small by then, so that its word stays readable.
        var cabinet = (_FakerButton.Search("Icon") ?? _FakerButton).WorldPosition;
        _flight = new Sequence();
        foreach (var slot in _UI2Clone.Where(slot => slot._Transform.Active))
        {
            var copy = CopyInPlace(slot._Transform);
            // The wait grows with the copies already made: 0, 0.3, then 0.6 seconds. The copy is
            // therefore added to the list after its steps.
            _flight.ThenWait(_FlyingUI.Count * GapSeconds)
                .Then(copy.TweenWorldPosition(cabinet, MoveSeconds))
                .With(copy.TweenScale(ArrivingScale, MoveSeconds))
                .Then(copy.TweenScale(0, ShrinkSeconds));
            _FlyingUI.Add(copy);
        }

        // The copies hang from the window's own node, not from the view, so they stay visible when
        // it is hidden.
        _View.Active = false;
        _flight.OnComplete(() =>
        {
            Close();
            PopWindowManager.Instance.OpenWindow<Pop_RecallItems>(PopWindowName.Pop_RecallItems);
        });
    }

    private Node CopyInPlace(Node original)
    {
        var copy = original.Copy(Node);
        // Centred anchors come first, so that the size and position copied next do not depend on
        // how the original was stretched in its parent. Dividing the scales keeps the look under
        // the new parent: a world scale of 1 below a node at 2 becomes 0.5.
        copy.AnchorMin = copy.AnchorMax = new(0.5f);
        (copy.Size, copy.Scale, copy.WorldPosition) = (original.Size, original.WorldScale / Node.WorldScale, original.WorldPosition);
        // The copies are pictures only and must not catch clicks meant for what lies below.
        copy.IgnoresPointer = true;
        return copy;
    }
}

[TemplateRecord]
public sealed class Pop_ItemsCollectionComplete_Slot
{
    public Node _Transform = null!;
    public Image _Icon = null!;
    public Label _Text = null!;
}
