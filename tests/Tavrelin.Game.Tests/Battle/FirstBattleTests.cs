/*
 * Lets a bot play the tutorial stage from launch to victory with a new player's single monster,
 * and checks that the guided moves were completed on the way.
 */
namespace Tavrelin.Game.Tests;

public sealed class FirstBattleTests
{
    [Fact]
    public void ANewPlayerWhoOnlySwipesWinsTheTutorialStageThroughItsHints()
    {
        using var game = new Playtest { FrameSeconds = 1 / 30f };
        game.Arrange(player => player.Teams.Battle[0] = [player.Monsters.Add("flametiger.1", 1).Id, "0", "0", "0", "0"]).SignIn();
        game.Wire.Answer("LoadStory", new(), times: 2);
        // An empty scene serves both as the place to launch from and as the one that victory leads
        // to.
        Stage.Scenes.Define("reward3", () => new Node());
        game.PlayerData.selectedStarterMonster = "flametiger.1";
        game.Load("reward3").Get<BackendManager>().LoadTutorialStage(0);

        Assert.True(new BattleBot(game) { Skill = 1 }.Play());

        game.WaitForScene("reward3");
        Assert.Contains("move_step2", game.PlayerData.completedGamePlayTutorials);
    }
}
