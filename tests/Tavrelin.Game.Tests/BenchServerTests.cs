using System.Text.RegularExpressions;

namespace Tavrelin.Game.Tests;

/// <summary>
/// The server that the benches start for a crowd of players on loopback, all from one address: nothing may turn them away
/// that a crowd of players from many homes would not meet.
/// </summary>
public sealed partial class BenchServerTests
{
    [Fact]
    public void EverySettingIsLiftedOrKeptForAReason()
    {
        var settings = ServerProcess.Settings.ToHashSet();
        Assert.Empty(settings.Except(ServerProcess.Lifted).Except(ServerProcess.Kept));
        Assert.Empty(ServerProcess.Lifted.Intersect(ServerProcess.Kept));

        // A name that the server does not know would stop it from starting, or would be passed over and lift nothing.
        Assert.Empty(ServerProcess.Lifted.Except(settings));

        // A bound by address, network or account, or on the whole server's sign-ins and new accounts, is one that every
        // player on loopback shares.
        Assert.Empty(settings.Where(name => Shared().IsMatch(name)).Except(ServerProcess.Lifted));
    }

    /// <summary>
    /// More new devices than any bound lets one address, network or server make or sign in in a minute, each signed in
    /// again; and more registrations from the address than it may make, each then mistyped, as many wrong passwords.
    /// Each player has a connection of its own, as a crowd of games has.
    /// </summary>
    [Fact]
    public async Task ACrowdOnLoopbackIsNeverTurnedAway()
    {
        const int Workers = 8;
        var limits = new Backend.Hosting.BackendLimits();
        var devices = 1 + Math.Max(limits.NewAccountsInAll, limits.DeviceSignInsPerMinute);
        var registrations = 1 + Math.Max(limits.NewAccountsPerNetwork, limits.WrongPasswordsPerMinute);
        var folder = Directory.CreateTempSubdirectory("tavrelin-bench-server").FullName;
        try
        {
            using var server = new ServerProcess(folder, ServerProcess.OneAddressForAll);
            async Task<string?> Refusal(string message, bool wrong = false)
            {
                using var player = await BenchPlayer.Connect(server.Address);
                var reply = await player.Answer(message);
                var answered = wrong ? $"\"{SignInRefusals.Unrecognised}\"" : "\"errors\":";
                return reply.Contains(answered, StringComparison.Ordinal) == wrong ? null : reply;
            }

            var refused = await Task.WhenAll(Enumerable.Range(0, Workers).Select(async worker =>
            {
                List<string?> refusals = [];
                for (var device = worker; device < devices; device += Workers)
                {
                    refusals.Add(await Refusal(BenchPlayer.SignInMessage(device)));
                    refusals.Add(await Refusal(BenchPlayer.SignInMessage(device)));
                }
                for (var account = worker; account < registrations; account += Workers)
                {
                    var email = $"crowd{account}@example.org";
                    refusals.Add(await Refusal(BenchPlayer.Message(new ServerEvent(SignInKeys.Register)
                        .With("userName", email).With("password", "right one").With("displayName", ""))));
                    refusals.Add(await Refusal(BenchPlayer.Message(
                        new ServerEvent(SignInKeys.Email).With("userName", email).With("password", "wrong one")), wrong: true));
                }
                return refusals;
            }));
            Assert.Equal("", string.Join("\n", refused.SelectMany(refusals => refusals).OfType<string>()));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [GeneratedRegex("Per(Address|Network|Account|Minute)|InAll")]
    private static partial Regex Shared();
}
