namespace ChalkDays.Engine;

/// <summary>
/// What the player has done and the game has not seen yet. Positions are on the canvas. Each item knows how many
/// pictures had been shown when it came, and so what the player could have seen by then.
/// </summary>
public sealed class InputQueue(Scene scene)
{
    internal enum Kind
    {
        Move,
        Press,
        Release,
        Cancel,
        Wheel,
        Text,
        Composition,
        Key,
        Hold,
        LetGo,
    }

    internal Queue<Item> Items { get; } = new();

    private long Picture => scene.Pictures;

    public void Move(Vector2 position) => Items.Enqueue(new(Kind.Move, Picture, position));

    public void Press() => Items.Enqueue(new(Kind.Press, Picture));

    public void Release() => Items.Enqueue(new(Kind.Release, Picture));

    /// <summary>A release that clicks nothing, for when the window loses the pointer.</summary>
    public void Cancel() => Items.Enqueue(new(Kind.Cancel, Picture));

    public void Wheel(float notches) => Items.Enqueue(new(Kind.Wheel, Picture, new(0, notches)));

    public void Text(string text) => Items.Enqueue(new(Kind.Text, Picture, Text: text));

    public void Composition(string text) => Items.Enqueue(new(Kind.Composition, Picture, Text: text));

    public void Key(EditKey key) => Items.Enqueue(new(Kind.Key, Picture, Key: key));

    /// <summary>A key goes down or comes up; see <see cref="Input.IsHeld"/>.</summary>
    public void Hold(char key, bool isDown) => Items.Enqueue(new(isDown ? Kind.Hold : Kind.LetGo, Picture, Text: key.ToString()));

    internal readonly record struct Item(
        Kind Kind, long Picture, Vector2 Vector = default, string Text = "", EditKey Key = default);
}
