/*
 * Follows the ways on from a solved riddle and compares the hearts promised in words with those
 * received. The main test fixes the balance, collects the text of each offer just before its
 * button is clicked, and measures the gain once the game is back on the map. Number turns the
 * words into a figure, so the wording may change freely as long as the amount remains its first
 * number.
 */
using System.Text.RegularExpressions;
using ChalkDays.GameView;
using ChalkDays.Utility;

namespace ChalkDays.Tests.Riddles;

/// <summary>Each way on from a solved riddle says in words how many hearts it brings, and brings exactly that many.</summary>
public sealed partial class HeartsOfferTests
{
    private const int Hearts = 50;

    /// <summary>
    /// The speed decides the outcome: 12 taps a second win the chase and 1 loses it, while 0 goes
    /// with the case that has none. The first argument only names the case in a failure.
    /// </summary>
    [Theory]
    [InlineData("the next level", false, 0, false)]
    [InlineData("a won chase's reward", true, 12, true)]
    [InlineData("the map after a won chase", true, 12, false)]
    [InlineData("the map after a lost chase", true, 1, false)]
    public void EachChoiceBringsTheHeartsThatItsWordsSay(string choice, bool chases, int tapsPerSecond, bool takesReward)
    {
        using var game = new Game();
        game.EnterRiddle(1001);
        var page = game.SolveRiddle()._MainPage;
        PlayerDataCtrl.Instance.ChangeHp(Hearts);
        var said = new List<string>();
        if (!chases)
        {
            said.Add(page._Txt_NormalBonusSays.Text);
            game.Click(page.nextLevel);
        }
        else if (tapsPerSecond > 1)
        {
            // The riddle's page promises the full reward for the chase, so its words are held to
            // account only when that reward is taken.
            if (takesReward)
            {
                said.Add(page._Txt_EducateBonusSays.Text);
            }

            game.Click(page.educate);
            game.RunChase(tapsPerSecond);
            var won = game.WaitFor<Pop_Educate_Bonus>();
            said.Add(takesReward ? won.adBonusHpSays.Text : won.bonusHpSays.Text);
            game.Click(takesReward ? won.adBonus : won.bonus);
        }
        else
        {
            game.Click(page.educate);
            game.RunChase(tapsPerSecond);
            var lost = game.WaitFor<Pop_Educate_Fail>();
            said.Add(lost._Txt_NormalBonusSays.Text);
            // A retry offers the same reward as the riddle's page did, so the two texts must agree
            // even though this route then gives up.
            Assert.Equal(page._Txt_EducateBonusSays.Text, lost._Txt_EducateBonusSays.Text);
            game.Click(lost._GiveUp);
        }

        game.SettleOnMap();

        int gained = PlayerDataCtrl.Instance.HeartPoint - Hearts;
        // Words without a number count as 0 and would match a gain of 0, so the comparison below
        // means something only if hearts were really gained.
        Assert.True(gained > 0);
        // The case's name stands on both sides, so it never affects the result but appears in the
        // failure message.
        Assert.All(said, words => Assert.Equal($"{choice}: {gained}", $"{choice}: {Number(words)}"));
    }

    /// <summary>On a level solved before, the map brings nothing, and says nothing.</summary>
    [Fact]
    public void TheNextLevelOfASolvedLevelPromisesNoHearts()
    {
        using var game = new Game();
        // The level has to count as cleared before it is entered, because that is what takes the
        // pass hearts out of the offer.
        game.WithClearedLevels(1).EnterRiddle(1001);
        var page = game.SolveRiddle()._MainPage;

        Assert.Equal("", page._Txt_NormalBonusSays.Text);
        Assert.Equal(GameDataManager.Instance._GameConfig.Bonus_Educate_Ad, Number(page._Txt_EducateBonusSays.Text));
    }

    /// <summary>The number in the words; 0 where they have none.</summary>
    private static int Number(string words) => Digits().Match(words).Value.ToInt(0);

    /// <summary>
    /// Matches the first unbroken run of digits only; an amount written as "1,200" would be read as
    /// 1.
    /// </summary>
    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
