/*
 * Brings a game to each arena screen by a named recipe. Home, Formation, Result and OlderPage each
 * build a starting state, and the list adds the clicks that lead on from there. Saved values are
 * set while the veteran is made, before the menu opens and reads them. The result scenes are
 * loaded directly from a filled-in record, with no duel fought.
 */
using Tavrelin.Backend.Social;

namespace Tavrelin.Dev;

/// <summary>The arena's pages, dialogs and result scene.</summary>
public sealed class ArenaShowcases : IShowcases
{
    public IEnumerable<Showcase> List() =>
    [
        new("arenaMainPage", game => Home(game)),
        new("arenaRewardDialog", game => Home(game).Click("arena_tier_rewards").Rest()),
        new("arenaLeaderboardDialog", game => Home(game).Click("arena_leaderboard").Rest()),
        new("arenaOpponents", game => Home(game).Click("arena_find_opponent").Rest()),
        new("continueArenaDialog", game =>
            Home(game, swords: 0).Click("arena_find_opponent").Rest().Click("arena_attack").Rest()),
        new("manageArenaDefenseTeam", game => Home(game).Click("arena_edit_team").Rest()),
        new("manageArenaTeamFormation", game => Formation(game)),
        new("formationLevelDialog", game => Formation(game).Click("formation_level_up").Rest()),
        new("raidHistoryDialog", game => game.AsVeteran(Raided).OpenMenu(menu => menu.RaidHistory.ShowRaidDialog())),

        new("arenaResult", game => Result(game, GameTypes.Arena, scoreChange: 24)),
        new("arenaResultLoss", game => Result(game, GameTypes.Arena, scoreChange: -12)),
        new("guildWarResult", game => Result(game, GameTypes.GuildWar, scoreChange: 0)),

        new("olderArena", game => OlderPage(game, tierChange: 0)),
        new("olderArenaTierChange", game => OlderPage(game, tierChange: 1)),
        new("olderArenaRewards", game =>
            OlderPage(game, tierChange: 0).Click("arena_tier_rewards").Rest().Click("nextTier").Rest()),
    ];

    /// <summary>No screen opens the earlier page, and the backend no longer answers in its form.</summary>
    public static Playtest OlderPage(Playtest game, int tierChange)
    {
        // A tierChange of 0 shows the plain page and 1 the change of tier.
        var saved = ScriptData.From(new { arenaSwords = 3, arenaRankChange = tierChange });
        game.AsVeteran(player => player.Document.Values.Merge(saved));
        // Gold in the first two brackets grows with the rank: rank 6 gives 150,000 and 30,000. The
        // third stays at 999.
        var tiers = Enumerable.Range(1, 6).Select(rank => new
        {
            rank,
            rewards = new[] { Bracket(1, 3, 25_000 * rank), Bracket(4, 20, 5000 * rank), Bracket(21, 50, 999) },
        });
        // The answer is in place before the page is made, so it is ready whenever the page asks.
        game.Wire.Answer("getArenaRewardsData", new ScriptData { ["data"] = tiers });
        return game.OpenMenu(menu =>
        {
            // As no menu method leads here, the steps of a page change are done by hand: the
            // navigation moves out, the current scene, if there is one, hides, and the page joins
            // the canvas.
            menu.MoveNavOut();
            menu.currentScene?.Hide();
            var page = menu.screenCanvas.Add(new ArenaManager().View);
            page.Top.Back.Clicked += page.Hide;
        });

        // Whole-number division shrinks the prizes with the rank: from 1, 4 and 21 come 60, 15 and
        // 2 gems, and 900, 225 and 42 tokens.
        static object Bracket(int fromRank, int toRank, int gold) =>
            new { fromRank, toRank, reward = new[] { $"{gold}.gold", $"{60 / fromRank}.gems", $"{900 / fromRank}.arenaTokens" } };
    }

    /// <summary>Three unseen raids: one lost, one held, one avenged.</summary>
    public static void Raided(Player player)
    {
        // The count matches the three raids added below; change both together.
        player.Document.Values["arenaHistoryNoti"] = 3;
        player.Get<RaidLog>().Raids.AddRange(
            new Raid(Rivals.All[60].Id, -15, 3200, 40),
            new Raid(Rivals.All[31].Id, 12, 0, 9),
            new Raid(Rivals.All[74].Id, -9, 2750, 35) { RevengeResult = "win" });
    }

    /// <summary>
    /// With no swords left, an attack leads to the dialog that offers to continue, which is how
    /// continueArenaDialog is reached.
    /// </summary>
    static Playtest Home(Playtest game, int swords = 3) => game.AsVeteran(player =>
    {
        var record = player.Get<ArenaRecord>();
        (record.Score, record.WinStreak) = (1342, 1);
        player.Document.Values["arenaSwords"] = swords;
    }).OpenMenu(menu => menu.ShowArenaMainPage());

    static Playtest Formation(Playtest game) => Home(game).Click("arena_edit_team").Rest().Click("arena_formation").Rest();

    /// <summary>
    /// The sign of scoreChange sets the outcome: 24 is a win with a silver chest, -12 a loss
    /// without one, and 0 a win without one. The record must be complete before the scene loads.
    /// </summary>
    static void Result(Playtest game, string gameType, int scoreChange)
    {
        var run = game.AsVeteran().Get<PersistentData>();
        (run.gameType, run.crownGet, run.result) = (gameType, scoreChange, scoreChange < 0 ? "lose" : "win");
        (run.opponentName, run.opponentAvatar, run.opponentScore) = ("Marigold", "avatar7", 1040);
        (run.goldReward, run.stonesReward, run.chestGet) = (4100, 43, scoreChange > 0 ? "silver" : "");
        game.Load("arenaResult").Wait(0.3f);
        // Reward prompts can follow one another, so each is confirmed until none shows, and only
        // then does the scene settle.
        while (game.Shows("you_received"))
            game.Click("ok").Wait(0.3f);
        game.Settle().Wait(7);
    }
}
