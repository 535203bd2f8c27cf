/*
 * Checks the lessons teachers prepare: that they survive a quit, a minimised game and a changed
 * clock, and how waits are shortened. The constructor starts a lesson for teacher 1001 and saves
 * it, so each test begins with one running. Time passes either in play or through the game's
 * clock.
 */
using ChalkDays.Teacher;

namespace ChalkDays.Tests.School;

/// <summary>These stay out of the office, so no school master is about.</summary>
public sealed class PreparationTests : IDisposable
{
    private const string ID = "1001";

    private readonly Game _game = new Game().Start().WithTeacherLevels(5, 5);

    public PreparationTests()
    {
        Teachers.StartPrepare(ID, playerActiveWork: true);
        // The restarts below load from the save, so the lesson has to be in it.
        LocalDataCtrl.Instance.SavePlayState();
    }

    private static TeacherCharacterCtrl Teachers => TeacherCharacterCtrl.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALessonGoesOnAcrossAQuit()
    {
        _game.Restart(awaySeconds: 100).Start();

        Assert.True(Teachers.GetPrepareTime(ID, out var time));
        Assert.InRange(time.Elapsed, 100, 110);
        // This leaves 4 seconds of the lesson: after 2 it is still running, after 6 it is stored.
        _game.Minimise(time.Total - time.Elapsed - 4);
        _game.Wait(2);
        Assert.False(Teachers.HasAnyUncheckStorePrepareBonus());
        _game.Wait(4);
        Assert.True(Teachers.HasAnyUncheckStorePrepareBonus());
    }

    [Theory]
    [InlineData("minimised")]
    [InlineData("clock forward")]
    [InlineData("clock back")]
    public void AnHourFinishesTheLessonOnce(string how)
    {
        if (how == "minimised")
        {
            _game.Minimise(3600);
        }
        else
        {
            // A clock set back by an hour must finish the lesson just as one set forward does, and
            // the bonus must be that of a single lesson.
            _game.Clock.UtcNow += TimeSpan.FromHours(how == "clock back" ? -1 : 1);
            _game.Restart().Start();
        }

        _game.Wait(3);

        Assert.False(Teachers.IsPreparing(ID));
        Assert.Equal(Teachers.GetCurrentPrepareBonusCount(ID), Teachers.GetTotalPrepareBonus(ID));
    }

    [Fact]
    public void AStartWithoutATrustedClockLeavesTheRunningLesson()
    {
        var running = Teachers.FindState(ID).HandingPrepareInfos;
        // Reflection reaches the setter, to make the clock count as not synchronised.
        typeof(TimeHelp).GetProperty(nameof(TimeHelp.IsServerTimeSynced))!.SetValue(TimeHelp.Instance, false);

        Assert.False(Teachers.StartPrepare(ID, playerActiveWork: true));

        Assert.Same(running, Teachers.FindState(ID).HandingPrepareInfos);
    }

    [Fact]
    public void TheLongestWaitIsFoundAndShortened()
    {
        Teachers.StartPrepare("1002", playerActiveWork: false);
        Assert.True(Teachers.GetPreparingTimeLargest(out string first));
        // The cut of 1000 seconds ends the first lesson, so the second search finds the other
        // teacher.
        Teachers.ReleaseTeacherPrepareTime(first, 1000);
        Teachers.GetPreparingTimeLargest(out string second);
        _game.Wait(2);

        Assert.Equal((ID, "1002"), (first, second));
        Assert.Single(Teachers.FindState(ID).StorePrepareInfos);
    }

    [Fact]
    public void TheTimeMachineRestsEightHoursAtMost()
    {
        Assert.True(Teachers.UseTimeMachine());
        Assert.False(Teachers.UseTimeMachine());
        // With the clock a day earlier, the plain difference would be 28800 + 86400 seconds; the
        // remaining time is held to 28800, eight hours.
        _game.Clock.UtcNow -= TimeSpan.FromDays(1);
        _game.Restart().Start();

        Assert.False(Teachers.CheckTimeMachineCDFinish(out int left));
        Assert.Equal(28800, left);
        _game.Minimise(left);
        Assert.True(Teachers.CheckTimeMachineCDFinish(out _));
        // The end of the cool-down is not enough by itself to make the machine usable.
        Assert.False(Teachers.CanUseMachine(showMessage: false));
    }
}
