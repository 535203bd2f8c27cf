namespace ChalkDays.TheLevelEditor;

/// <summary>
/// A clue area in the level editor. Dragging moves it; while it is selected the wheel resizes it (X keeps the width, Z the
/// height) and Delete removes it.
/// </summary>
public sealed class LevelEditorItems : Component, IPressHandler
{
    private const float SizeStep = 10;

    private static readonly RunLocal<LevelEditorItems?> Selected = new();
    private static readonly RunLocal<List<LevelEditorItems>> Active = new(() => []);

    public Label? _Label;
    public Color ColorSelected = new(1, 0, 0, 0.5f);

    private Color ColorNormal;
    private Image _Image = null!;

    public static LevelEditorItems? _SelectedItem => Selected.Value;

    /// <summary>In the order in which they became active.</summary>
    public static IReadOnlyList<LevelEditorItems> _ActiveItems => Active.Value;

    /// <summary>The index of the step. The label counts from 1.</summary>
    public string _Order
    {
        get;
        set
        {
            field = value;
            if (value.ToInt(-1) is >= 0 and var index)
            {
                _Label?.Text = (index + 1).ToText();
            }
        }
    } = "0";

    public bool _IsDraged { get; private set; }

    public Vector2 _Position { get => Node.Position; set => Node.Position = value; }

    public Vector2 _Size { get => Node.Size; set => Node.Size = value; }

    public float _AngleZ { get => Node.Angle; set => Node.Angle = value; }

    public static void CancelSelect()
    {
        _SelectedItem?._Image.Color = _SelectedItem.ColorNormal;
        Selected.Value = null;
    }

    public static void DestroyAll() => Array.ForEach([.. _ActiveItems], item => item.Remove());

    public void Select()
    {
        CancelSelect();
        Selected.Value = this;
        _Image.Color = ColorSelected;
    }

    /// <summary>Destroys the item's node. Its order is free at once.</summary>
    public void Remove()
    {
        CancelSelect();
        Node.Active = false;
        Node.Destroy();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _IsDraged = true;
        Select();
    }

    public void OnPointerUp(PointerEvent pointer) => _IsDraged = false;

    public void OnClick(PointerEvent pointer)
    {
    }

    protected override void OnCreate()
    {
        _Image = Node.Require<Image>();
        ColorNormal = _Image.Color;
    }

    protected override void OnEnable()
    {
        _Order = GenOrder().ToText();
        Active.Value.Add(this);
    }

    protected override void OnDisable() => Active.Value.Remove(this);

    protected override void OnUpdate()
    {
        if (_IsDraged)
        {
            Node.WorldPosition = Input.WorldPosition;
        }

        if (_SelectedItem != this)
        {
            return;
        }

        var axes = new Vector2(Input.IsHeld('x') ? 0 : 1, Input.IsHeld('z') ? 0 : 1);
        _Size = Vector2.Max(_Size + (axes * SizeStep * Math.Sign(Input.WheelNotches)), new(SizeStep));
        if (Input.WasPressed(EditKey.Delete))
        {
            Remove();
        }
    }

    /// <summary>The first gap in the orders of the active items.</summary>
    private static int GenOrder() =>
        _ActiveItems.OrderBy(item => item._Order.ToInt()).TakeWhile((item, index) => item._Order == index.ToText()).Count();
}
