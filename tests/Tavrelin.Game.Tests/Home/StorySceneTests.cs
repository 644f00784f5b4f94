/*
 * Runs story scenes from their dialogue lines, through presses and typed text, to the choice of a
 * starter and the battle after it. Most tests open a story or the tutorial on the signed-in game,
 * steer the replies over the wire, and wait for the scene to reach a state before looking at it.
 */
namespace Tavrelin.Game.Tests;

public sealed class StorySceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test inherits another's player or scene.
    /// </summary>
    readonly Playtest game = new Playtest().SignIn();

    StoryScene Story => game.Find<StoryScene>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryLineOfEveryStoryHasItsTextAndFitsItsBox()
    {
        foreach (var story in Backend.Home.Stories.All)
        {
            game.OpenStory(story.Order, story.Position);
            // Lines without a colon, such as "choosestarter", carry no text, and the split below
            // would have no second part.
            foreach (var line in story.Dialogue.Where(line => line.Contains(':')))
            {
                game.WaitUntil(() => Story.isDialogEnd);
                Assert.True(game.Shows(Terms.Translate(line.Split(':')[1])), line);
                Assert.DoesNotContain(game.All<Label>(), label => label.Overflows);
                if (line != story.Dialogue[^1])
                    game.Click(Vector2.Zero);
            }
        }
    }

    [Fact]
    public void APressMovesOnByExactlyOneLineAlsoDuringNarration()
    {
        // Served in place of a real story, with a narration panel between two spoken lines.
        string[] dialogue = ["vivian.1:ok", "mordred.1:ok", "panel:story_opening_1", "mordred.1:cancel", "choosestarter"];
        game.Wire.Answer("LoadStory", ScriptData.From(new { data = new { position = "start", background = "Hell", dialogue } }));
        game.OpenStory(0, "start").Wait(1);
        Assert.True(Story.View.Left.TextBox.Visible && game.Shows("Elisia"));

        // The third press comes 0.2 after the second, while the panel's narration runs, and must
        // still move on by one line only.
        game.Click(Vector2.Zero).Wait(1).Click(Vector2.Zero).Wait(0.2f).Click(Vector2.Zero).Wait(8);
        Assert.True(Story.View.Right.TextBox.Visible && game.Shows("Mordred"));
        // The index is that of the next line: the second "mordred.1" line, at 3, is showing.
        Assert.Equal(4, Story.currentIndex);
    }

    [Fact]
    public void TypingNeverPartsALetterFromItsMarksOrASurrogatePair()
    {
        var label = new Label(Theme.Body);
        // Steps count UTF-16 units: e with its accent is 2, the surrogate pair brings 4, the Thai
        // letter with two marks 7, and the exclamation mark 8.
        var steps = Typewriter.Type(label, "e\u0301\U0001F409ที่!").Select(_ => label.RevealedLength).ToList();
        Assert.Equal([2, 4, 7, 8], steps);
        Assert.Null(label.RevealedLength);
    }

    [Fact]
    public void AMissingStoryIsAskedForAgain()
    {
        // Both failures must be retried by the scene itself, as the story is opened only once.
        game.Wire.Fail("LoadStory", times: 2);
        game.OpenStory(0, "start").WaitUntil(() => Story.dialogue.Count > 0, 3);
    }

    [Fact]
    public void TheStarterCanBeChosenAgainAfterAFailureAndLeadsIntoTheFirstBattle()
    {
        game.Get<BackendManager>().LoadTutorialStage(0);
        game.WaitForScene("storyScene").SkipToStarters().Click("flametiger").Back().Click("turtledragon");

        game.Wire.Fail("ChooseStarterMon");
        game.Click("starter_choose").Settle().Click("ok");
        // A good reply with an empty team must also leave the choice open.
        game.Wire.Answer("ChooseStarterMon", ScriptData.Parse("""{"teamData": {"monsterInventory": []}}"""));
        game.Click("starter_choose").Settle().Click("ok");

        game.Wire.Hold("ChooseStarterMon");
        game.Click("starter_choose").Click("starter_choose").Wire.Release("ChooseStarterMon");
        Assert.True(Story.IsPointerOverUIObject());
        game.WaitForScene("gameplay 2");
        // One failed, one empty, and one for the last two presses together.
        Assert.Equal(3, game.Wire.SentAs("ChooseStarterMon").Count);
        Assert.Equal("turtledragon.1", game.PlayerData.selectedStarterMonster);
        Assert.Equal(5, game.Get<GameManager>().monstersInTeam);
    }

    [Fact]
    public void TheOlderPlayerTakesOnePressToFinishALineAndAnotherToGoOn()
    {
        var player = new StoryManager();
        Stage.Root.Add(player.View);
        game.Click(Vector2.Zero);
        Assert.True(game.Shows("story_trial_1") && player.tapToContinue.Visible);
        game.Click(Vector2.Zero);
        Assert.True(game.Shows("Squire") && !player.tapToContinue.Visible);
    }
}
