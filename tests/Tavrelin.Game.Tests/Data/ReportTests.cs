/*
 * Checks which log entries, currency changes and play times leave the game as reports. Backend
 * reports are read from the wire, analytics events from the device.
 */
namespace Tavrelin.Game.Tests;

public sealed class ReportTests : SignedInGame
{
    [Fact]
    public void OnlyExceptionsAndOverflowsReachTheBackend()
    {
        Game.Tolerate("boom");
        Stage.Log.Exception(new InvalidOperationException("boom"));
        // Only a plain message that begins with the exception's name counts; the same text later
        // in the line or as a warning does not.
        Stage.Log.Message("System.OverflowException: too much");
        Stage.Log.Message("Nearly System.OverflowException: too much");
        Stage.Log.Warning("System.OverflowException: too much");
        Stage.Log.Error("boom");
        Assert.Equal(
            ["System.InvalidOperationException: boom\n", "System.OverflowException: too much\n"],
            Game.Settle().Wire.SentAs("ReportException").Select(report => report.GetString("message")));
    }

    [Fact]
    public void SpendingIsReportedAsANegativeAmountAndZeroNotAtAll()
    {
        Backend.AddGold(0, "nothing");
        Backend.AddGold(-50, "fuse");
        var (name, parameters) = Assert.Single(Game.Device.Analytics);
        Assert.Equal(("SpendCurrency", -50f, "fuse"), (name, (float)parameters!["value"], (string)parameters["context"]));
    }

    [Fact]
    public void ASessionEndsOnceWithItsWholeSecondsAndTheDateOfItsStart()
    {
        Game.Stage.SetFocus(true);
        // The session lasts 86,400 + 95.7 seconds and is reported as 86,495, so the fraction is
        // dropped, not rounded.
        Game.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(95.7));
        Game.Stage.SetFocus(false);
        // Losing focus has already ended the session, so quitting must not send a second report.
        Game.Stage.Quit();
        var report = Assert.Single(Game.Wire.SentAs("SendAnalyticEvent"));
        Assert.Equal((86_495, "02/01/2030"), (report.GetInt("value"), report.GetString("date")));
    }

    [Fact]
    public void EachOfTheFirstTenMinutesIsReportedOncePerDevice()
    {
        Game.FrameSeconds = 5;
        // The first run passes minute three and the second passes minute ten, so the third has
        // nothing new to report.
        Game.Wait(200).Restart().Wait(700).Restart().Wait(700);
        Assert.Equal(
            ["Online1Minute", .. Enumerable.Range(2, 9).Select(minutes => $"Online{minutes}Minutes")],
            Game.Device.Analytics.Select(report => report.Name));
    }
}
