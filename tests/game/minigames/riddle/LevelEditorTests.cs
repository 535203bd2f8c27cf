/*
 * Drives the level editor with simulated clicks, drags, wheel turns and keys, and checks the
 * position, size, colour and order numbers of its areas.
 */
using ChalkDays.TheLevelEditor;

namespace ChalkDays.Tests.Riddles;

public sealed class LevelEditorTests
{
    [Fact]
    public void AreasAreMovedResizedDeletedAndRenumbered()
    {
        using var game = new Game();
        var editor = game.Show("""<Use template="riddle/LevelEditor"/>""").Require<LevelEditor>();
        var (first, second) = (LevelEditorItems._ActiveItems[0], LevelEditorItems._ActiveItems[1]);
        var size = second._Size;
        game.Click(first);

        game.Drag(second.Node.CanvasPosition, editor.picture.Node.ToCanvas(new(-200, 100)));
        Input.Queue.Hold('x', isDown: true);
        game.Wheel(Vector2.Zero, 3);
        Input.Queue.Hold('x', isDown: false);
        game.Wheel(Vector2.Zero, 1);
        Assert.True(Vector2.Distance(new(-200, 100), second._Position) < 0.01f);
        // Both wheel moves count towards this sum, the one with x held and the one without.
        Assert.Equal(size + new Vector2(10, 20), second._Size);
        Assert.NotEqual(first.ColorSelected, first.Node.Require<Image>().Color);

        Input.Queue.Key(EditKey.Delete);
        game.Step();
        game.Click("Add");
        // The numbers need not ascend: the list ends on 1, which the delete freed, and not on 3.
        Assert.Equal(["0", "2", "1"], LevelEditorItems._ActiveItems.Select(item => item._Order));
    }
}
