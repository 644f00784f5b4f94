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

    /// <summary>Plays until that dungeon is won. It can be called again to go further.</summary>
    public void PlayTo(int order)
    {
        if (game.Scene == "")
            game.Load(GameApp.FirstScene);
        for (navigator.GoHome(); game.PlayerData.dungeon < order; navigator.GoHome())
        {
            var next = game.PlayerData.dungeon + 1;
            var defeats = Diary.Battles.Count(battle => battle.Order == next);
            if (defeats == MostDefeatsInARow)
                throw new PlaytestException($"Dungeon {next} was lost {defeats} times.");

            // One defeat may be bad luck. After more, the team needs what older dungeons pay.
            for (var replays = defeats < 2 ? 0 : 2; replays > 0; replays--)
                Play(campaigner.BestToReplay());
            Play(next);
        }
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
