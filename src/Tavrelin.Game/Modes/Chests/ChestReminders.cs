namespace Tavrelin.Game.Modes;

/// <summary>The notifications that call the player back to their chests.</summary>
public static class ChestReminders
{
    const string UnlockedSetting = "normalChestNotiID";
    const int None = -1, WaitingSeconds = 600;

    static INotifications Notifications => Stage.Get<INotifications>();

    /// <summary>Schedules a term's text under the game's name, and returns the notification's id.</summary>
    public static int Schedule(int seconds, string term) =>
        Notifications.Schedule(TimeSpan.FromSeconds(seconds), new("Tavrelin", Terms.Translate(term), new(0, 0.6f, 1), "message"));

    public static void OnUnlockStarted(string type)
    {
        Notifications.CancelAll();
        if (ChestKind.Find(type) is { IsSlow: true } kind)
            Stage.Settings.Set(UnlockedSetting, Schedule(kind.UnlockSeconds, type + "_box_have_unlocked_open_it_now"));
    }

    public static void OnOpened(bool isAnotherLeft)
    {
        if (Stage.Settings.GetInt(UnlockedSetting, None) is not None and var id)
            Notifications.Cancel(id);
        if (isAnotherLeft)
            Schedule(WaitingSeconds, "hey_you_forgot_to_open_boxes");
    }
}
