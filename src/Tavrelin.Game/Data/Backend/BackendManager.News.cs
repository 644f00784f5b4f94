namespace Tavrelin.Game.Data;

// Keeping up with the backend while the game stays open: what it owes the player, new mail, and the turn of the day.
public sealed partial class BackendManager
{
    int day;
    DateTimeOffset dayEnd = DateTimeOffset.MaxValue;

    /// <summary>Whether the backend's day has ended since the player document was last brought up to date.</summary>
    public bool IsDayOver => Stage.Clock.GetUtcNow() >= dayEnd;

    /// <summary>Whether a push has announced something owed that has not been fetched yet.</summary>
    public bool HasNews { get; private set; }

    /// <summary>
    /// Only while no reply is due: two answers could hand over the same changes, and an earlier event's reply could undo them.
    /// </summary>
    public bool CanAskForNews => Client is { IsIdle: true, IsAvailable: true, PlayerId: not null };

    /// <summary>The end of the day comes as a time left, so the device's clock need not agree with the backend's.</summary>
    public void ReadToday(ScriptData? today)
    {
        if (today is null)
            return;
        day = today.RequireInt("day");
        dayEnd = Stage.Clock.GetUtcNow().AddSeconds(TimeText.SecondsOf(today.RequireObject("timeLeft")));
    }

    /// <summary>A failure shows nothing, as the player asked for nothing; what is owed waits for the next time.</summary>
    public void GetNews(Action? onFailure = null) => Send(new ServerEvent("GetNews").With("day", day), reply =>
    {
        if (reply.HasErrors)
        {
            onFailure?.Invoke();
            return;
        }

        HasNews = false;
        foreach (var owed in reply.Data.RequireObjectList("owed"))
            playerData.Apply(owed.To<OwedBatch>());
        inbox = reply.Data.RequireObjectList("inbox");
        ReadToday(reply.Data.GetObject("today"));
        var newDay = reply.Data.GetObject("newDay");
        if (newDay is not null)
            BeginDay(newDay);
        Menu?.ShowNews(isNewDay: newDay is not null);
    });

    void BeginDay(ScriptData account)
    {
        var (daily, weekly) = (account.RequireObject("todayTasks"), account.RequireObject("weeklyTasks"));
        playerData.ReadDay(account.RequireObject("playerData"));
        LoginDocument.ReadTasks(daily, todayTaskTargets, playerData.todayTasksProgress);
        LoginDocument.ReadTasks(weekly, weeklyTaskTargets, playerData.weeklyTasksProgress);

        // A battle that ran past midnight may have finished one of the new tasks already.
        playerData.dailyQuestNoti = TaskSheet.Read(daily).ReadyCount;
        playerData.weeklyQuestNoti = TaskSheet.Read(weekly).ReadyCount;
        Stage.Settings.Set("dailyQuestDate", DeviceDate.Now.Day);
        specialDungeonData = account.GetObject("specialDungeonData");
        GetMonthlySubscriptionData();
    }
}
