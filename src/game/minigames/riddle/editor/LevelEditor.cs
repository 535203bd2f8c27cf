/*
 * Browses the riddle levels and rebuilds each one's areas as LevelEditorItems under the picture.
 * Load does the switching for Previous, Next and OnEnable. OnLateUpdate polls the selected item,
 * which the items keep among themselves, and prints its position and size in whole units.
 */
using ChalkDays.GameView;

namespace ChalkDays.TheLevelEditor;

/// <summary>
/// A developer's panel that lays a level's clue areas over its picture, and shows the numbers for the table. It saves nothing.
/// </summary>
public sealed class LevelEditor : Component
{
    public Image picture = null!;
    public Template item = null!;
    public Label level = null!;
    public Label numbers = null!;

    private int _levelID = PlayRiddleStates.FirstLevelID;
    private (Vector2 Position, Vector2 Size)? _shown;

    public void Previous() => Load(_levelID - 1);

    public void Next() => Load(_levelID + 1);

    public void AddArea() => NewItem().Select();

    protected override void OnEnable() => Load(_levelID);

    protected override void OnLateUpdate()
    {
        (Vector2, Vector2)? selected = LevelEditorItems._SelectedItem is { } area ? (area._Position, area._Size) : null;
        // Compares values, not items, so the text is rebuilt only when the numbers change or the
        // selection comes or goes.
        if (selected != _shown)
        {
            _shown = selected;
            numbers.Text = _shown is var (at, size)
                ? "colPos {0:0}, {1:0}    colSize {2:0}, {3:0}".Fill(at.X, at.Y, size.X, size.Y)
                : "";
        }
    }

    private LevelEditorItems NewItem() => item.Instantiate(picture.Node).Require<LevelEditorItems>();

    private void Load(int levelID)
    {
        if (LocalConfigsCtrl.Instance._RiddleTriggerConfigs.Get(levelID) is not { } row)
        {
            // Leaves before _levelID changes, so stepping to an ID without a row keeps the present
            // level.
            return;
        }

        (_levelID, level.Text, picture.Sprite) = (levelID, levelID.ToText(), GameRiddleHelper.LoadPicture(levelID));
        // Comes before the new areas: removed items give up their orders at once, so numbering
        // starts again from 0.
        LevelEditorItems.DestroyAll();
        foreach (var area in row.events)
        {
            var placed = NewItem();
            (placed._Position, placed._Size, placed._AngleZ) = (area.colPos, area.colSize, area.colAngleZ);
        }
    }
}
