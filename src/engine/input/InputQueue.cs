namespace ChalkDays.Engine;

/// <summary>What the player has done and the game has not seen yet. Positions are on the canvas.</summary>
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

    public void Move(Vector2 position) => Items.Enqueue(new(Kind.Move, position));

    /// <summary>The button goes down, at what the pictures shown so far have let the player see.</summary>
    public void Press() => Items.Enqueue(new(Kind.Press, Picture: scene.Pictures));

    public void Release() => Items.Enqueue(new(Kind.Release));

    /// <summary>A release that clicks nothing, for when the window loses the pointer.</summary>
    public void Cancel() => Items.Enqueue(new(Kind.Cancel));

    public void Wheel(float notches) => Items.Enqueue(new(Kind.Wheel, new(0, notches)));

    public void Text(string text) => Items.Enqueue(new(Kind.Text, Text: text));

    public void Composition(string text) => Items.Enqueue(new(Kind.Composition, Text: text));

    public void Key(EditKey key) => Items.Enqueue(new(Kind.Key, Key: key));

    /// <summary>A key goes down or comes up; see <see cref="Input.IsHeld"/>.</summary>
    public void Hold(char key, bool isDown) => Items.Enqueue(new(isDown ? Kind.Hold : Kind.LetGo, Text: key.ToString()));

    internal readonly record struct Item(
        Kind Kind, Vector2 Vector = default, string Text = "", EditKey Key = default, long Picture = 0);
}
