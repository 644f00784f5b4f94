namespace Tavrelin.Game.Tests.Battle;

public class BattleLaunchTests : BattleTest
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
    public void A_launch_pays_its_own_cost_and_only_the_arena_has_a_formation_bonus(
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
        Assert.Equal((left, attack), (string.Join(' ', counters), Battle.enemiesData[0][0]!.attack));
        Assert.Equal(type == "towerMode" ? 1 : 0, Game.Wire.SentAs("PlayTowerMode").Count);
    }

    [Fact]
    public void A_campaign_stage_without_its_stamina_gives_the_menu_back()
    {
        var player = Prepare("dungeon", stamina: 5);

        Game.Menu.LoadEnemiesData();
        Game.Rest().Wait(3);

        Assert.Equal(("main", 5), (Game.Scene, player.stamina));
    }

    PlayerData Prepare(string type, int stamina)
    {
        Game.OpenMenu();
        Game.Wire.Answer("PlayTowerMode", new());
        Game.Wire.Answer("LoadStory", new());
        Game.Wire.Hold("addGems");
        var (player, dungeon) = (Game.PlayerData, SetUp(Still));
        (dungeon.stamina, player.stamina, player.gems) = (6, stamina, 10);
        player.arenaSwords = player.guildWarParticipationLeft = player.bossModeSwords = player.titanModeSwords = 2;
        RunRecord.PrepareBattle(type, dungeon);
        RunRecord.opponentArenaStatBonus = new() { ["attack"] = 50 };
        return player;
    }
}
