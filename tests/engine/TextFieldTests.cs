/*
 * Drives the text field of the kit template through the stage's input queue, as a player would:
 * click to focus, type, press keys, then read the text, the label and the caret. Queued keys take
 * effect only when the stage steps, which Press does once for its whole batch.
 */
namespace ChalkDays.Engine.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TypingComposingAndPastingEditAtTheCaretUpToTheLimit()
    {
        var field = Focused("""limit="7" """);
        _stage.Type("a𠀋c");
        Press(EditKey.Left, EditKey.Backspace);
        Input.Queue.Composition("ㄅㄢ");
        Press(EditKey.Backspace);
        // The first Backspace removes 𠀋 whole, though it is two UTF-16 units. The second falls
        // into the composition, so the text stays "ac" while the label shows the unfinished
        // letters at the caret.
        Assert.Equal(("ac", "aㄅㄢc", false), (field.Text, field.Label.Text, field.Placeholder!.Node.Active));

        _stage.Type("班");
        _stage.Host.Clipboard = "1\r\n\t23456";
        Press(EditKey.Home, EditKey.Delete, EditKey.End, EditKey.Paste);
        // The break and tab paste as one space, and the limit of 7 cuts off "56": 班, c, 1, space,
        // 2, 3, 4.
        Assert.Equal("班c1 234", field.Text);
    }

    [Fact]
    public void EditingEndsWithEnterAPressElsewhereOrHiding()
    {
        var field = Focused("");
        var ended = new List<string>();
        field.EditEnded.Add(ended.Add);
        // The field keeps its text between rounds, so each ending reports one more x, and "lost"
        // must reach nothing.
        foreach (var leave in new Action[] { () => Press(EditKey.Enter), () => _stage.Click(new Vector2(0, 200)), () => field.Node.Active = false })
        {
            _stage.Click(field);
            _stage.Type("x");
            Assert.True(_stage.Host.IsTyping);
            leave();
            _stage.Type("lost");
            Assert.False(_stage.Host.IsTyping);
        }

        Assert.Equal(["x", "xx", "xxx"], ended);
    }

    [Theory]
    [InlineData("false")]
    [InlineData("true")]
    public void TheCaretStaysInViewAndFollowsAClick(string multiLine)
    {
        var field = Focused($"""multiLine="{multiLine}" size="300 100" """);
        _stage.Type(new string('字', 80));
        Assert.True(field.Label.Node.Parent!.CanvasRect.Contains(field.Caret.CanvasPosition));
        Assert.Equal(22, field.Label.CharacterArea(0).Width, 0.5);

        // A character is about 22 wide, so 24 to the left lands just before the last one.
        _stage.Click(field.Caret.CanvasPosition - new Vector2(24, 0));
        _stage.Type("!");
        Assert.EndsWith("字!字", field.Text);
    }

    private TextField Focused(string attributes)
    {
        var field = _stage.Show($"""<Use template="kit/TextField" {attributes}/>""").Require<TextField>();
        _stage.Click(field);
        return field;
    }

    private void Press(params EditKey[] keys)
    {
        Array.ForEach(keys, Input.Queue.Key);
        _stage.Step();
    }
}
