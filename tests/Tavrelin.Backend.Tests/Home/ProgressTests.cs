/*
 * Checks how task counts stop and reset, and how the time left in a period is worked out. The test
 * clock starts 108 hours before the week ends, which the day steps rely on.
 */
namespace Tavrelin.Backend.Tests;

public sealed class ProgressTests
{
    [Fact]
    public void TasksStopAtTheirTargetAndStartAfreshEachDayAndWeek()
    {
        using var backend = new TestBackend();
        var player = backend.SignIn();
        (int, int) Counted() => player.Read(stored => (
            stored.Progress.Daily.Counts.GetValueOrDefault(Counters.PlayDungeons),
            stored.Progress.Weekly.Counts.GetValueOrDefault(Counters.PlayDungeons)));

        for (var battle = 0; battle < 3; battle++)
            player.Arrange(stored => stored.Progress.Count(Counters.PlayDungeons, 4));
        // Three times 4 is 12: the daily count stops at its target of 8, the weekly one goes on.
        Assert.Equal((8, 12), Counted());

        backend.AdvanceDays(4);
        Assert.Equal((0, 12), Counted());
        // Four and a half days are 108 hours, exactly the end of the week.
        backend.AdvanceDays(0.5);
        Assert.Equal((0, 0), Counted());
    }

    [Fact]
    public void ATimeLeftIsNeverZero()
    {
        var week = Period.Week(TestBackend.Start);

        Assert.Equal(new TimeLeft(108, 0, 0, 604_800), week.TimeLeft(TestBackend.Start));
        // At the very end one second is still shown, although that moment already belongs to the
        // next week.
        Assert.Equal(new TimeLeft(0, 0, 1, 604_800), week.TimeLeft(week.End));
        Assert.Equal(week.Next, Period.Week(week.End));
    }
}
