namespace Tavrelin.Backend.Tests;

/// <summary>Where an account's owner gave the password rightly stays a home, whatever other places they sign in from.</summary>
public sealed class AccountHomesTests : BackendTest
{
    const string Ada = "ada@example.org", Password = "correct horse", AdasHome = "192.0.2.1";

    /// <summary>
    /// The owner registers on the home PC; the phone then signs in rightly from place after place, more than the addresses
    /// that an account keeps; and while twelve addresses guess at the account, the owner at the PC mistypes twice and is in
    /// all the same at the third try, as its device is still a home.
    /// </summary>
    [Fact]
    public void APhoneOnTheMoveNeverPushesTheHomeMachineOut()
    {
        Assert.Null(From("Ada's PC", AdasHome, SignInKeys.Register, new { userName = Ada, password = Password, displayName = "" }));
        for (var place = 0; place < 12; place++)
        {
            backend.Advance(TimeSpan.FromMinutes(1));
            Assert.Null(From("Ada's phone", $"203.0.113.{place + 10}", SignInKeys.Email, new { userName = Ada, password = Password }));
        }

        var kept = backend.Host.Run(null, context => context.Database.Number("SELECT count(*) FROM account_homes"));
        Assert.Equal(8 + 2, kept);

        for (var guesser = 0; guesser < 12; guesser++)
        {
            for (var guess = 0; guess < 3; guess++)
                From(null, $"198.51.100.{guesser + 1}", SignInKeys.Email, new { userName = Ada, password = $"guess {guess}" });
        }
        for (var mistype = 0; mistype < 2; mistype++)
        {
            var refused = From("Ada's PC", AdasHome, SignInKeys.Email, new { userName = Ada, password = "correct hrose" });
            Assert.Equal("UNRECOGNISED", refused?.GetString("DETAILS"));
        }
        Assert.Null(From("Ada's PC", AdasHome, SignInKeys.Email, new { userName = Ada, password = Password }));
    }

    /// <summary>A game's connection: signed in by its device, if it has one, and then the event; its errors, or null.</summary>
    ScriptData? From(string? device, string address, string key, object attributes)
    {
        List<BackendMessage> replies = [];
        using var session = backend.Host.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)), address);
        if (device is not null)
        {
            var secret = ScriptData.From(new { secret = TestPlayer.SecretOf(device) });
            session.Receive(Json.Write(new ClientMessage("1", SignInKeys.Device, secret)));
        }
        session.Receive(Json.Write(new ClientMessage("2", key, ScriptData.From(attributes))));
        return replies[^1].Errors;
    }
}
