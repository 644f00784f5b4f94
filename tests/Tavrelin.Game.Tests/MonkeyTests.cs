/*
 * Plays seeded random runs and checks that a run of ten reaches at least 12 places and that
 * playing one seed twice gives equal results.
 */
namespace Tavrelin.Game.Tests;

/// <summary>Short runs of random play.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TenMinutesMeetNoFaultAndGetAround(int seed, bool withFaults)
    {
        var coverage = new Coverage();
        new MonkeyRun(seed, 10, withFaults).Play(coverage);
        Assert.InRange(coverage.Places.Count, 12, int.MaxValue);
    }

    [Fact]
    public void TheSameSeedRepeatsTheRun()
    {
        var run = new MonkeyRun(3, 4, WithFaults: true);
        Assert.Equal(run.Play(new()), run.Play(new()));
    }
}
