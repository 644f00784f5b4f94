namespace Tavrelin.Game.Modes;

/// <summary>
/// The four chest slots, on the home screen and on the result scenes. The backend owns the chests: every change is an event,
/// followed by a fresh list. The host calls <see cref="GetChestsData"/> each time it shows them.
/// </summary>
public sealed class ChestSlots : Controller<Row>
{
    public const int SlotCount = 4;

    readonly ChestSlotsHost host;
    bool isHiddenUntilListed;

    public ChestSlots(ChestSlotsHost host) : base(new Row(12))
    {
        this.host = host;
        chestSlots = [.. Enumerable.Range(0, SlotCount).Select(_ => View.Add(new ChestSlotView()))];
    }

    /// <summary>A list has been drawn. It hands on the backend's clock, in milliseconds since 1970.</summary>
    public event Action<long>? Listed;

    /// <summary>The player has tapped a locked chest.</summary>
    public event Action? UnlockAsked;

    /// <summary>A chest has been booked and counted, and is about to be presented.</summary>
    public event Action? Opened;

    public IReadOnlyList<ChestSlotView> chestSlots { get; }

    /// <summary>False while a chest is unlocking or an unlock request is out.</summary>
    public bool canUnlock { get; private set; } = true;
    public int chestCount { get; private set; }

    /// <summary>There are chests, and none of them is unlocking.</summary>
    public bool NeedsAttention => canUnlock && chestCount > 0;

    /// <summary>Keeps the row out of sight until the first list arrives, so that no slot reads "Empty" before it is known.</summary>
    public ChestSlots HiddenUntilListed()
    {
        isHiddenUntilListed = true;
        View.Hide();
        return this;
    }

    public void GetChestsData()
    {
        canUnlock = true;
        BackendManager.Request(new ServerEvent("getChestsData"), this, show: reply =>
        {
            if (reply.GetObject("data") is { } data && data.GetLong("currentTime") is { } now)
                Draw(data.GetObjectList("chests") ?? [], now);
        }, failed: host.OnError);
    }

    public void UnlockChest(string chestID, string type)
    {
        UnlockAsked?.Invoke();
        if (!canUnlock)
        {
            host.ShowMessage("can_unlock_one_box_at_a_time");
            return;
        }
        canUnlock = false;
        BackendManager.Request(new ServerEvent("UnlockChest").With("chestID", chestID), this, book: _ =>
        {
            AnalyticsManager.instance.OnUnlockChest();
            ChestReminders.OnUnlockStarted(type);
        }, show: _ => GetChestsData(), failed: () =>
        {
            canUnlock = true;
            host.OnError();
        });
    }

    public void OpenChest(string chestID, ChestSlotView chestSlot, string type)
    {
        var action = chestSlot.Clicked;
        chestSlot.Clicked = null;
        BackendManager.Request(new ServerEvent("OpenChest2").With("chestID", chestID), this,
            book: reply => Book(type, reply.RequireStringList("rewards")),
            show: reply =>
            {
                GetChestsData();
                Opened?.Invoke();
                host.Presentation().Present(type, reply.RequireStringList("rewards"));
            },
            failed: () =>
            {
                chestSlot.Clicked ??= action;
                host.OnError();
            });
    }

    void Draw(List<ScriptData> chests, long now)
    {
        if (isHiddenUntilListed)
        {
            isHiddenUntilListed = false;
            View.Show();
        }
        StopRoutines();
        chestCount = chests.Count;
        Stage.Find<UIManager>()?.chestCount = chestCount;
        foreach (var slot in chestSlots)
            slot.ShowEmpty();
        foreach (var chest in chests)
        {
            if (chest.GetInt("position") is >= 0 and < SlotCount and var position)
                Draw(chestSlots[position], chest, now);
        }
        foreach (var slot in chestSlots)
            slot.Arrow.Visible = canUnlock && slot.State == ChestState.Locked;
        if (canUnlock)
            Run(MoveUnlockArrows());
        Listed?.Invoke(now);
    }

    void Draw(ChestSlotView slot, ScriptData chest, long now)
    {
        var (id, type) = (chest.GetObject("_id")?.GetString("$oid") ?? "", chest.GetString("type") ?? "");
        var left = ChestKind.SecondsToUnlock(type) - (now - chest.GetLong("firstTimeOpened")) / 1000;
        if (left is null)
        {
            slot.ShowLocked(type, () => UnlockChest(id, type));
        }
        else if (left < 1)
        {
            slot.ShowReady(type, () => OpenChest(id, slot, type));
        }
        else
        {
            canUnlock = false;
            slot.ShowUnlocking(type);
            Run(CountDownChestTimer(slot.Time, (int)left));
        }
    }

    IEnumerable<Wait> CountDownChestTimer(Label txt, int startTime)
    {
        var left = startTime;
        for (double elapsed = 0; left > 0; elapsed += Stage.DeltaTime)
        {
            left = Math.Max(0, startTime - (int)elapsed);
            txt.Text = TimeText.WithHours(left);
            yield return Wait.Frame;
        }
        GetChestsData();
    }

    IEnumerable<Wait> MoveUnlockArrows() => Swing.Forever(1, t =>
    {
        foreach (var slot in chestSlots)
            slot.Arrow.Y = ChestSlotView.ArrowRest + 10 * t;
    });

    // The backend has given the chest up, so its contents are booked even if the player has left the scene meanwhile.
    void Book(string type, List<string> rewards)
    {
        if (IsDestroyed)
            RewardReader.Menu.Receive(rewards, ChestSlotsHost.TransactionContext);
        else
            host.Receive(rewards);
        RunRecord.AddTodayTasksProgress("OpenChest", 1);
        RunRecord.AddWeeklyTasksProgress("OpenChest", 1);
        RunRecord.AddQuestProgress("chest", 1);
        RunRecord.AddSpecialEventProgress("openChest", [type], [1]);
        AnalyticsManager.instance.OnOpenChest();
        ChestReminders.OnOpened(isAnotherLeft: chestCount > 1);
    }
}
