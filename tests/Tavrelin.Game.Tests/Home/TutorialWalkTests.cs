/*
 * Plays home tutorials from start to finish by pressing only where the pointer shows, then checks
 * the result in the player's monsters or team. Begin prepares an account with the given groups
 * done, the test opens the menu, and FollowThePointer presses until no pointer is left or the
 * scene changes.
 */
namespace Tavrelin.Game.Tests;

/// <summary>A new player who presses nothing but what the pointer shows, on the real screens.</summary>
public sealed class TutorialWalkTests : GameTest
{
    TutorialManager Tutorial => game.Get<TutorialManager>();

    List<MonsterData> Monsters => game.Get<BackendManager>().monsterData;

    [Fact]
    public void ThePointerLeadsToLevelFive()
    {
        Begin("normalDungeon").OpenMenu();
        FollowThePointer();
        Assert.Equal(5, Monsters.Single(monster => monster.shortCode == "flametiger.1").level);
    }

    [Fact]
    public void ThePointerLeadsToTheFirstSummonAndPutsItInTheTeam()
    {
        Begin("normalDungeon", "levelUp").OpenMenu();
        FollowThePointer();
        // The last press leaves the main scene for the summon, which is touched through, at most
        // 20 times, until the menu returns.
        game.WaitUntil(() => game.Scene != "main" && !Initiate.isLoading);
        for (var touches = 0; touches < 20 && game.Scene != "main"; touches++)
            game.Click(Vector2.Zero).Wait(1);
        game.WaitForScene("main").Wait(5).Settle();

        game.Get<PersistentData>().itemsGet.Clear();
        game.OpenMenu(menu => menu.mainPage.Get<MainPage>().ShowDungeonDetail());
        FollowThePointer();
        Assert.Contains(Monsters.Single(monster => monster.shortCode == "lightfairy.1").objectId, game.Menu.GetTeam(0));
    }

    [Fact]
    public void ThePointerLeadsToTheFirstEvolution()
    {
        Begin("normalDungeon", "levelUp", "gacha", "addTeamMember", "normalGacha");
        game.Arrange(player => player.Items.Add("dark1", 1)).SignIn().OpenMenu();
        FollowThePointer();
        game.WaitUntil(() => Monsters.Exists(monster => monster.shortCode == "darkegg.2"), 20);
    }

    Playtest Begin(params string[] done) =>
        game.AsNewcomer(new() { ["completedTutorials"] = done, ["dungeon"] = 5, ["clear"] = 6 });

    void FollowThePointer()
    {
        // Without this check a missing pointer would end the loop at once and the walk would pass
        // without a press.
        Assert.NotNull(Tutorial.PointerTip);
        for (var presses = 0; game.Scene == "main" && Tutorial.PointerTip is { } tip; presses++)
        {
            // Allows eight presses, counted 0 to 7. A pointer still showing after them means that
            // the walk is stuck, and the message names the spot and step.
            Assert.True(presses < 8, $"Nothing happens at {tip}, in step {Tutorial.currentTutorialStep}.");
            game.Click(tip).Rest();
        }
    }
}
