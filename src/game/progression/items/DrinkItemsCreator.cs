namespace ChalkDays.ItemSystem;

/// <summary>Makes drink icons that jump onto a table.</summary>
public sealed class DrinkItemsCreator : Component
{
    private const float StepSeconds = 0.5f;
    private const float JumpHeight = 1.5f;

    public Template _DrinkPrefab = null!;
    public Node _Parent = null!;

    /// <summary>The area in which the drinks land.</summary>
    public Node _RandPosZone = null!;

    /// <summary>The office has opened. The bar's items keep themselves up to date, so there is nothing to do.</summary>
    public void OnOpen()
    {
    }

    public DrinkItem CreateDrink(string itemID)
    {
        var node = _DrinkPrefab.Instantiate(_Parent);
        var landing = _RandPosZone.GetRandomWorldPoint();
        (node.WorldPosition, node.Scale) = (landing + Vector2.UnitY, Vector2.Zero);
        new Sequence()
            .ThenWait(Dice.Value)
            .Then(node.TweenScale(1, StepSeconds).Eased(Ease.OutBack))
            .Then(node.TweenJump(landing, JumpHeight, 1, StepSeconds).Eased(Ease.Linear));
        var drink = node.Require<DrinkItem>();
        drink.SetData(itemID);
        return drink;
    }

    /// <summary>Draws the lower drinks over the higher ones.</summary>
    public void SortLayer()
    {
        foreach (var drink in _Parent.Children.OrderBy(child => child.WorldPosition.Y).ToList())
        {
            drink.SiblingIndex = 0;
        }
    }

    public void ClearInstances() => _Parent.RemoveAllChild();
}

/// <summary>A drink that a <see cref="DrinkItemsCreator"/> has made.</summary>
public sealed class DrinkItem : Component
{
    public Image _Icon = null!;

    public string _ID { get; private set; } = "";

    public void SetData(string itemID) => (_ID, _Icon.Sprite) = (itemID, Excavate.ExcavateGameCtrl.Instance.GetResSprite(itemID));
}
