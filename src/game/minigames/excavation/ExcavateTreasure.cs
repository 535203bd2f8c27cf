namespace ChalkDays.Excavate;

/// <summary>An item under the blocks. Its node sits on the top left one of its cells.</summary>
public sealed class ExcavateTreasure : Component
{
    /// <summary>The size of one cell.</summary>
    public Vector2 _UnitSize = new(100);
    public Image _Icon = null!;

    public string _ID { get; private set; } = "";

    /// <summary>The width and the height, in cells.</summary>
    public Vector2 _BlockSize { get; private set; }

    /// <summary>The covered cell with the lowest column and row.</summary>
    public Vector2 _SlotIndex { get; private set; }

    public List<Vector2> _SlotsOver { get; private set; } = [];

    public void Place(string id, ExcavateSlot origin)
    {
        var dig = ExcavateGameCtrl.Instance;
        dig.GetBlockSize(id, out var size);
        (_ID, _BlockSize, _SlotIndex) = (id, size, origin._IndexPos);
        _SlotsOver = dig.GetBlocksOverPos(_SlotIndex, size);
        Node.WorldPosition = origin._LinkSlotObject.WorldPosition;
        _Icon.Sprite = dig.GetResSprite(id);
        _Icon.Node.Size = _UnitSize * size;
        _Icon.Node.Position = (_Icon.Node.Size - _UnitSize) * new Vector2(0.5f, -0.5f);
    }

    protected override void OnCreate() =>
        EventCentre.AddListener<ExcavateGetTreasureArgs>(GameEventType.ExcavateGetTreasure, OnTreasureFound);

    protected override void OnDestroy() =>
        EventCentre.RemoveListener<ExcavateGetTreasureArgs>(GameEventType.ExcavateGetTreasure, OnTreasureFound);

    private void OnTreasureFound(ExcavateGetTreasureArgs args)
    {
        if (args._CurrentGetBonus == this)
        {
            ExcavateBonusPannel.Instance?.FlyBonus(this);
        }
    }
}
