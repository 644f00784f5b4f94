namespace Tavrelin.Game.Tests;

public sealed class EnemyBadgeTests
{
    public static TheoryData<string> Crowds =>
        ["battleFive.f3b2", "battleFive.f2b3", "battleFive.f4b1", "battleFive.f1b4", "battleFive.guildWar", "battleFive.stage"];

    /// <summary>Five enemies, each with a skill and both debuffs: no badge or bar touches another, its monster or the team.</summary>
    [Theory]
    [MemberData(nameof(Crowds))]
    public void FiveEnemiesKeepTheirBadgesApart(string name)
    {
        using var game = Showcase.Named(name).Start();
        var enemies = game.Get<GameManager>().enemies;
        Assert.Equal(5, enemies.Count);
        var badges = enemies.SelectMany(enemy => BadgesOf(game, enemy).Select(area => (enemy, area))).ToList();
        Assert.Equal(5 * 4, badges.Count);

        var touching = badges.SelectMany((a, i) => badges.Skip(i + 1).Where(b => a.area.Overlaps(b.area))
            .Select(b => $"{a.enemy.m.shortCode} {a.area} and {b.enemy.m.shortCode} {b.area}"));
        Assert.Empty(touching.Select(text => text.Replace("Area { ", "").Replace(" }", "")));
        Assert.Empty(badges.Where(badge => badge.area.Overlaps(Body(badge.enemy))).Select(badge => badge.enemy.m.shortCode));
        Assert.All(badges, badge => Assert.True(badge.area.Min.Y > FieldView.Bottom + 6, badge.area.ToString()));
    }

    /// <summary>The bar, the two debuffs and the skill, each as the area that it draws on.</summary>
    static IEnumerable<Area> BadgesOf(Playtest game, Enemy enemy)
    {
        var bar = enemy.hpLeft!.GetInParents<EnemyHpBar>()!;
        // Its glow, when the enemy strikes next, is light rather than a badge.
        yield return Drawn(bar.Children.Where(part => part.Visible && part is not Picture).SelectMany(Parts));
        foreach (var buff in enemy.buffs)
            yield return Drawn(buff.icon!.Descendants<Picture>(onlyVisible: true));
        yield return Drawn(enemy.skillIcon!.Descendants<Node>(onlyVisible: true)
            .Where(part => part is Picture { Sprite: not null } or Label { Text: not "" }));
    }

    static IEnumerable<Node> Parts(Node node) => node.Descendants<Node>(onlyVisible: true).Prepend(node);

    static Area Drawn(IEnumerable<Node> parts) => parts
        .Where(part => part is not Button && part is not Picture { Sprite: null })
        .Select(part => part.WorldBounds)
        .Aggregate((a, b) => new Area(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    /// <summary>The model's box, down to the lowest edge of the shadow at its feet, 19 of its 512 rows below them.</summary>
    static Area Body(Enemy enemy)
    {
        var box = enemy.Node.Descendants<Model>().First().WorldBounds;
        return box with { Min = new(box.Min.X, enemy.Node.WorldPosition.Y - box.Size.Y * 19 / 512) };
    }
}
