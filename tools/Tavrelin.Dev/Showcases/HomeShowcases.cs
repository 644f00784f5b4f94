/*
 * Shows what a player meets on the home screen and at the start of the game. The home entries
 * share AfterANightAway, while the story entries sign in and open a chosen stage, some skipping
 * ahead to the starter choice. One entry walks the real path from story to first battle, waiting
 * for each scene by name.
 */
namespace Tavrelin.Dev;

/// <summary>The home screen, the tutorial and the story scene.</summary>
public sealed class HomeShowcases : IShowcases
{
    public IEnumerable<Showcase> List() =>
    [
        new("mainPage", game => AfterANightAway(game)),
        new("idleRewardDialog", game => AfterANightAway(game).Click("treasure").Rest()),
        new("unlockChestDialog", game => AfterANightAway(game).Click("icons/help").Rest()),
        new("tutorialBox", game => game.AsNewcomer().OpenMenu().Wait(3)),
        new("move_step1_arrow", game =>
        {
            game.SignIn().Get<BackendManager>().LoadTutorialStage(0);
            game.WaitForScene("storyScene").SkipToStarters().Click("monkpanda").Click("starter_choose");
            // Waits for the arrow to become visible before the fixed delay, so loading time does
            // not shift the moment reached.
            game.WaitForScene("gameplay 2").WaitUntil(() => TutorialManager.instance.move_step1_arrow.Visible).Wait(3.4f);
        }),
        new("storyScene", game => game.SignIn().OpenStory(0, "start").Click(Vector2.Zero).Click(Vector2.Zero).Wait(3)),
        new("storyPanel", game => game.SignIn().OpenStory(125, "end").Wait(5)),
        new("chooseMonsterCanvas", game => game.SignIn().OpenStory(0, "start").SkipToStarters()),
        new("monDetailCanvas", game => game.SignIn().OpenStory(0, "start").SkipToStarters().Click("flametiger").Settle().Wait(1)),
        new("storyManager", game =>
        {
            // Added straight to the stage root, with no sign-in or scene load before it.
            Stage.Root.Add(new StoryManager().View);
            game.Wait(2);
        }),
    ];

    static Playtest AfterANightAway(Playtest game) => game.AsVeteran(player =>
    {
        // Counted back from the player's own clock, so the treasure has nine hours behind it
        // whatever time the game runs at.
        player.Get<Backend.Home.IdleTreasure>().Since = player.Context.Now.AddHours(-9);
        foreach (var kind in new[] { "wood", "silver", "gold" })
            Backend.Home.ChestSlots.Give(player, kind);
    }).OpenMenu().Wait(3);
}
