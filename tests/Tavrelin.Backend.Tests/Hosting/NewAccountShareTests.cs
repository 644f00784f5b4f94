using Microsoft.Extensions.Time.Testing;

namespace Tavrelin.Backend.Tests;

/// <summary>
/// The server's new accounts are shared among the networks that ask for them: networks that ask as fast as they can take
/// their share of the minute and no more, and a newcomer from elsewhere gets in soon, however fast they ask.
/// </summary>
public sealed class NewAccountShareTests
{
    /// <summary>
    /// Seven networks of sixty addresses each, every address signing in by device with a new secret once a second, and
    /// newcomers from other networks coming one by one, each trying again when it is told to.
    /// </summary>
    [Theory]
    [InlineData("/24s", 1)]
    [InlineData("/48s", 1)]
    [InlineData("/24s", 4)]
    public void NewcomersGetInWithinHalfAMinuteWhileNetworksFlood(string networks, int signInsPerSecond)
    {
        var limits = new BackendLimits { DeviceSignInsPerMinute = 60 * signInsPerSecond };
        var signIns = new SignInLimits(
            limits, save: () => throw new InvalidOperationException("No password is checked."), letGo: _ => false);
        var clock = new FakeTimeProvider(TestBackend.Start);
        string AddressOf(int network, int host) =>
            networks == "/24s" ? $"198.51.{100 + network}.{host + 1}" : $"2001:db8:{network + 1:x}:{host:x}::/64";

        var made = new List<(int Network, DateTimeOffset At)>();
        var newcomers = new[] { 1, 8, 20, 45, 61, 62, 90, 118 }.Select(second => new Newcomer(TimeSpan.FromSeconds(second))).ToList();
        var step = TimeSpan.FromSeconds(1.0 / (7 * 60 * signInsPerSecond));
        for (var tick = 0; clock.GetUtcNow() - TestBackend.Start < TimeSpan.FromSeconds(150); tick++)
        {
            var now = clock.GetUtcNow();
            var address = AddressOf(tick % 7, tick / 7 % 60);
            if (signIns.MaySignInByDevice(address, now, out _) && signIns.WaitForNewAccount(address, now) is null)
            {
                signIns.AccountCreated(address, now);
                made.Add((tick % 7, now));
            }
            foreach (var (newcomer, index) in newcomers.Select((newcomer, index) => (newcomer, index)))
                newcomer.Try(signIns, $"203.0.{index}.7", now - TestBackend.Start);
            clock.Advance(step);
        }

        Assert.All(newcomers, newcomer => Assert.True(newcomer.WaitedFor < TimeSpan.FromSeconds(30), $"{newcomer.WaitedFor}"));

        // In any minute each flooding network makes no more than its share of the server's hundred among the seven.
        foreach (var (network, at) in made)
        {
            var minute = made.Count(account => account.Network == network && account.At >= at && account.At < at + TimeSpan.FromMinutes(1));
            Assert.True(minute <= 15, $"{minute}");
        }
    }

    /// <summary>One who tries to make an account from a time on, and again after each wait it is told.</summary>
    sealed class Newcomer(TimeSpan first)
    {
        TimeSpan? next;

        public TimeSpan? WaitedFor { get; private set; }

        public void Try(SignInLimits signIns, string address, TimeSpan since)
        {
            if (WaitedFor is not null || since < (next ?? first))
                return;
            var now = TestBackend.Start + since;
            if (signIns.WaitForNewAccount(address, now) is { } wait)
            {
                Assert.True(wait.IsServerWide, "A newcomer is held back by the server, not by its own network.");
                next = since + TimeSpan.FromSeconds(wait.Seconds);
                return;
            }
            signIns.AccountCreated(address, now);
            WaitedFor = since - first;
        }
    }
}
