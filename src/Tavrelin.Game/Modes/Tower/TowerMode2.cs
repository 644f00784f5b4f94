/*
 * Loads the tower's cycle, lists its floors from the top down and starts the battle of the current
 * one. OnShown reuses the floors already in the view while their cycle lasts, and otherwise calls
 * SetFloors, whose reply leads to ShowCycle or, between cycles, to ShowDelay. ShowCycle fills in
 * the prize and adds the entries; the current entry's button then runs PlayGame and StartGame,
 * which records the run and opens the team choice.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The tower: a column of floors that are fought from the bottom up. This file: the floors and their battles.</summary>
[MenuScreen(nameof(UIManager.towerMode))]
public sealed partial class TowerMode2() : Controller<TowerView>(new()), IStepsAside
{
    /// <summary>
    /// True while the view holds the floors of a cycle that has not been seen to end. ShowDelay
    /// leaves it false, so the next showing asks the backend again.
    /// </summary>
    public bool isPreviouslySet;
    /// <summary>
    /// Set by AddFloor before it offers the battle, so the button that calls PlayGame finds it
    /// filled.
    /// </summary>
    public ScriptData? currentFloorData;

    DateTimeOffset cycleEnd;

    /// <summary>
    /// Elements without a case of their own get the last background. StartGame checks Elements.All
    /// first, so an element outside that list never reaches this fallback from there.
    /// </summary>
    public static string ChooseBackground(string element) => element switch
    {
        Elements.Fire => "Autumn",
        Elements.Water => "SunshineBeach",
        Elements.Plant => "BambooForest",
        Elements.Light => "MysteriousCave",
        _ => "SnakeCave",
    };

    /// <summary>
    /// Sorts the given list itself and returns it, highest floor first: 1, 2, 3 becomes 3, 2, 1.
    /// </summary>
    public static List<ScriptData> SortFloors(List<ScriptData> floors)
    {
        floors.Sort((a, b) => b.RequireInt("floor").CompareTo(a.RequireInt("floor")));
        return floors;
    }

    public void SetFloors() => Menu.Request(new ServerEvent("getTowerFloorsData"), reply =>
    {
        var tower = reply.RequireObject("data");
        View.content.Content.DestroyChildren();
        // Negative hours mean that no cycle is running. Zero hours still count as running, since
        // minutes may be left.
        if (tower.RequireObject("timeLeft").RequireInt("hours") < 0)
            ShowDelay(tower.RequireObject("timeLeftCycle"));
        else
            ShowCycle(tower);
    });

    public void PlayGame(List<MonsterData> enemies, string element)
    {
        if (ModeBattles.IsSignedIn)
            StartGame(currentFloorData!, enemies, element);
        else
            Backend.OnError();
    }

    /// <summary>
    /// The result is written as "lose" before the fight, so it stands unless something later
    /// replaces it.
    /// </summary>
    public void StartGame(ScriptData floor, List<MonsterData> enemies, string element)
    {
        (RunRecord.towerResult, RunRecord.towerFloor) = ("lose", floor.RequireInt("floor"));
        ModeBattles.ChooseTeam(GameTypes.Tower, new DungeonData
        {
            dungeonName = Numbers.Plain(RunRecord.towerFloor),
            wave = floor.GetIntList("wave") ?? [],
            background = Elements.All.Contains(element) ? ChooseBackground(element) : "",
            enemies = ModeBattles.ToEnemies(enemies, turn: 3),
        });
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Store.Clicked = Menu.ShowTowerModeStore;
        View.getCompletionRewardButton.Clicked = ClaimCompletionReward;
    }

    protected override void OnShown()
    {
        Menu.UpdateStaminaText();
        View.Tokens.Amount = Player.towerToken;

        // The floors are kept from one showing to the next, but their counter stopped with the screen.
        var secondsLeft = (int)(cycleEnd - Stage.Clock.GetUtcNow()).TotalSeconds;
        // Can only turn the flag off: once the cycle's end has passed, the kept floors are out of
        // date and are requested anew. Otherwise the whole remainder goes into the seconds, so an
        // hour and a half is passed as 5400.
        isPreviouslySet &= secondsLeft > 0;
        if (isPreviouslySet)
            View.timeLeftText.Start(new() { ["hours"] = 0, ["minutes"] = 0, ["seconds"] = secondsLeft });
        else
            SetFloors();

        if (!TutorialManager.IsComplete("tower"))
            TutorialManager.instance.PlayTutorial("tower", 1);
    }

    /// <summary>The lesson's message stands over the bottom bar, whose tabs would take the press that closes it.</summary>
    public void StepAside(Clearance clearance) => clearance.ClearsTheBar();

    protected override void OnHidden() => Stage.Find<UIManager>()?.HideDialog<TowerDelayDialog>();

    void ShowDelay(ScriptData untilNextCycle)
    {
        View.Prize.Hide();
        View.timeLeftText.Start(untilNextCycle);
        // The reply may arrive after the player has left. OnHidden has run by then, so a dialog
        // opened now would stay over another screen.
        if (IsShown)
            Menu.GetDialog<TowerDelayDialog>().Show(untilNextCycle);
    }

    void ShowCycle(ScriptData tower)
    {
        isPreviouslySet = true;
        var timeLeft = tower.RequireObject("timeLeft");
        View.timeLeftText.Start(timeLeft);
        // Kept as a moment, not a duration, so that OnShown can work out what remains after any
        // absence.
        cycleEnd = Stage.Clock.GetUtcNow().AddSeconds(TimeText.SecondsOf(timeLeft));

        var currentFloor = tower.RequireInt("currentFloor");
        // Must be set before SetCompletionRewardGroup, which reads it to decide on the offer.
        claimFinishedTowerAlready = tower.GetInt("claimedFinishedReward") ?? 0;
        var rewards = (tower.GetStringList("floorRewards") ?? []).ConvertAll(Reward.Parse);
        var floors = tower.RequireObjectList("towerData");
        SetCompletionRewardGroup(currentFloor, floors.Count, tower.GetString("element") ?? "");
        foreach (var floor in SortFloors(floors))
            AddFloor(floor, currentFloor, rewards);
        // With the highest floor first, this finds the current floor, or the top one when all are
        // beaten: current floor 11 of 10 centres on floor 10.
        if (View.Floors.Find(entry => entry.Floor <= currentFloor) is { } reached)
            View.content.CenterOn(reached);
    }

    void AddFloor(ScriptData floor, int currentFloor, List<Reward> rewards)
    {
        // The first two parts name the guardian and the third is its element: "a.b.c" gives "a.b"
        // and "c". Fewer than three parts would throw.
        var guardian = floor.RequireString("boss").Split('.');
        var (shortCode, element) = ($"{guardian[0]}.{guardian[1]}", guardian[2]);
        var entry = View.content.Content.Add(new FloorEntry(floor.RequireInt("floor"), shortCode, element, rewards));
        if (entry.Floor == currentFloor)
        {
            currentFloorData = floor;
            var enemies = ModeBattles.ReadEnemies(floor);
            entry.OfferBattle(() => PlayGame(enemies, element));
        }
        else if (entry.Floor < currentFloor)
        {
            entry.MarkCleared();
        }
    }
}
