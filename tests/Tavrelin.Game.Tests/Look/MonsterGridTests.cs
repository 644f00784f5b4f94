/*
 * Fills a scrolling grid with far more monsters than fit on screen and checks that a small pool of
 * cards is reused without mixing up taps, holds or hints. The same grid is then refilled with
 * seven monsters and with none, so leftovers from a longer list would show.
 */
namespace Tavrelin.Game.Tests;

public sealed class MonsterGridTests
{
    [Fact]
    public void ALongListReusesAFewCardsThatAlwaysShowTheirOwnMonster()
    {
        using var game = new Playtest();
        var monsters = Enumerable.Range(0, 300).Select(i => new MonsterData { shortCode = "merlin.1", level = i }).ToList();
        var presses = new List<string>();
        var grid = Stage.Root.Add(new MonsterGrid(1000)
        {
            Tapped = monster => presses.Add($"tap {monster.level}"),
            Held = monster => presses.Add($"hold {monster.level}"),
        });
        // The hint is only ever switched on here, so the grid has to clear a reused card before
        // marking it, or a card that showed monster 0 would carry its hint to monster 299.
        grid.Mark = (card, monster) => card.Hint.Visible |= monster.level < 5;
        grid.Fill(monsters);

        game.Drag([new(0, -400), new(0, 400)]).Wait(2);
        grid.ScrollTo(299);
        // A press held for a second must report a hold and no tap on release.
        game.Click(grid.CardAt(299)!).Press(grid.CardAt(295)!.WorldCenter).Wait(1).Release(grid.CardAt(295)!.WorldCenter);

        Assert.Equal(["tap 299", "hold 295"], presses);
        Assert.InRange(grid.Content.Children.Count, 20, 30);
        Assert.Empty(game.All<Badge>());

        grid.Fill(monsters[..7]);
        Assert.Equal(monsters[..7], game.All<MonsterCard>().Select(card => card.Monster!).OrderBy(monster => monster.level));
        grid.Fill([]);
        Assert.Equal(["No monsters here yet."], game.Texts);
    }
}
