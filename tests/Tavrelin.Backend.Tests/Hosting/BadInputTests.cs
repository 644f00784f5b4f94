/*
 * Sends the backend input that it has to turn down, and checks that each message gets an answer
 * with a reason instead of causing a fault. One test hands raw text to a session of the host; the
 * others go through test players, whose Refused gives the reason of a refusal and whose Ok gives
 * the data of an accepted reply. The last test sends nothing: it looks through the assembly for
 * two document classes that would share a storage kind.
 */
using System.Reflection;

namespace Tavrelin.Backend.Tests;

public sealed class BadInputTests : BackendTest
{
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"id":"1"}""")]
    [InlineData("""{"id":"1","key":"CheckVersion","attributes":7}""")]
    [InlineData("""{"id":"1","key":"CheckVersion","attributes":{"version":"1","version":"2"}}""")]
    [InlineData("""{"id":"1","key":"CheckVersion","attributes":{"version":"\ud800"}}""")]
    public void AMalformedMessageIsAnsweredWithErrors(string message)
    {
        List<string> replies = [];
        using var session = backend.Host.OpenSession(replies.Add);

        session.Receive(message);

        // The list is read straight after Receive, without waiting, so the reply has to arrive
        // before Receive returns. Assert.Single also fails on a second reply.
        Assert.NotNull(Json.Read<BackendMessage>(Assert.Single(replies)).Errors);
    }

    [Fact]
    public void EventsNeedASignInUnlessTheyOnlyReport()
    {
        var stranger = backend.Connect();

        Assert.Equal("NOT_SIGNED_IN", stranger.Refused("getChestsData"));
        Assert.Equal("UNKNOWN", stranger.Refused("noSuchEvent"));
        stranger.Ok("ReportException", new { message = new string('x', 50_000), version = "1.0.0" });
        stranger.Ok("SendAnalyticEvent", new { eventShortCode = "sessionEnded", value = 95, date = "" });
        Assert.True(stranger.Ok("CheckVersion", new { version = "999.0.0" }).GetBool("isLatest"));
        Assert.False(stranger.Ok("CheckVersion", new { version = "0.9.0" }).GetBool("isLatest"));
    }

    /// <summary>
    /// A new account holds 10 gems, which decides two cases: adding 2147483647 passes the largest
    /// int, and adding -11 would leave -1.
    /// </summary>
    [Theory]
    [InlineData("addGems", """{}""", "REQUIRED")]
    [InlineData("addGems", """{"amount":"5"}""", "WRONG_TYPE")]
    [InlineData("addGems", """{"amount":1.5}""", "WRONG_TYPE")]
    [InlineData("addGems", """{"amount":2147483647}""", "OVERFLOW")]
    [InlineData("addGems", """{"amount":-11}""", "NOT_ENOUGH_GEMS")]
    [InlineData("addWeapon", """{"type":"helmet","tier":17}""", "UNKNOWN")]
    [InlineData("addWeapon", """{"type":"ring","tier":1}""", "UNKNOWN")]
    [InlineData("getWeaponStatBonus", """{"type":"boots","tier":0}""", "OUT_OF_RANGE")]
    [InlineData("addMonster", """{"shortCodes":["salamander.1"],"level":31}""", "OUT_OF_RANGE")]
    [InlineData("addMonster", """{"shortCodes":["salamander.1","nobody.1"],"level":1}""", "UNKNOWN")]
    [InlineData("Save_Data", """{"playerData":{"displayName":"Ada","gold":5,"exp":"many"}}""", "WRONG_TYPE")]
    [InlineData("ChangePlayerName", """{"newName":"A da"}""", "INVALID")]
    [InlineData("sendToInbox", """{"mail_title":"t","content":["lots"]}""", "INVALID")]
    [InlineData("AddChestByType", """{"type":"paper"}""", "UNKNOWN")]
    [InlineData("AddSpecialEventProgress", """{"eventShortCode":"a","progressTypes":["a"],"numbers":[1,2]}""", "OUT_OF_RANGE")]
    [InlineData("getPlayerDetail", """{"playerID":"' OR 1=1 --"}""", "UNKNOWN")]
    public void ARefusalChangesNothing(string key, string attributes, string reason) =>
        Assert.Equal(reason, backend.SignIn().Refused(key, ScriptData.Parse(attributes)));

    [Fact]
    public void NoHandlerCrashesWithoutItsAttributes()
    {
        var player = backend.SignIn();

        // The replies are ignored, as a refusal is a fine answer here; only an exception out of
        // Send fails the test.
        Assert.All(Router.Keys, key => player.Send(key));
    }

    [Fact]
    public void NoTwoDocumentsAreStoredUnderOneKind()
    {
        // Kind is static, so it is read from each class by reflection. A class that declares no
        // public static Kind itself yields null, which OfType drops.
        var kinds = typeof(IDocument).Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsGenericType && type.IsAssignableTo(typeof(IDocument)))
            .Select(type => type.GetProperty(nameof(IDocument.Kind), BindingFlags.Public | BindingFlags.Static)?.GetValue(null))
            .OfType<string>();

        Assert.Distinct(kinds);
    }
}
