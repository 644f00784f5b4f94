/*
 * Shows the special battle modes before and after a fight. Tower, Boss and Titan write a run's
 * state into the player and open that mode's menu. The result scenes are reached without fighting:
 * TowerVictory and Result fill the PersistentData record with an outcome and load the scene. State
 * is written before the menu or scene opens, and that order must be kept for it to show.
 */
using Tavrelin.Backend.Modes;
using Tavrelin.Backend.Social;

namespace Tavrelin.Dev;

/// <summary>The special dungeon, the tower, the boss raid and the titan, with their dialogs and result scenes.</summary>
sealed class ModeShowcases : IShowcases
{
    public IEnumerable<Showcase> List() =>
    [
        new("specialDungeon", game => game.AsVeteran(BeatTwoDays).OpenMenu(menu => menu.ShowSpecialDungeon())),
        new("towerMode", game => Tower(game, floor: 4)),
        new("towerPrize", game => Tower(game, floor: 11).Click("result_claim").Wait(2)),
        new("towerModeDelayTimeDialog", game =>
        {
            var now = Stage.Clock.GetUtcNow();
            // Moves the clock to seven minutes before the week ends: with 3 days left it advances
            // 2 days, 23 hours and 53 minutes. As an argument, the advance happens before Tower
            // arranges the player.
            Tower(game.Advance(Backend.Events.Period.Week(now).End - now - TimeSpan.FromMinutes(7)), floor: 1);
        }),
        new("beatTower", game => CampaignShowcases.CloseRewards(TowerVictory(game)).Wait(7)),
        new("beatTowerReward", game => TowerVictory(game)),
        new("beatTowerPassLevel", game => CampaignShowcases.CloseRewards(
            TowerVictory(game.Arrange(player => Backend.Campaign.BattlePassSeason.Of(player).Stars = 27))).Wait(7)),

        new("bossMode", game => Boss(game)),
        new("bossModeRewardDialog", game => Boss(game).Click("boss_leagues").Rest()),
        new("bossKilledRewardDialog", game => Boss(game).Click("raid_kill_rewards").Rest()),
        new("bossSkillDialog", game => Boss(game).Click("raid_skill").Rest()),
        new("bossRankUpdateDialog", game => Boss(game, rankChange: 1)),
        new("beatBoss", game => Result(game, GameTypes.Boss, "4.gems", "4000.gold", "35.stones", "27.bossTokens", "weapon.2")),
        new("beatBossNoReward", game => Result(game, GameTypes.Boss)),

        new("titanMode", game => Titan(game)),
        new("titanKilledRewardDialog", game => Titan(game).Click("raid_rewards").Rest()),
        new("titanSkillDialog", game => Titan(game).Click("raid_skill").Rest()),
        new("beatTitan", game => Result(game, GameTypes.Titan, "10.guildTokens", "500.gold")),
    ];

    static void BeatTwoDays(Player player)
    {
        // Two are beaten but only one claim is recorded, so the beaten and claimed counts differ.
        SpecialDungeonRun.Of(player).Beaten = 2;
        SpecialDungeonRun.Of(player).Claimed.Add(1);
    }

    static Playtest Tower(Playtest game, int floor) =>
        game.AsVeteran(player => TowerRun.Of(player).Floor = floor).OpenMenu(menu => menu.ShowTowerMode());

    static Playtest Boss(Playtest game, int rankChange = 0) => game.AsVeteran(player =>
    {
        // The rank change is 0 unless a caller asks for one; bossRankUpdateDialog passes 1 to
        // bring up its dialog.
        player.Document.Values.Merge(new() { ["bossModeRank"] = 2, ["bossModeRankChange"] = rankChange, ["bossModeSwords"] = 2 });
        var run = BossRun.Of(player);
        (run.Tier, run.Damage) = (4, 13_400);
        run.Board(player.Context).Add(player.Id, 84_250);
    }).OpenMenu(menu => menu.ShowBossMode()).Rest();

    static Playtest Titan(Playtest game) => game.AsVeteran(player =>
    {
        player.Document.Values["titanModeSwords"] = 1;
        var guilds = new Guilds(player.Context);
        // Admits the player to the first computer guild only when they have none, so an existing
        // membership is left as it is.
        if (guilds.Of(player.Id) is null)
            guilds.Admit(guilds.Find(ComputerGuilds.Ids[0])!, player.Id);
    }).OpenMenu(menu => menu.ShowTitanMode());

    static Playtest TowerVictory(Playtest game)
    {
        // The chest is given to the player here and named again in chestGet below; keep the two
        // kinds the same.
        var record = game.AsVeteran(player => Backend.Home.ChestSlots.Give(player, "silver")).Get<PersistentData>();
        (record.gameType, record.towerFloor, record.chestGet) = (GameTypes.Tower, 4, "silver");
        // The spread makes a new list, so adding to or removing from the record's rewards leaves
        // the tower table's own list alone.
        record.defaultRewards = [.. TowerTable.Current.FloorRewards];
        // Returns one second into the scene, with the rewards still to be closed; beatTower and
        // beatTowerPassLevel close them and wait on.
        return game.Load("beatTower").Wait(1);
    }

    /// <summary>
    /// Serves boss and titan alike, through the one beatBoss scene. With no rewards passed, the
    /// params list is empty, which is how beatBossNoReward works.
    /// </summary>
    static void Result(Playtest game, string gameType, params List<string> rewards)
    {
        var record = game.AsVeteran().Get<PersistentData>();
        var foe = Skirmish.Foe(gameType == GameTypes.Boss ? "flametiger.3" : "woodgolem.3");
        (game.PlayerData.bossModeSwords, game.PlayerData.titanModeSwords) = (2, 1);
        record.PrepareBattle(gameType, Skirmish.Waves([foe]));
        (record.totalDamageDeal, record.rewardsGet) = (15_204, rewards);
        game.Load("beatBoss").Wait(7);
    }
}
