/*
 * Drives a Playtest into named moments where battle effects are on screen. List pairs names with
 * delegates, so no game work happens until a delegate is invoked. Three entries split the effect
 * names with IsSkill, lay them out in Gallery and show them through Present. The others start a
 * battle through Marked and push it to a particular hit. The last wait of an entry picks the
 * instant reached, so changing it changes the picture.
 */
namespace Tavrelin.Dev;

/// <summary>The battle's effects side by side, playing over and over, and the enemies under fire.</summary>
sealed class EffectShowcases : IShowcases
{
    public IEnumerable<Showcase> List() =>
    [
        new("effects", game => Present(game, Gallery([.. BattleEffects.Names.Where(name => !IsSkill(name))], 4, 0.55f), 0.12f)),
        new("skillEffects", game => Present(game, Gallery([.. BattleEffects.Names.Where(IsSkill)], 3, 0.5f), 0.36f)),
        new("skillEffectsPeak", game => Present(game, Gallery([.. BattleEffects.Names.Where(IsSkill)], 3, 0.5f), 0.58f)),
        new("battleHits", game =>
        {
            var bot = Marked(game);
            bot.Drag(bot.PlanMove());
            // Waits on the count of damage texts, not on a fixed time, because the moment the
            // drag's hits land depends on the battle.
            game.WaitUntil(() => game.All<DamageText>().Count >= 4).Wait(0.1f);
        }),
        new("battleSkillHit", game =>
        {
            var battle = Marked(game).Battle;
            battle.DealDamageAbility(battle.monsterStatus[0]!, "FireBurst", 2400, isTargetAll: true, false, null);
            game.Wait(0.76f);
        }),
        new("battleDrops", game =>
        {
            var battle = Marked(game).Battle;
            battle.enemies[2].CalculateDamage(99_999, Elements.Fire, 0, -1);
            battle.enemies[0].AddNewBuff(BuffData.Attack, 30, 2);
            battle.enemies[0].AddNewBuff(BuffData.Defense, 30, 2);
            battle.EnemyToAttack(battle.enemies[3].m, 0);
            game.Wait(0.65f);
        }),
    ];

    /// <summary>A wave whose skills mark their icons in every way.</summary>
    static BattleBot Marked(Playtest game)
    {
        static EnemyData Foe(string shortCode, object skill) => Skirmish.Foe(shortCode, skill: ScriptData.From(skill));

        // battleDrops indexes enemies up to 3, so the wave must keep at least four foes.
        return game.AsVeteran().StartBattle(Skirmish.Waves(
        [
            Foe("woodboar.2", new { type = "BlockXHitsEachTurn", hitsBlocked = 2 }),
            Foe("darkfairy.2", new { type = "SwitchRuneOnAttack", fromRune = "light", toRune = "heart" }),
            Foe("firegolem.2", new { type = "BuffAllEnemies", typeBuff = "attack", percentBuff = 10 }),
            Foe("watershank.2", new { type = "NonDebuffAttackElement", elementNotDebuff = "fire", percentDebuff = 20 }),
            Foe("lightegg.3", new { type = "SurviveWithHp1" }),
        ]));
    }

    static bool IsSkill(string name) => name.StartsWith("SkillEffects/", StringComparison.Ordinal);

    static void Present(Playtest game, Node gallery, float seconds)
    {
        Stage.Scenes.Define("effects", () => new Backdrop().Holding(gallery));
        game.Load("effects");
        // The scene factory hands back this same gallery instance, so the loop started here
        // replays the effects that are on screen.
        gallery.Run(Repeat(gallery));
        game.Wait(seconds);
    }

    static Node Gallery(List<string> names, int columns, float scale)
    {
        var gallery = new Node();
        // Rounds up, so a part-filled last row still gets its own height: 10 names in 4 columns
        // give 13 / 4 = 3 rows.
        var rows = (names.Count + columns - 1) / columns;
        var cell = new Vector2(Stage.Width / columns, Stage.Height / rows);
        foreach (var (index, name) in names.Index())
        {
            // Columns are centred on zero: with 4 of them the factors run from -1.5 to 1.5. Rows
            // go downwards: with 3 of them they are 0.85, -0.15 and -1.15.
            var (column, row) = (index % columns - (columns - 1) / 2f, rows / 2f - 0.65f - index / columns);
            var place = gallery.Add(new Node().At(column * cell.X, row * cell.Y));
            place.Add(BattleEffects.Create(name).Scaled(scale));
            place.Add(new Label(Theme.Caption.OfSize(22)) { Text = name.Split('/')[^1] }.At(0, -cell.Y * 0.25f));
        }
        return gallery;
    }

    static IEnumerable<Wait> Repeat(Node gallery)
    {
        // Never ends by itself. It waits first, so the galleries above, which wait under a second,
        // finish before the first replay.
        while (true)
        {
            yield return Wait.Seconds(2);
            gallery.Descendants<Effect>().ToList().ForEach(effect => effect.Play());
        }
    }
}
