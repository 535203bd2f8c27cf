/*
 * Holds the cells of the dig's board and the breakable cover over them. Reset prepares a block for
 * a dig; after that each press goes through Handle, which takes one hit point, may pay prepare
 * points and broadcasts the hit. The block does not count the player's hits or uncover finds
 * itself, but leaves both to the listeners of its events.
 */
using ChalkDays.Utility;

namespace ChalkDays.Excavate;

/// <summary>One cell of the board.</summary>
public sealed class ExcavateSlot : Component
{
    /// <summary>The column and the row, from the top left.</summary>
    public Vector2 _IndexPos;
    public Node _LinkSlotObject = null!;
    public ExcavateBlock _LinkBlock = null!;
}

/// <summary>The soil or stone over one cell.</summary>
public sealed class ExcavateBlock : Component, IPressHandler
{
    public Animator _Animator = null!;

    /// <summary>Child 0 is soil and child 1 is stone.</summary>
    public DisplayChildSwitchTool _Look = null!;
    public Particles _ClickEffect = null!;
    public Particles _PreparePointEffect = null!;

    private Tween _shake = null!;

    public int MAXHP { get; private set; }

    public int HP { get; private set; }

    public Vector2 _IndexPos { get; private set; }

    public bool _HasBreak => HP <= 0;

    /// <summary>
    /// The hit points also choose the look, so they must be 1 or 2: 1 shows child 0, soil, and 2
    /// shows child 1, stone.
    /// </summary>
    public void Reset(Vector2 indexPos, int hitPoints)
    {
        (_IndexPos, MAXHP, HP) = (indexPos, hitPoints, hitPoints);
        _Look.Display(hitPoints - 1);
        _Animator.Play("ExcavateBlock_Idle");
        UpdateState();
    }

    public void OnClick(PointerEvent pointer) => Handle();

    /// <summary>One hit.</summary>
    public void Handle()
    {
        // HP stops at zero here, so a block sends its break event only once per Reset.
        if (ExcavateGameCtrl.Instance._GameState != GameState.Start || _HasBreak)
        {
            return;
        }

        Logger.Info("砖块 点击");
        HP--;
        SoundManager.Instance.PlayEffect(SoundName.Sound_GameExcavate_Click);
        _shake.Restart();
        _ClickEffect.Play();
        RollPreparePoints();
        UpdateState();
        // The last hit sends both events, this one first. The game state is checked only on entry,
        // so a listener that ends the dig here does not hold back the break.
        EventCentre.Broadcast(GameEventType.HandleExcavateBlock, new HandleExcavateBlockArgs());
        if (_HasBreak)
        {
            EventCentre.Broadcast(GameEventType.BreakExcavateBlock, new BreakExcavateBlockArgs(this));
        }
    }

    protected override void OnCreate() => _shake = Node.TweenY(-10, 0.1f).Relative().PingPong(2).Paused();

    private void RollPreparePoints()
    {
        var config = LocalConfigsCtrl.Instance._GameConfig;
        if (ProbabilityTool.Simulation(config.HandleBlockGetbonusPercent * 0.01f))
        {
            PlayerDataCtrl.Instance.ChangePreparePoint(
                Dice.Range(config.BlockBonusMin, config.BlockBonusMax), append: true, showMessage: true);
            _PreparePointEffect.Play();
        }
    }

    private void UpdateState()
    {
        // A stone hit once has 1 of 2 points and sets both flags false; soil goes straight from
        // full to zero.
        _Animator.SetBool("HpFull", HP >= MAXHP);
        _Animator.SetBool("HpZero", _HasBreak);
    }
}
