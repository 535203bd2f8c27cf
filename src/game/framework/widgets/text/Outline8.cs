namespace ChalkDays;

/// <summary>Outlines its node's label in all directions while it is active.</summary>
public sealed class Outline8 : Component
{
    public Color effectColor = Color.Black;
    public Vector2 effectDistance = Vector2.One;

    protected override void OnEnable()
    {
        var label = Node.Require<Label>();
        label.Outline = Math.Max(Math.Abs(effectDistance.X), Math.Abs(effectDistance.Y));
        label.OutlineColor = effectColor;
    }

    protected override void OnDisable() => Node.Get<Label>()?.Outline = 0;
}
