/*
 * Checks the speech bubbles of the students: how many speak together, what their bubbles may cover
 * and which lines fit the score. The speaking tests fill the classroom, step the game and compare
 * seats or canvas rectangles frame by frame. The layout tests force the longest configured line
 * into the bubbles instead of waiting for chance, so that the widest case is the one measured.
 */
using ChalkDays.HangupGame;
using ChalkDays.StudentDialoguePop;

namespace ChalkDays.Tests.School;

public sealed class StudentSpeechTests : ClassroomTest
{
    /// <summary>
    /// Computed anew at each reading, so a test that needs one moment's speakers keeps the list in
    /// a local.
    /// </summary>
    private List<Student> Speakers => [.. Seats.Where(seat => seat._StudentDiaPop._DialoguePop.IsShown)];

    [Fact]
    public void FewSpeakAtOnceAndNeverTwoNeighbours()
    {
        Game.WithStudents(36).EnterClassroom().Wait(6);
        int most = 0;
        // 200 looks at 0.2 seconds apart cover 40 seconds of chatter.
        for (int i = 0; i < 200; i++)
        {
            Game.Wait(0.2);
            var speakers = Speakers;
            most = Math.Max(most, speakers.Count);
            Assert.Empty(speakers.SelectMany(Student.GetRoundStudent).Intersect(speakers));
        }

        // The limit has to be reached as well as kept, so a class that speaks too little fails
        // too.
        Assert.Equal(Config.DiaPop_CountNormal.ToInt(), most);
        var silenced = Speakers[0];
        Game.Click(silenced.Node.CanvasPosition);
        Assert.DoesNotContain(silenced, Speakers);
    }

    /// <summary>Wherever a pupil sits, the longest line leaves every face in sight, the speaker's own too, while it pops up and after.</summary>
    [Fact]
    public void ABubbleHidesNoFace()
    {
        Game.WithStudents(StudentCtrl.RosterLimit).EnterClassroom().Wait(1);
        string longest = LocalConfigsCtrl.Instance._DialoguePopConfigs._List
            .Select(row => row.LanguageID.ToLanguage())
            .MaxBy(line => line.Length)!;
        var hidden = new List<string>();
        foreach (var seat in Seats)
        {
            // Silence comes first, so that the long line replaces whatever the seat was saying.
            seat._StudentDiaPop.ShutUp();
            seat._StudentDiaPop._DialoguePop.Play(longest, 10, allowSameText: true);
        }

        for (int frame = 0; frame < 30; frame++)
        {
            Game.Step();
            foreach (var seat in Seats)
            {
                var bubble = seat._StudentDiaPop._DialoguePop._Render;
                // The images of a bubble are tested one by one, so a face may show through a gap
                // between them.
                var parts = bubble.GetAllInChildren<Image>().Select(image => image.Node.CanvasRect).ToList();
                hidden.AddRange(Game.Features()
                    .Where(face => parts.Any(part => part.Overlaps(face.Face)))
                    .Select(face => $"{seat.Node.Name}'s bubble over {face.Who}"));
            }
        }

        Assert.True(hidden.Count == 0, string.Join('\n', hidden.Distinct()));
    }

    /// <summary>The month test's gift shows over the first row: bubbles that would hide its words stop, and none begins there.</summary>
    [Fact]
    public void NoBubbleHidesTheMonthTestsWords()
    {
        Game.WithStudents(StudentCtrl.RosterLimit).EnterClassroom().Wait(1);
        string longest = LocalConfigsCtrl.Instance._DialoguePopConfigs._List
            .Select(row => row.LanguageID.ToLanguage())
            .MaxBy(line => line.Length)!;
        var pops = Seats.Select(seat => seat._StudentDiaPop._DialoguePop).ToList();
        void SpeakAll() => pops.ForEach(pop => pop.Play(longest, 10, allowSameText: true));
        SpeakAll();
        Game.Step(12);
        // Taken before the gift appears, these boxes prove below that some bubble really stood in
        // the way.
        var before = pops.Where(pop => pop.IsShown).Select(pop => pop.Box).ToList();

        var gift = Game.Showing<Window_HangUp>()!.scoreList.Node;
        gift.Active = true;
        Game.Step();
        var label = gift.GetInChildren<Label>()!;
        var words = label.Lines.Single().Area.Transform(label.Node.CanvasMatrix);
        Assert.Contains(before, words.Overlaps);
        Assert.DoesNotContain(pops, pop => pop.IsShown && pop.Box.Overlaps(words));

        // The second half covers the other path: bubbles that start while the words already show.
        pops.ForEach(pop => pop.Stop());
        SpeakAll();
        Game.Step(12);
        Assert.DoesNotContain(pops, pop => pop.IsShown && pop.Box.Overlaps(words));
        // Without this, a class that fell silent altogether would pass.
        Assert.Contains(pops, pop => pop.IsShown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(150)]
    public void OrdinaryLinesSuitTheScore(int level)
    {
        Game.WithItemLevel(ClassroomAbilityCtrl.ScoreItem, level);
        float score = Items.GetItemBonusValue(ClassroomAbilityCtrl.ScoreItem).lastValue.ToFloat();
        // Keyed by the translated text, since that is what GetDialogue returns; two rows with the
        // same text would make ToDictionary throw.
        var rows = LocalConfigsCtrl.Instance._DialoguePopConfigs._List.ToDictionary(row => row.LanguageID.ToLanguage());

        var spoken = Enumerable.Range(0, 100)
            .Select(_ => rows[StudentDialoguePopCtrl.Instance.GetDialogue(ConditionTypes.Normal)]);

        Assert.All(spoken, row => Assert.InRange(score, row.ConditionValue1.ToInt(), row.ConditionValue2.ToInt()));
    }
}
