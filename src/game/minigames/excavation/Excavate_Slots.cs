/*
 * Sets up the board of one dig and detects the finds. ReStart settles the layout, resets the
 * blocks and then places the drawn treasures one by one, each on cells that no earlier one covers.
 * Each BreakExcavateBlock event leads to a check of the treasure over that cell, and once its
 * cells are all broken its ID joins the found list in ExcavateGameCtrl and ExcavateGetTreasure is
 * broadcast. The game view and the result pop-ups read that same list.
 */
using ChalkDays.Utility;

namespace ChalkDays.Excavate;

/// <summary>The board: it hides a dig's treasures under its blocks, and notices when one lies free.</summary>
public sealed class Excavate_Slots : Component
{
    public Layout _SlotsLayoutGroup = null!;
    public Node _ExcavateTreasuresParent = null!;

    /// <summary>In layout order, so that the last one gives the board's size.</summary>
    public List<ExcavateSlot> _Slots = [];

    /// <summary>
    /// Found treasures stay in here, because GameView_Excavate compares this count with the number
    /// of found IDs to tell that the dig is over.
    /// </summary>
    public List<ExcavateTreasure> _ExcavateTreasuresInstance { get; } = [];

    /// <summary>The width and the height, in cells.</summary>
    public Vector2 _Boundary => _Slots[^1]._IndexPos + Vector2.One;

    private static List<string> Found => ExcavateGameCtrl.Instance._ExcavateTreasuresBonusID;

    public ExcavateBlock? BlockAt(Vector2 cell) => _Slots.Find(slot => slot._IndexPos == cell)?._LinkBlock;

    /// <summary>Sets a new board.</summary>
    public void ReStart()
    {
        // Has to come first: Place copies the world position of a slot's node, which must be
        // settled by then.
        _SlotsLayoutGroup.Rebuild();
        ResetBlocks();
        ResetTreasures();
    }

    protected override void OnCreate() => EventCentre.AddListener<BreakExcavateBlockArgs>(GameEventType.BreakExcavateBlock, OnBlockBroken);

    protected override void OnDestroy() => EventCentre.RemoveListener<BreakExcavateBlockArgs>(GameEventType.BreakExcavateBlock, OnBlockBroken);

    private void ResetBlocks()
    {
        int[] range = LocalConfigsCtrl.Instance._GameConfig.ExcavateBlockLv2Count;
        var stones = ProbabilityTool.RandSelect(_Slots, Dice.Range(range[0], range[1] + 1));
        _Slots.ForEach(slot => slot._LinkBlock.Reset(slot._IndexPos, stones.Contains(slot) ? 2 : 1));
    }

    private void ResetTreasures()
    {
        _ExcavateTreasuresInstance.ForEach(treasure => treasure.Node.Destroy());
        _ExcavateTreasuresInstance.Clear();
        Found.Clear();
        TreasureChoice.Draw().ForEach(InsertTreasure);
    }

    private void InsertTreasure(ExcavateItemsConig row)
    {
        var size = new Vector2(row.BlockX, row.BlockY);
        // On a board 6 cells wide, an item 2 wide may start in columns 0 to 3, since its origin +
        // 2 must stay below 6.
        var origins = _Slots.FindAll(slot => Fits(slot._IndexPos, size));
        // An item without room is left out, so a board can hold fewer treasures than were drawn.
        if (origins.Count == 0)
        {
            Logger.Info("无法插入宝物 " + row.ItemName);
            return;
        }

        _ExcavateTreasuresInstance.Add(CreateTreasure(row.ID, Dice.Pick(origins)));
    }

    private ExcavateTreasure CreateTreasure(string itemID, ExcavateSlot origin)
    {
        var treasure = ExcavateGameCtrl.Instance.GenTreasureByConfig(_ExcavateTreasuresParent);
        treasure.Place(itemID, origin);
        return treasure;
    }

    /// <summary>The last column and the last row always stay empty.</summary>
    private bool Fits(Vector2 origin, Vector2 size) => Vector2.LessThanAll(origin + size, _Boundary)
        && ExcavateGameCtrl.Instance.GetBlocksOverPos(origin, size).TrueForAll(cell => TreasureAt(cell) is null);

    private ExcavateTreasure? TreasureAt(Vector2 cell) => _ExcavateTreasuresInstance.Find(treasure => treasure._SlotsOver.Contains(cell));

    private void OnBlockBroken(BreakExcavateBlockArgs args) => CheckTreasureStatus(args._Block._IndexPos);

    private void CheckTreasureStatus(Vector2 brokenCell)
    {
        // Relies on _HasBreak being set before the event is sent, or the last cell would still
        // count as whole. A cell without a slot does not hold the find back.
        if (TreasureAt(brokenCell) is { } treasure && treasure._SlotsOver.TrueForAll(cell => BlockAt(cell) is null or { _HasBreak: true }))
        {
            Found.Add(treasure._ID);
            EventCentre.Broadcast(GameEventType.ExcavateGetTreasure, new ExcavateGetTreasureArgs(treasure, Found));
        }
    }
}
