namespace Tavrelin.Dev;

/// <summary>The battle's effects side by side, playing over and over.</summary>
sealed class EffectShowcases : IShowcases
{
    public IEnumerable<Showcase> List() =>
    [
        new("effects", game => Present(game, Gallery([.. BattleEffects.Names.Where(name => !IsSkill(name))], 4, 0.55f), 0.12f)),
        new("skillEffects", game => Present(game, Gallery([.. BattleEffects.Names.Where(IsSkill)], 3, 0.5f), 0.36f)),
        new("skillEffectsPeak", game => Present(game, Gallery([.. BattleEffects.Names.Where(IsSkill)], 3, 0.5f), 0.58f)),
    ];

    static bool IsSkill(string name) => name.StartsWith("SkillEffects/", StringComparison.Ordinal);

    static void Present(Playtest game, Node gallery, float seconds)
    {
        Stage.Scenes.Define("effects", () => new Backdrop().Holding(gallery));
        game.Load("effects");
        gallery.Run(Repeat(gallery));
        game.Wait(seconds);
    }

    static Node Gallery(List<string> names, int columns, float scale)
    {
        var gallery = new Node();
        var rows = (names.Count + columns - 1) / columns;
        var cell = new Vector2(Stage.Width / columns, Stage.Height / rows);
        foreach (var (index, name) in names.Index())
        {
            var (column, row) = (index % columns - (columns - 1) / 2f, rows / 2f - 0.65f - index / columns);
            var place = gallery.Add(new Node().At(column * cell.X, row * cell.Y));
            place.Add(BattleEffects.Create(name).Scaled(scale));
            place.Add(new Label(Theme.Caption.OfSize(22)) { Text = name.Split('/')[^1] }.At(0, -cell.Y * 0.25f));
        }
        return gallery;
    }

    static IEnumerable<Wait> Repeat(Node gallery)
    {
        while (true)
        {
            yield return Wait.Seconds(2);
            gallery.Descendants<Effect>().ToList().ForEach(effect => effect.Play());
        }
    }
}
