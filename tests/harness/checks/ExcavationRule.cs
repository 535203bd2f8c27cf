/*
 * Checks the treasure table against the real board, then each treasure by its kind, and then the
 * speakers and lines of the recall scenes. The board's size comes from a game view built for the
 * purpose, so it must be read before the loop over the treasures. Tables that refer to each other
 * are followed through RecallCtrl and UseableItemsCtrl, the lookups of the game itself.
 */
using ChalkDays.Excavate;
using ChalkDays.ItemSystem;
using ChalkDays.Recall;

namespace ChalkDays.Harness;

/// <summary>Every treasure fits the board, and has what its kind needs: pictures, a drink's row or a recall scene.</summary>
public sealed class ExcavationRule : IContentRule
{
    private static LocalConfigsCtrl Tables => LocalConfigsCtrl.Instance;

    public void Check(ContentCheck check)
    {
        var view = check.Content.FindTemplate(nameof(GameView_Excavate))!.Instantiate(Scene.Current.Root);
        var board = view.GetInChildren<Excavate_Slots>()!._Boundary;
        // The view hangs in the running game's scene, so it is removed once its boundary is
        // copied; otherwise it would stay there for the rules that follow.
        view.DestroyNow();

        foreach (var item in Tables._ExcavateItemsConigs.excavateItemsConigs)
        {
            string where = $"ExcavateItemsConigs {item.ID}";
            var size = new Vector2(item.BlockX, item.BlockY);
            // Both sides must be strictly smaller than the boundary: with 6 by 6, a treasure of 5
            // by 5 passes and one of 6 by 1 does not.
            check.That(
                Vector2.GreaterThanAll(size, Vector2.Zero) && Vector2.LessThanAll(size, board),
                where,
                "it does not fit the board");
            check.Picture(where, item.ResName);
            // These texts are written in the table itself, so they are checked against the font
            // and not looked up as IDs.
            CheckLetters(check, where, item.ItemName + item.Introduce);
            CheckKind(check, where, item);
        }

        foreach (var speaker in Tables._RecallCharacterConfigs.recallCharacterConfigs)
        {
            check.Text($"RecallCharacterConfigs {speaker.ID}", speaker.Name);
            check.Picture($"RecallCharacterConfigs {speaker.ID}", speaker.ResName);
        }

        // Goes through all scenes, including any that no treasure names.
        foreach (var line in Tables._RecallConfigs.recallConfigs.SelectMany(scene => scene.DiaConfig))
        {
            check.That(
                RecallCtrl.Instance.FindCharConfig(line.SpeakerNameID) is not null,
                $"RecallConfigs {line.ID}",
                "its speaker has no row");
            CheckLetters(check, $"RecallConfigs {line.ID}", line.DialogueContentID);
        }

        // The pattern needs exactly two entries; [2, 2] passes, [3, 2] and [2] do not.
        check.That(
            Tables._GameConfig.ExcavateBlockLv2Count is [var least, var most] && least <= most,
            "GameConfigs",
            "ExcavateBlockLv2Count is no range");
    }

    private static void CheckKind(ContentCheck check, string where, ExcavateItemsConig item)
    {
        bool isListed = item._ItemType is ExcavateItemType.Collection or ExcavateItemType.CharacterFragment;
        // Works both ways: a listed kind without the flag fails, and so does any other kind with
        // it.
        check.That(item.IsCollectAble == isListed, where, "collections and the character, and only they, need fragments");
        switch (item._ItemType)
        {
            case ExcavateItemType.Collection:
                check.Picture(where, $"ExcavateItems_{item.ID}");
                // A missing scene gives null, which fails the pattern just as 5 or 11 lines do.
                check.That(
                    RecallCtrl.Instance.FindConfig(item.RecallID)?.DiaConfig.Count is >= 6 and <= 10,
                    where,
                    "it needs a scene of 6 to 10 lines");
                break;
            case ExcavateItemType.CharacterFragment:
                check.Picture(where, $"ExcavateItems_{item.ID}_Character_Lock");
                check.Picture(where, $"ExcavateItems_{item.ID}_Character_Unlock");
                break;
            case ExcavateItemType.Drink:
                check.That(
                    UseableItemsCtrl.Instance.GetDrinkItemRelaseTime(item.ID) > 0,
                    where,
                    "it needs a useable item that saves time");
                // A drink without a row is looked up under an empty ID here, so the check goes on
                // instead of throwing.
                check.Text(where, UseableItemsCtrl.Instance.FindConfig(item.ID)?.ItemName ?? "");
                break;
            default:
                // Also catches a kind that has no case above. An unreadable bonus counts as 0 and
                // fails.
                check.That(item._ItemType == ExcavateItemType.Ink && item.BonusValue.ToInt(0) > 0, where, "it is worth nothing");
                break;
        }
    }

    private static void CheckLetters(ContentCheck check, string where, string text)
    {
        string missing = check.Content.Font.Lacks(text);
        check.That(missing.Length == 0, where, $"the font lacks {missing}");
    }
}
