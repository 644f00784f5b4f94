using System.Collections.Concurrent;

namespace Tavrelin.Backend.Tests;

/// <summary>
/// New accounts, by device or by registration, are limited by address, by the network around it and on the whole server,
/// however the addresses are spread; device sign-ins by address; and a form that can be refused without a hash is.
/// </summary>
public sealed class NewAccountLimitTests : BackendTest
{
    /// <summary>The addresses of a spread, by its index: the server names an IPv6 address by its /64.</summary>
    static readonly Dictionary<string, Func<int, string>> Spreads = new()
    {
        ["the /64s of one /48"] = index => $"2001:db8:1:{index:x}::/64",
        ["the addresses of one /24"] = index => $"198.51.100.{index + 1}",
        ["the /48s of one /32"] = index => $"2001:db8:{index:x}::/64",
    };

    public static TheoryData<string, int> SpreadsAndBounds => new()
    {
        { "the /64s of one /48", 20 },
        { "the addresses of one /24", 20 },
        { "the /48s of one /32", 100 },
    };

    /// <summary>Two hundred addresses, each making two accounts in a minute, make a few households' worth.</summary>
    [Theory]
    [MemberData(nameof(SpreadsAndBounds))]
    public void NewAccountsAreBoundedHoweverTheAddressesAreSpread(string spread, int most)
    {
        var made = 0;
        for (var index = 0; index < 400; index++)
        {
            var errors = Send(Spreads[spread](index / 2), SignInKeys.Device, new { secret = TestPlayer.SecretOf($"{index}") });
            made += errors is null ? 1 : 0;
            // Beyond the server's, the refusal says that it is the server's, not the network's.
            if (errors is not null)
            {
                Assert.True(errors.GetString("secret") == "TOO_MANY_ACCOUNTS" && errors.GetInt("WAIT") >= 1, errors.ToJson());
                Assert.Equal(most == 100 ? "SERVER" : null, errors.GetString("LIMIT"));
            }
        }
        Assert.Equal(most, made);

        // A device with an account still signs in; and a minute on, the spread may make as many again.
        Assert.Null(Send(Spreads[spread](0), SignInKeys.Device, new { secret = TestPlayer.SecretOf("0") }));
        backend.Advance(TimeSpan.FromMinutes(1));
        Assert.Null(Send(Spreads[spread](0), SignInKeys.Device, new { secret = TestPlayer.SecretOf("new") }));
    }

    [Fact]
    public void RegistrationsCountWithDeviceAccounts()
    {
        const string Home = "203.0.113.7";
        for (var device = 0; device < 3; device++)
            Assert.Null(Send(Home, SignInKeys.Device, new { secret = TestPlayer.SecretOf($"device {device}") }));
        Assert.Null(Send(Home, SignInKeys.Register, Registration("ada@example.org")));
        Assert.Null(Send(Home, SignInKeys.Register, Registration("bob@example.org")));

        // Beyond, a registration is answered as busy, with how long to wait, and a device is refused its account.
        var refused = Send(Home, SignInKeys.Register, Registration("carol@example.org"))!;
        Assert.Equal(("BUSY", 12), (refused.GetString("DETAILS"), refused.GetInt("WAIT")));
        Assert.Equal("TOO_MANY_ACCOUNTS", Send(Home, SignInKeys.Device, new { secret = TestPlayer.SecretOf("d") })?.GetString("secret"));
        Assert.Null(Send("198.51.100.1", SignInKeys.Register, Registration("carol@example.org")));
    }

    [Fact]
    public void DeviceSignInsAreLimitedByAddress()
    {
        var secret = new { secret = TestPlayer.SecretOf("one device") };
        var refused = Enumerable.Range(0, 100).Select(_ => Send("203.0.113.7", SignInKeys.Device, secret))
            .Where(errors => errors is not null).ToList();
        Assert.Equal(40, refused.Count);
        Assert.All(refused, errors => Assert.Equal(("TOO_MANY_ACCOUNTS", 1), (errors!.GetString("secret"), errors.GetInt("WAIT"))));
        Assert.Null(Send("198.51.100.1", SignInKeys.Device, secret));
        backend.Advance(TimeSpan.FromSeconds(1));
        Assert.Null(Send("203.0.113.7", SignInKeys.Device, secret));
    }

    // Device sign-ins, which anyone may send from every address of a network, fill a table of their own: the addresses that
    // they churn through do not push out what another address has done.
    [Fact]
    public void AFloodOfDeviceSignInsLeavesTheOtherAddressesCountsAsTheyWere()
    {
        using var host = new GameBackend(new()
        {
            Limits = new() { RememberedAddresses = 50 },
            OnFault = (key, exception) => throw new InvalidOperationException(key, exception),
        });
        const string Home = "203.0.113.7";
        for (var device = 0; device < 5; device++)
            Assert.Null(Ask(host, Home, SignInKeys.Device, new { secret = TestPlayer.SecretOf($"device {device}") }).Errors);

        var known = new { secret = TestPlayer.SecretOf("device 0") };
        for (var index = 0; index < 200; index++)
            Assert.Null(Ask(host, $"2001:db8:1:{index:x}::/64", SignInKeys.Device, known).Errors);

        var refused = Ask(host, Home, SignInKeys.Device, new { secret = TestPlayer.SecretOf("one more") }).Errors;
        Assert.Equal("TOO_MANY_ACCOUNTS", refused?.GetString("secret"));
    }

    /// <summary>
    /// While the one place for a hash is held, forms that need no hash to be refused are answered at once, and take no place
    /// and no record: names that are no e-mail address or are too long, short passwords, addresses taken.
    /// </summary>
    [Fact]
    public void AFormRefusedWithoutAHashIsNeitherHashedNorKept()
    {
        using var host = new GameBackend(new()
        {
            Limits = new() { PasswordChecksAtOnce = 1, PasswordChecksWaiting = 4 },
            PasswordRounds = 1000,
            OnFault = (key, exception) => throw new InvalidOperationException(key, exception),
        });
        Assert.Null(Ask(host, null, SignInKeys.Register, Registration("ada@example.org")).Errors);
        host.Hashing.Wait();
        var cases = new (string Key, object Attributes, string Field, string Reason)[]
        {
            (SignInKeys.Register, Registration("no address"), "USERNAME", "INVALID"),
            (SignInKeys.Register, Registration($"{new string('a', 244)}@example.org"), "USERNAME", "INVALID"),
            (SignInKeys.Register, new { userName = "bob@example.org", password = "short", displayName = "" }, "PASSWORD", "TOO_SHORT"),
            (SignInKeys.Register, Registration("ADA@example.org "), "USERNAME", "TAKEN"),
            (SignInKeys.Email, new { userName = "no address", password = "correct horse" }, "DETAILS", "UNRECOGNISED"),
            (SignInKeys.Email, new { userName = $"{new string('a', 244)}@example.org", password = "x" }, "DETAILS", "UNRECOGNISED"),
            (SignInKeys.Email, new { userName = $"{new string('a', 260_000)}@example.org", password = "x" }, "userName", ""),
        };
        for (var address = 0; address < 20; address++)
        {
            foreach (var (key, attributes, field, reason) in cases)
            {
                var errors = Ask(host, $"198.51.100.{address + 1}", key, attributes).Errors;
                Assert.True(errors?.GetString(field) is not null, $"{key} {field}: {errors?.ToJson()}");
                Assert.True(reason == "" || errors!.GetString(field) == reason, $"{field}: {errors!.GetString(field)}");
            }
        }
        Assert.Equal((0, 0), host.Run(null, _ => (host.SignInLimits.PlacesTaken, host.SignInLimits.Remembered)));
        host.Hashing.Release();
    }

    ScriptData? Send(string address, string key, object attributes) => Ask(backend.Host, address, key, attributes).Errors;

    static BackendMessage Ask(GameBackend host, string? address, string key, object attributes)
    {
        BlockingCollection<BackendMessage> replies = [];
        using var session = host.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)), address);
        session.Receive(Json.Write(new ClientMessage("1", key, ScriptData.From(attributes))));
        return replies.TryTake(out var reply, TimeSpan.FromSeconds(30)) ? reply : throw new TimeoutException();
    }

    static object Registration(string email) => new { userName = email, password = "correct horse", displayName = "" };
}
