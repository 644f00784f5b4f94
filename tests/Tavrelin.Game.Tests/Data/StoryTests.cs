/*
 * Checks the way from a stage to its next scene, with the replies to LoadStory and GetDungeonData
 * set on the wire. Whether a story arrives, is missing or fails, the game must reach a scene.
 */
namespace Tavrelin.Game.Tests;

public sealed class StoryTests : SignedInGame
{
    /// <summary>
    /// With Player.dungeon at 4, order 5 is a first visit and order 4 is not; order 0 plays its
    /// story too. Without a story to play, start leads to the battle and end to the reward.
    /// </summary>
    [Theory]
    [InlineData("story", 5, "start", "storyScene")]
    [InlineData("story", 0, "end", "storyScene")]
    [InlineData("story", 4, "start", Battle)]
    [InlineData("story", 4, "end", "reward3")]
    [InlineData("none", 5, "start", Battle)]
    [InlineData("failure", 5, "start", Battle)]
    [InlineData("failure", 5, "end", "reward3")]
    public void AStoryPlaysOnAFirstVisitAndTheGameAlwaysGoesOn(string reply, int order, string position, string scene)
    {
        Player.dungeon = 4;
        RunRecord.currentDungeon = new DungeonData { order = order };
        if (reply == "failure")
            Game.Wire.Fail("LoadStory");
        else
            Game.Wire.Answer("LoadStory", reply == "story" ? ScriptData.Parse("""{"data": {"background": "hall"}}""") : new());

        Backend.LoadStory(position);
        Game.WaitForScene(scene);
        // The story data is kept whenever it arrives, even for order 4, where it is not played.
        Assert.Equal(reply == "story", RunRecord.currentDungeon.storyData is not null);
    }

    [Fact]
    public void ATutorialStageSplitsItsEnemiesIntoWavesAndLendsItsTrialTeam()
    {
        var monster = new { stars = 1, level = 5, minAttack = 9, maxAttack = 50, minHitPoint = 1, maxHitPoint = 2, cooldown = 3 };
        var enemies = Enumerable.Range(1, 3).Select(turn => new { turn, hitPoint = 9, attack = 1, defense = 0 });
        var testedMonsterData = new[] { new { monster } };
        var dungeonData = new { gold = 1, exp = 1, wave = new[] { 1, 2 }, enemies, testedMonsterData };
        Game.Wire.Answer("GetDungeonData", ScriptData.From(new { dungeonData }));
        Game.Wire.Answer("LoadStory", new ScriptData());

        Backend.LoadTutorialStage(0);
        Game.WaitForScene(Battle);
        // Wave sizes 1 and 2 split the three enemies in order, and each enemy's turn becomes its
        // cooldown.
        Assert.Equal([[1], [2, 3]], RunRecord.enemiesData.Select(wave => wave.ConvertAll(enemy => enemy!.cooldown)));
        var lent = Assert.Single(RunRecord.currentDungeon!.testedMonsterData);
        // At level 5 the attack is maxAttack, 50. Recovery 10 and defense 1 are not in the reply
        // and come from defaults.
        Assert.Equal((50, 10, 1), (lent.attack, lent.recovery, lent.defense));
    }
}
