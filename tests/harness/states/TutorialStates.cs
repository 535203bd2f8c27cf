using ChalkDays.GuideSystem;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Professional;

namespace ChalkDays.Harness;

/// <summary>Ways to follow the tutorial as a player does: by what the screen shows, and with the pointer only.</summary>
public static class TutorialStates
{
    private const int MostMoves = 300;

    public static GuideGroupID[] Groups => [.. Enum.GetValues<GuideGroupID>().Where(group => group != GuideGroupID.Null)];

    /// <summary>Marks groups as complete, so that they never run.</summary>
    public static Game WithoutGuides(this Game game, params GuideGroupID[] groups) =>
        game.WithRecord(groups, GuideManager.Complete);

    /// <summary>Lets groups run in a game that has no tutorial otherwise, until its next restart.</summary>
    public static Game WithGuides(this Game game, params GuideGroupID[] groups) => game.WithRecord(groups, "");

    /// <summary>Waits for a group that a screen is about to ask for. False when none comes.</summary>
    public static bool AwaitGuide(this Game game)
    {
        game.WaitUntil(() => !game.IsInTransition);
        for (int frames = 0; frames < Time.StepsPerSecond / 4 && !GuideManager.Instance.IsGuiding; frames++)
        {
            game.Step();
        }

        return GuideManager.Instance.IsGuiding;
    }

    /// <summary>One move: clicks where the hand points, or else on the guide's speech, and watches for a moment.</summary>
    public static void MoveWithGuide(this Game game)
    {
        var target = UIRoot.Instance.m_HandTip.Node is { Active: true } hand ? hand : game.TryFind("GuideMask/GuideBubble");
        if (target is not null)
        {
            game.Click(target.CanvasRect.Centre);
        }

        game.Wait(0.3);
    }

    /// <summary>Follows the tutorial, also across screens, until it lets go or <paramref name="until"/> holds.</summary>
    /// <exception cref="InvalidOperationException">The tutorial does not go on.</exception>
    public static Game FollowHand(this Game game, Func<bool>? until = null)
    {
        for (int moves = 0; game.AwaitGuide() && until?.Invoke() is not true; moves++)
        {
            if (moves == MostMoves)
            {
                throw new InvalidOperationException($"The tutorial is stuck at {GuideManager.Instance.currentGuide}.");
            }

            game.MoveWithGuide();
        }

        return game;
    }

    /// <summary>Follows the tutorial until that step shows.</summary>
    public static Game FollowHandTo(this Game game, GuideGroupID group, int order) =>
        game.FollowHand(() =>
            GuideManager.Instance.currentGuide is { } step && (step._guideGroupID, step._order) == (group, order));

    /// <summary>Presses the skip button of every group that comes.</summary>
    public static Game SkipGuides(this Game game)
    {
        while (game.AwaitGuide())
        {
            game.Click(GuideManager.Instance._mask.passGuide!);
            game.Wait(0.3);
        }

        return game;
    }

    /// <summary>In the office: buys the level that brings the first title, and closes the pop-ups that follow.</summary>
    public static Game EarnFirstTitle(this Game game)
    {
        int needed = TeacherProfessionalCtrl.Instance.RowOf(0)!.PUnlockNextCondition.ToInt();
        game.WithTeacherLevels(needed - 1);
        TeacherCharacterCtrl.Instance.FindState("1001").ClearLvupCd();
        PlayerDataCtrl.Instance.AppenPreparePoint(1000, showMessage: false);
        var teacher = game.OpenTeacher("1001");
        game.Click("Pop_TeacherInfo/LevelUp");
        game.Click(teacher.defaultCloseButton!);
        game.Click(game.WaitFor<Pop_ProfessionalUp>().defaultCloseButton!);
        return game;
    }

    private static Game WithRecord(this Game game, GuideGroupID[] groups, string record)
    {
        Array.ForEach(groups, group => GameDataManager.Instance._GameSettings.Set(group.ToString(), record));
        return game;
    }
}
