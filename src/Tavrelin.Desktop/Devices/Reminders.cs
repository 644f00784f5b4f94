using System.Text.Json;

namespace Tavrelin.Desktop;

/// <summary>Local notifications, kept in a store of their own so that they outlast a restart.</summary>
public sealed class Reminders : INotifications
{
    const string ListKey = "waiting", LastIdKey = "lastId";

    readonly Settings store;
    readonly TimeProvider clock;
    readonly List<Reminder> waiting;

    public Reminders(Settings store, TimeProvider clock)
    {
        this.store = store;
        this.clock = clock;
        try
        {
            waiting = JsonSerializer.Deserialize<List<Reminder>>(store.GetString(ListKey, "[]")) ?? [];
            waiting.RemoveAll(reminder => reminder?.Notification is not { Title: not null, Message: not null });
        }
        catch (JsonException)
        {
            waiting = [];
        }
    }

    public int Schedule(TimeSpan delay, LocalNotification notification)
    {
        // Ids are never reused: the game may cancel one long after it was shown.
        var id = store.GetInt(LastIdKey) + 1;
        store.Set(LastIdKey, id);
        waiting.Add(new Reminder(id, clock.GetUtcNow() + delay, notification));
        Save();
        return id;
    }

    public void Cancel(int id)
    {
        waiting.RemoveAll(reminder => reminder.Id == id);
        Save();
    }

    public void CancelAll()
    {
        waiting.Clear();
        Save();
    }

    /// <summary>Hands out the earliest notification that is due, once; null when none is.</summary>
    public LocalNotification? TakeDue()
    {
        if (waiting.MinBy(reminder => reminder.Due) is not { } first || first.Due > clock.GetUtcNow())
            return null;
        Cancel(first.Id);
        return first.Notification;
    }

    void Save() => store.Set(ListKey, JsonSerializer.Serialize(waiting));

    sealed record Reminder(int Id, DateTimeOffset Due, LocalNotification Notification);
}
