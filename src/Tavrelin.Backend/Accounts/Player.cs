namespace Tavrelin.Backend.Accounts;

/// <summary>One player's state, within one event. Changes to anything reached from here are stored at the commit.</summary>
public sealed class Player
{
    internal Player(EventContext context, string id)
    {
        Context = context;
        Id = id;
    }

    public EventContext Context { get; }

    public string Id { get; }

    public PlayerDocument Document => Get<PlayerDocument>();

    public OwedChanges Owed => Get<OwedChanges>();

    public Progress Progress => new(this);

    public Monsters Monsters => new(this);

    public MonsterBook MonsterBook => Get<MonsterBook>();

    public Equipment Equipment => Get<Equipment>();

    public Items Items => Get<Items>();

    public Teams Teams => Get<Teams>();

    public Inbox Inbox => Get<Inbox>();

    public ChestSlots Chests => Get<ChestSlots>();

    /// <summary>This player's document of a kind; a new one the first time, as the account started with it.</summary>
    public T Get<T>() where T : class, IDocument, new() => Context.Shared.Find<T>(Id) ?? NewAccount.Start<T>(this);

    /// <summary>
    /// This player's document for a period. That of an earlier period is replaced by a new one; where there was none, the new
    /// one is stored only once it changes.
    /// </summary>
    public T Get<T>(Period period) where T : class, IPeriodDocument, new()
    {
        // A clock that was set back keeps the later document, so that nothing can be claimed again.
        var document = Context.Shared.Find<T>(Id);
        if (document?.PeriodIndex >= period.Index)
            return document;
        var fresh = new T { PeriodIndex = period.Index };
        return document is null ? Context.Shared.Assume(Id, fresh) : Context.Shared.Put(Id, fresh);
    }

    /// <summary>
    /// The time of the player's last event, in minutes since 1970. It is kept in the player's row, so that an event that
    /// changes nothing else stores no document; a save from before keeps it in the player document.
    /// </summary>
    public long LastActiveMinute
    {
        get => Context.Database.Number("SELECT active FROM players WHERE id = $1", Id) ?? Document.LastActiveMinute;
        set => Context.Database.Execute("UPDATE players SET active = $2 WHERE id = $1 AND active IS NOT $2", Id, value);
    }

    public void Rename(string name)
    {
        if (name == Document.Name)
            return;
        Document.Values["displayName"] = name;
        Context.Database.Execute("UPDATE players SET name = $2 WHERE id = $1", Id, name);
    }
}

/// <summary>A player's document that lasts for one day, week or season.</summary>
public interface IPeriodDocument : IDocument
{
    int PeriodIndex { get; set; }
}
