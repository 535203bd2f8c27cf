/*
 * Checks the riddle levels first as a sequence of IDs and then one at a time, through a
 * RiddleGameData built for each ID. Every level passes through its pictures, its texts, the
 * blackboard, the clue areas and finally its costs and awards. A single riddle view is
 * instantiated for the whole run, because the story's fit can only be measured in its real label,
 * and it is destroyed after the last level. The clue areas are compared with the bounds of the
 * elements named clue-1, clue-2 and so on in the level's picture.
 */
using ChalkDays.Character;
using ChalkDays.GameView;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;

namespace ChalkDays.Harness;

/// <summary>
/// Every riddle level is whole, can be afforded, has clue areas that fit the clues in its picture, and each step's story
/// fits the blackboard under it.
/// </summary>
public sealed class RiddleRule : IContentRule
{
    private const float SmallestArea = 44;
    /// <summary>
    /// How far a clue's drawn bounds are shrunk before they are compared, so that an area falling
    /// short by a rounding error still passes.
    /// </summary>
    private const float Rounding = 1;
    private const int GiftCells = 3;

    public void Check(ContentCheck check)
    {
        var ids = RiddleCtrl.Instance._RiddleLevelConfigs.DataDic.Keys;
        // SequenceEqual also compares order, so the keys must come out ascending from FirstLevelID
        // without a gap. With 6 levels a page, 12 levels would pass and 13 would not.
        check.That(
            ids.SequenceEqual(Enumerable.Range(PlayRiddleStates.FirstLevelID, ids.Count))
                && ids.Count % GameRiddleHelper.LevelsPerPage == 0,
            nameof(RiddleLevelConfigs),
            "the levels do not fill whole pages without a gap");
        var board = check.Content.FindTemplate("riddle/GameView_Riddle")!.Instantiate(Scene.Current.Root).Require<GameView_Riddle>();
        foreach (var level in ids.Select(id => new RiddleGameData(id)))
        {
            string where = $"riddle level {level.ID}";
            check.Picture(where, $"Level_{level.ID}");
            check.Picture(where, $"Level_Cover_{level.ID}");
            CheckTexts(check, where, level);
            CheckBoard(check, where, level, board.plotLabel._text!);
            CheckAreas(check, where, level);
            CheckRewards(check, where, level._RiddleLevelConfig!);
        }

        board.Node.DestroyNow();
    }

    private static void CheckBoard(ContentCheck check, string where, RiddleGameData level, Label board)
    {
        foreach (int step in Enumerable.Range(0, level._RiddleTextConfigs!.Count))
        {
            // Uses the game's own Story text, so what is measured is what the view composes for
            // that step. Steps count from 0 here and from 1 in the message.
            board.Text = GameView_Riddle.Story(level, step);
            check.That(!board.Overflows, where, $"the story of step {step + 1} does not fit the blackboard");
        }
    }

    private static void CheckTexts(ContentCheck check, string where, RiddleGameData level)
    {
        var steps = level._RiddleTextConfigs!;
        // Stories and clue areas are paired by position, so their counts must agree and there must
        // be at least one.
        check.That(
            steps.Count > 0 && steps.Count == level.LevelCount,
            where,
            $"{steps.Count} stories for {level.LevelCount} clue areas");
        foreach (int id in steps.SelectMany(step => new[] { step.PlotID, step.HintTextID, step.TureTextID }).Append(level._RiddleLevelConfig!.TitleID))
        {
            check.Text(where, id.ToText());
        }
    }

    private static void CheckAreas(ContentCheck check, string where, RiddleGameData level)
    {
        var picture = GameRiddleHelper.LoadPicture(level.ID)!;
        // A level without trigger data gives an empty array, and the loop below then has nothing
        // to test.
        Rect[] areas = [.. (level._RiddleTriggerConfig?.events ?? []).Select(area => Rect.Around(area.colPos, area.colSize))];
        foreach (var (index, area) in areas.Index())
        {
            string clue = $"clue-{index + 1}";
            // Only the part of a clue inside the picture has to be covered. In a picture 600 wide,
            // centred on zero, a clue from -320 to -200 is first cut to -300 to -200 and then
            // shrunk by Rounding. A missing element stays null through the whole chain.
            var drawn = picture.BoundsOf(clue)?.Intersect(Rect.Around(Vector2.Zero, picture.Size)).Grow(-Rounding);
            check.That(drawn is not null, where, $"the picture has no element {clue}");
            // A missing clue passes here, as the check above has already reported it. For upright
            // rectangles, containing two opposite corners means containing the whole.
            check.That(
                drawn is not { } box || (area.Contains(box.Min) && area.Contains(box.Max)),
                where,
                $"the area of {clue} does not cover {drawn}");
            check.That(Math.Min(area.Width, area.Height) >= SmallestArea, where, $"the area of {clue} is too small");
            // Looking only at earlier areas tests each pair once and never an area against itself.
            check.That(!areas.Take(index).Any(area.Overlaps), where, $"the area of {clue} overlaps an earlier one");
        }
    }

    private static void CheckRewards(ContentCheck check, string where, RiddleLevelConfig level)
    {
        var riddles = RiddleCtrl.Instance;
        // Entering and exposing are added together, so a player with full hearts can pay for both
        // in one go.
        check.That(
            riddles.GetEnterLvParHp(level.ID) + riddles.GetExposeHp(level.ID) <= HPHelper.GetMaxHP(),
            where,
            "full hearts do not pay for it");
        check.That(level.Awards.Length <= GiftCells, where, "the gift box cannot show all awards");
        // The "or" parts form a single pattern, so the positive amount is required of every listed
        // type, and a type outside the list fails.
        check.That(
            level.Awards.All(award =>
                award.BonusType is "Key" or "StarPoint" or "LearnPoint" or "PreparePoint" && award.BonusValue.ToInt() > 0),
            where,
            "an award pays nothing");

        // One entry for each kind of thing that clearing this level can unlock; a new kind must be
        // added here to be counted.
        bool[] unlocks =
        [
            CharacterCtrl.Instance.CheckLevel(level.ID.ToText()) is not null,
            TeacherCharacterCtrl.Instance.CheckLevelCanUnlock(level.ID.ToText(), out _),
            level.ID == HangUpGame_Classroom_Ctrl.Instance.UnlockFuntion_NeedClearLvID,
            level.ID == TeacherOfficeCtrl.Instance.UnlockOfficeNeedClearLvID,
        ];
        check.That(unlocks.Count(unlock => unlock) <= 1, where, "its card can show only one student, teacher or room");
    }
}
