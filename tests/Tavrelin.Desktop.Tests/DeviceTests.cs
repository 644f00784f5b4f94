/*
 * Tests scheduled reminders, the analytics event file and the table of web pages. xUnit builds a
 * new instance for each test, so every test has its own folder, hand-moved clock and disk queue.
 * Files are written through that queue, so a test flushes it before reading them back.
 */
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;

namespace Tavrelin.Desktop.Tests;

public sealed class DeviceTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly FakeTimeProvider clock = new();
    readonly DiskQueue disk = new(failure => throw failure);

    public void Dispose()
    {
        // The queue goes first, since its writes land in the folder.
        disk.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void RemindersOutlastARestartAndAreShownOnceUnlessCancelled()
    {
        Reminders Restart()
        {
            // Only what reached the file carries over to the new instance.
            disk.Flush();
            return new(new Settings(folder["notifications.json"], disk), clock);
        }

        var chest = new LocalNotification("Tavrelin", "A chest", Color.Hex(0xff4444));
        var reminders = Restart();
        var cancelled = reminders.Schedule(TimeSpan.FromMinutes(1), chest with { Message = "Never" });
        var shown = reminders.Schedule(TimeSpan.FromMinutes(10), chest);

        Restart().Cancel(cancelled);
        clock.Advance(TimeSpan.FromMinutes(9));
        // At minute 9 the cancelled reminder, due at minute 1, would show had its cancelling been
        // lost.
        Assert.Null(Restart().TakeDue());
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(chest, Restart().TakeDue());
        Assert.Null(Restart().TakeDue());
        // Ids keep rising though no reminder is left.
        Assert.True(Restart().Schedule(TimeSpan.Zero, chest) > shown);
    }

    [Fact]
    public void AnalyticsKeepTheNewestEventsWithinTheirCap()
    {
        var file = new EventFile(folder["events.jsonl"], clock, disk, mostBytes: 1000);
        // The line break and the NaN must not spoil the one-object-per-line JSON parsed below.
        for (var level = 1; level <= 100; level++)
            file.Append("level\nup", new Dictionary<string, object> { ["level"] = level, ["share"] = float.NaN });
        disk.Flush();

        // Sums every file in the folder, allowing twice the cap.
        Assert.InRange(Directory.GetFiles(folder.Root).Sum(path => new FileInfo(path).Length), 900, 2000);
        var last = JsonElement.Parse(File.ReadLines(folder["events.jsonl"]).Last());
        Assert.Equal(100, last.GetProperty("parameters").GetProperty("level").GetInt32());
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    public void OnlyWebAddressesFromTheTableAreOpened(string address, bool opens)
    {
        List<string> opened = [];
        var pages = new WebPages(new Dictionary<string, string> { ["privacyPolicy"] = address }, url =>
        {
            opened.Add(url);
            return true;
        });

        Assert.Equal(opens, pages.Open("privacyPolicy"));
        // Open takes a table key, so an address is refused.
        Assert.False(pages.Open("https://example.org/unlisted"));
        Assert.Equal(opens ? [address] : [], opened);
    }
}
