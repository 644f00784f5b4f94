/*
 * Registers the desktop's device services with the active stage, so a stage must exist before
 * Register runs. The event logs and reminders are kept in the data folder and share one disk
 * queue. Reminders have no timer: the window's Polling event asks for one that is due, and the
 * banner shows it.
 */
using System.Globalization;

namespace Tavrelin.Desktop;

/// <summary>Gives the active stage the desktop's form of each device service.</summary>
public static class DesktopDevices
{
    public static void Register(string dataFolder, DiskQueue disk, GameWindow window)
    {
        EventFile Events(string name) => new(Path.Combine(dataFolder, name), Stage.Clock, disk);

        Stage.Register<IAnalyticsService>(new LocalAnalytics(Events("analytics.jsonl")));
        Stage.Register<ISocialNetwork>(new LocalSocialNetwork(Events("app-events.jsonl")));
        Stage.Register<IGameServices>(new NoGameServices());
        Stage.Register<IWebPages>(WebPages.Load(Stage.ContentRoot));
        Stage.Register(new SystemLanguage(CultureInfo.CurrentUICulture.Name));

        var reminders = new Reminders(new Settings(Path.Combine(dataFolder, "notifications.json"), disk), Stage.Clock);
        Stage.Register<INotifications>(reminders);
        NotificationBanner? banner = null;
        window.Polling += () =>
        {
            // One reminder is taken per poll; others that are due wait for the next polls.
            if (reminders.TakeDue() is not { } due)
                return;
            banner ??= Stage.Root.Add(new NotificationBanner());
            banner.Announce(due);
            window.Flash();
        };
    }
}
