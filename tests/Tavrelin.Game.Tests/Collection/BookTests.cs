/*
 * Checks the monster book and the evolution line rewards, both of which depend on which stages the
 * player has found. The tests open a view as a veteran account, then make chosen requests fail or
 * hold them back through game.Wire to see how the screen copes with errors, double taps and
 * replies that arrive late. OpenLine and OpenBook are the two ways in, the first through the
 * inventory and the second straight from the menu.
 */
namespace Tavrelin.Game.Tests;

public sealed class BookTests : GameTest
{
    [Fact]
    public void ALineRewardIsPaidOnceAndOnlyForAStageThatWasFound()
    {
        var boxes = OpenLine(game.AsVeteran());
        var gems = game.PlayerData.gems;
        // Of the line's three stages the player has found just the middle one, so boxes[1] is the
        // one that can be claimed.
        Assert.Equal([true, false, true], boxes.Select(box => box.LockedMark.Visible));

        game.Wire.Fail("ClaimNewMonsterReward");
        game.Click(boxes[0]).Click(boxes[1]).Click("ok").Back().Rest();
        Assert.Equal(gems, game.PlayerData.gems);
        Assert.True(game.Find<MonsterShowpiece>().evolutionTreeButtonNoti.Visible);

        game.Click("inventory_line").Rest().Wire.Hold("ClaimNewMonsterReward");
        // The reply is held back so that the second tap falls while the first claim is still under
        // way.
        game.Click(boxes[1]).Click(boxes[1]).Wire.Release("ClaimNewMonsterReward");
        game.Rest().Click("ok").Back().Rest();
        // One request is the failed claim and one comes from the double tap; neither the locked
        // box nor the repeated tap sent any.
        Assert.Equal(2, game.Wire.SentAs("ClaimNewMonsterReward").Count);
        Assert.False(game.Find<MonsterShowpiece>().evolutionTreeButtonNoti.Visible);

        Assert.True(OpenLine(game.Restart().SignIn())[1].ClaimedMark.Visible);
        Assert.Equal(gems + 5, game.PlayerData.gems);
    }

    [Fact]
    public void TheBookLeftAfterAnErrorColoursWhatWasFoundWhenOpenedAgainAndKeepsItsTab()
    {
        game.AsVeteran().Wire.Fail("getMonsterFounded");
        var page = game.OpenInventory().Click("inventory_book").Rest().Find<MonsterBookView>().content;
        // Evaluated anew at each use, so it reflects the tab and tints of that moment. Items
        // without a card at present are left out.
        IEnumerable<string> Coloured() => page.Items.Where((_, index) => page.CardAt(index)?.Portrait.Tint == Color.White);
        Assert.Empty(Coloured());

        game.Click("ok").Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.inventory));
        game.Click("inventory_book").Rest();
        Assert.Equal(["flametiger.3", "salamander.1", "fireegg.1"], Coloured());
        game.Click("water").Back().Rest().Click("inventory_book").Rest();
        // The page opens on water again without a tap on the tab, so the choice outlives leaving
        // the book.
        Assert.Equal(["turtledragon.2", "watershank.1"], Coloured());
    }

    [Fact]
    public void EveryPageScrollsToItsEndOnOneScreenfulOfCards()
    {
        var page = OpenBook();
        var listed = new List<string>();
        foreach (var element in Elements.All)
        {
            game.Click(element);
            for (var swipe = 0; swipe < 3; swipe++)
                game.Drag([new(0, -600), new(0, 340)]);
            // Cards exist just for the part in view, so finding one for the last item proves that
            // the swipes reached the end.
            Assert.NotNull(game.Wait(1).Find<MonsterBookView>().content.CardAt(page.Items.Count - 1));
            Assert.All(page.Items, code => Assert.Equal(element, MonsterCatalogue.Find(code)?.Element));
            listed.AddRange(page.Items);
        }
        Assert.Equal(246, listed.Distinct().Count());
        // The 246 monsters share a few dozen nodes at most; a grid that made a card per item or
        // failed to reuse them would leave this range.
        Assert.InRange(page.Content.Children.Count, 20, 30);
    }

    [Fact]
    public void OnlyTheLastCardTappedOpensItsSample()
    {
        var page = OpenBook();
        game.Wire.Fail("getMonster");
        game.Click(page.CardAt(0)!).Click("ok").Wire.Hold("getMonster");
        // Both samples are awaited at once when the replies are released, and the dialog has to
        // show card 5, the later tap, whichever reply is handled first.
        game.Click(page.CardAt(1)!).Click(page.CardAt(5)!).Wire.Release("getMonster");
        var dialog = game.Rest().Find<MonsterDetailDialog>();

        var texts = dialog.Descendants<Label>(onlyVisible: true).Select(label => label.Text).ToList();
        Assert.Contains(GameNames.Monster("salamander.3"), texts);
        Assert.Contains("+5", texts);
        Assert.Contains(texts, text => text.Contains("70"));
    }

    /// <summary>
    /// Takes the game as a parameter so that it can be chained onto a sign-in or a restart.
    /// </summary>
    static List<LineRewardBox> OpenLine(Playtest game) =>
        game.OpenInventory().TapCard("turtledragon.2").Click("inventory_line").Rest().All<LineRewardBox>();

    CardGrid<string, MonsterCard> OpenBook() =>
        game.AsVeteran().OpenMenu(menu => menu.ShowMonsterBook()).Find<MonsterBookView>().content;
}
