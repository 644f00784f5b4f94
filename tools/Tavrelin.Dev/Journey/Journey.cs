namespace Tavrelin.Dev;

/// <summary>
/// A new player's way through the campaign, from the launch screen on, by pointer and keyboard alone. It reads the game's
/// data as a player reads the screen, and changes nothing but the clock, when it has to wait for stamina.
/// </summary>
public sealed class Journey
{
    const int MostDefeatsInARow = 12;

    readonly Playtest game;
    readonly Navigator navigator;
    readonly Campaigner campaigner;
    readonly IErrand[] errands;

    public Journey(Playtest game, string starter)
    {
        this.game = game;
        game.FrameSeconds = 1 / 20f;
        Diary = new Diary(game);
        Autopilot = new Autopilot(game, Diary, starter);
        navigator = new Navigator(game, Autopilot);
        campaigner = new Campaigner(game, navigator, Diary);
        errands =
        [
            new Collector(game, navigator), new Claimer(game, navigator), new Summoner(game, navigator),
            new Captain(game, navigator), new Trainer(game, navigator), new Outfitter(game, navigator),
        ];
    }

    /// <summary>The groups of the menu's tutorial that every new player is led through.</summary>
    public static IReadOnlyList<string> Lessons { get; } =
        ["normalDungeon", "levelUp", "gacha", "addTeamMember", "normalGacha", "evolve", "guild", "tower", "arena"];

    public Diary Diary { get; }
    public Autopilot Autopilot { get; }

    public List<string> MissedLessons => [.. Lessons.Except(game.PlayerData.completedTutorials)];

    /// <summary>Goes from battle to battle on the map, with no errand and no look at the home screen.</summary>
    public void RushTo(int order)
    {
        Launch();
        while (game.PlayerData.dungeon < order)
            campaigner.Fight(NextDungeon().Order);
    }

    /// <summary>Plays until that dungeon is won. It can be called again to go further.</summary>
    public void PlayTo(int order)
    {
        Launch();
        for (navigator.GoHome(); game.PlayerData.dungeon < order; navigator.GoHome())
        {
            var (next, defeats) = NextDungeon();

            // One defeat may be bad luck. After more, the team needs what older dungeons pay.
            for (var replays = defeats < 2 ? 0 : 2; replays > 0; replays--)
                Play(campaigner.BestToReplay());
            Play(next);
        }
    }

    void Launch()
    {
        if (game.Scene == "")
            game.Load(GameApp.FirstScene);
        navigator.Proceed();
    }

    (int Order, int Defeats) NextDungeon()
    {
        var order = game.PlayerData.dungeon + 1;
        var defeats = Diary.Battles.Count(battle => battle.Order == order);
        return defeats < MostDefeatsInARow
            ? (order, defeats)
            : throw new PlaytestException($"Dungeon {order} is lost every time.");
    }

    void Play(int order)
    {
        foreach (var errand in errands)
            errand.Run();
        campaigner.Fight(order);
    }
}

/// <summary>Something that a sensible player sees to between two battles. It does nothing when nothing is due.</summary>
interface IErrand
{
    void Run();
}
