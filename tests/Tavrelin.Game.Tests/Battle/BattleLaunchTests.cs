/*
 * Checks what starting a battle costs, what stops it and which bonuses apply. Prepare opens the
 * menu, gives the player known amounts and records the chosen battle; a test then starts it with
 * LoadEnemiesData and reads the counters after the scene has changed or stayed. The team bonus is
 * asked of the backend directly, without a battle.
 */
namespace Tavrelin.Game.Tests;

public sealed class BattleLaunchTests : BattleTest
{
    // What is left of 10 stamina, 10 gems, and 2 each of arena swords, war participations, boss swords and titan swords.
    [Theory]
    [InlineData("dungeon", "", "4 10 2 2 2 2", 100)]
    [InlineData("specialDungeon", "", "10 10 2 2 2 2", 100)]
    [InlineData("towerMode", "", "10 10 2 2 2 2", 100)]
    [InlineData("arena", "", "10 10 1 2 2 2", 150)]
    [InlineData("arena", "gem", "10 9 1 2 2 2", 150)]
    [InlineData("arena", "gem test", "10 10 2 2 2 2", 150)]
    [InlineData("guildWar", "", "10 10 2 1 2 2", 100)]
    [InlineData("bossMode", "", "10 10 2 2 1 2", 100)]
    [InlineData("titanMode", "", "10 10 2 2 2 1", 100)]
    public void ALaunchPaysItsOwnCostAndOnlyTheArenaHasAFormationBonus(
        string type, string marks, string left, int attack)
    {
        var player = Prepare(type, stamina: 10);
        (RunRecord.isUseGem, RunRecord.isPlayTest) = (marks.Contains("gem"), marks.Contains("test"));

        Game.Menu.LoadEnemiesData();
        Game.WaitForScene(GameManager.SceneName);

        int[] counters =
        [
            player.stamina, player.gems, player.arenaSwords, player.guildWarParticipationLeft,
            player.bossModeSwords, player.titanModeSwords,
        ];
        // The campaign stage costs 6 of the 10 stamina. The opponent's bonus of 50 percent lifts
        // the attack from 100 to 150 in the arena, even in a test fight, which pays neither gem
        // nor sword.
        Assert.Equal((left, attack), (string.Join(' ', counters), Battle.enemiesData[0][0]!.attack));
        Assert.Equal(type == "towerMode" ? 1 : 0, Game.Wire.SentAs("PlayTowerMode").Count);
    }

    [Fact]
    public void ACampaignStageWithoutItsStaminaGivesTheMenuBack()
    {
        var player = Prepare("dungeon", stamina: 5);

        Game.Menu.LoadEnemiesData();
        Game.Rest().Wait(3);

        // The stage costs 6, so 5 is one short: nothing is deducted and the menu stays.
        Assert.Equal(("main", 5), (Game.Scene, player.stamina));
    }

    // A letter is a monster's element, "-" an empty place and "?" a monster without an element.
    [Theory]
    [InlineData("fffff", 50)]
    [InlineData("ffffw", 25)]
    [InlineData("ff-ff", 25)]
    [InlineData("wfwfw", 10)]
    [InlineData("ffwwp", 0)]
    [InlineData("ff???", 0)]
    [InlineData("-----", 0)]
    public void ThreeOrMoreOfAnElementEarnTheTeamBonusByRecordAndById(string members, int bonus)
    {
        // Five of an element earn 50, four 25 and three 10. The three question marks share the
        // empty element, which earns nothing.
        var backend = Game.Get<BackendManager>();
        var team = members.Select(letter => letter == '-' ? null : new MonsterData
        {
            objectId = Guid.NewGuid().ToString(),
            element = Elements.All.FirstOrDefault(element => element[0] == letter, ""),
        }).ToList();
        // Those without an element stand for ids that the player no longer owns.
        backend.monsterData.AddRange(team.OfType<MonsterData>().Where(monster => monster.element != ""));

        Assert.Equal(bonus, backend.GetTeamStatBonus(team));
        // An empty place is passed as the id "0". Ids without a record in the backend are skipped,
        // so both calls agree.
        Assert.Equal(bonus, backend.GetTeamStatBonus(team.Select(monster => monster?.objectId ?? "0")));
    }

    PlayerData Prepare(string type, int stamina)
    {
        Game.OpenMenu();
        Game.Wire.Hold("addGems");
        var (player, dungeon) = (Game.PlayerData, SetUp(Still));
        (dungeon.stamina, player.stamina, player.gems) = (6, stamina, 10);
        player.arenaSwords = player.guildWarParticipationLeft = player.bossModeSwords = player.titanModeSwords = 2;
        RunRecord.PrepareBattle(type, dungeon);
        // Set for every type, so that an attack of 100 shows that the bonus was left out.
        RunRecord.opponentArenaStatBonus = new() { ["attack"] = 50 };
        return player;
    }
}
