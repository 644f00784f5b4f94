/*
 * Asks the backend for the running event each time the screen is shown, stores the reply in
 * Backend.specialDungeonData and builds one DayRow for each record. ShowEvent picks each row's
 * state from the unlocked, beaten and claimed days, and hands it the callback that leads to
 * StartGame or ClaimReward. The arrows of claimable rows are shared through a list, which one
 * looping routine reads on each step.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The special dungeon: a ladder of one battle a day, each with a reward to claim.</summary>
[MenuScreen(nameof(UIManager.specialDungeon))]
public sealed class SpecialDungeon() : Controller<SpecialDungeonView>(new())
{
    const float ArrowRange = 10;

    public readonly List<Node> arrows = [];

    Routine? bouncing;

    public void GetSpecialDungeonData()
    {
        // The arrows belong to rows that View.Clear destroys, so the running routine must lose
        // them too.
        arrows.Clear();
        View.Clear();
        BackendManager.Request(new ServerEvent("GetSpecialDungeonData"), this, book: reply =>
            Backend.specialDungeonData = reply.GetObject("data"), show: _ =>
        {
            var running = Backend.specialDungeonData;
            // Without an event the list is filled with nothing, and the banner remains hidden from
            // the Clear above.
            if (running is null)
                View.content.Fill([]);
            else
                ShowEvent(running.RequireObject("dungeons"), running.RequireObject("timeLeft"));
        });
    }

    public void StartGame(ScriptData day, List<MonsterData> enemies, string background, string mechanics)
    {
        if (!ModeBattles.IsSignedIn)
        {
            Backend.OnError();
            return;
        }

        var number = RunRecord.specialDungeonDay = day.RequireInt("day");
        ModeBattles.ChooseTeam(GameTypes.SpecialDungeon, new DungeonData
        {
            dungeonName = Numbers.Plain(number),
            wave = day.GetIntList("wave") ?? [],
            background = background,
            mechanics = mechanics,
            enemies = ModeBattles.ToEnemies(enemies, turn: 1),
        });
    }

    public void ClaimReward(int day, List<string> rewards)
    {
        // Rows are added in day order from day 1, so day 3 is at index 2. Marking the row before
        // the reply removes its handler, so a second press sends no second claim.
        View.Days[day - 1].MarkClaimed();
        // The day is spent on the backend, so its reward is booked even if the menu has closed meanwhile.
        BackendManager.Request(new ServerEvent("ClaimSpecialDungeonReward").With("day", day), this, book: _ =>
        {
            if (IsDestroyed)
                RewardReader.Menu.Receive(rewards, "specialDungeon");
            else
                Menu.ReceiveRewards(rewards, "specialDungeon", showDialog: true);
        });
    }

    public IEnumerable<Wait> MoveArrows()
    {
        // Each arrow's height is kept when first met, and each step is measured from it, so the
        // swing does not drift. An arrow first met at -5 stands at 0 when t is 0.5.
        Dictionary<Node, float> starts = [];
        return Swing.Forever(1, t =>
        {
            foreach (var arrow in arrows)
            {
                starts.TryAdd(arrow, arrow.Y);
                arrow.Y = starts[arrow] + ArrowRange * t;
            }
        });
    }

    protected override void OnCreated() => View.Top.Back.Clicked = Menu.ShowMainPage;

    protected override void OnShown() => GetSpecialDungeonData();

    void ShowEvent(ScriptData ladder, ScriptData timeLeft)
    {
        var (background, mechanics) = (ladder.GetString("background") ?? "", ladder.GetString("mechanics") ?? "");
        View.Clear();
        View.ShowTheme(background, ladder.GetString("featureImage") + ".3", mechanics);
        View.timeLeftText.Start(timeLeft);

        var unlock = ladder.RequireInt("unlock");
        var (beaten, claimed) = (ladder.GetIntList("beatDungeons") ?? [], ladder.GetIntList("claimedRewards") ?? []);
        // The order of the tests matters: a locked day is locked whatever the other lists say.
        // With unlock 4, days 1 and 2 beaten and day 1 claimed, day 1 is marked claimed, day 2
        // offers its reward, day 3 its battle, day 4 does nothing yet, and day 5 is locked.
        foreach (var (index, record) in (ladder.GetObjectList("dungeonData") ?? []).Index())
        {
            var (day, reward) = (index + 1, record.GetString("reward") ?? "");
            var row = View.content.Content.Add(new DayRow(day, Reward.Parse(reward)));
            if (day > unlock)
            {
                row.Lock();
            }
            else if (beaten.Contains(day) && claimed.Contains(day))
            {
                row.MarkClaimed();
            }
            else if (beaten.Contains(day))
            {
                row.OfferClaim(() => ClaimReward(day, [reward]));
                arrows.Add(row.Arrow);
            }
            else if (day == beaten.Count + 1)
            {
                var enemies = ModeBattles.ReadEnemies(record);
                row.OfferBattle(() => StartGame(record, enemies, background, mechanics));
            }
        }
        // Two routines would both move the same arrows. A fresh one also starts with no remembered
        // heights of arrows from earlier rows.
        bouncing?.Stop();
        bouncing = Run(MoveArrows());
    }
}
