/*
 * Sets up battles and stops each at the moment to be shown. Start makes a veteran and begins a
 * battle with a dungeon from Campaign, In or Team, and gives back the bot that moves runes.
 * FiveWithBadges, WithMechanic and InBattle wrap that for series of similar showcases. At plays on
 * until a condition holds, for moments that depend on how the battle goes.
 */
using static Tavrelin.Dev.Skirmish;

namespace Tavrelin.Dev;

/// <summary>A battle of each game type, its telling moments, its board mechanics and its dialogs.</summary>
sealed class BattleShowcases : IShowcases
{
    /// <summary>
    /// Built anew at each read, so no two foes share one skill object.
    /// </summary>
    static ScriptData Reflection => new() { ["type"] = "ReflectDamagePercent", ["percentReflect"] = 5 };

    static ScriptData Ban => new() { ["type"] = "BanRune", ["banRune"] = "light" };

    public IEnumerable<Showcase> List() =>
    [
        new(GameManager.SceneName, game => Start(game, Campaign())),
        new("battleSpecialDungeon", game =>
            Start(game, In("WitchCave", [Foe("darkfairy.2"), Foe("morgan.1", skill: Ban)]), GameTypes.SpecialDungeon)),
        new("battleTower", game => Start(game, In("OrientalHouse", Team()[..4]), GameTypes.Tower)),
        new("battleBoss", game => Start(game, In("", [Foe("salamander.3", 400_000, 400, skill: Reflection)]), GameTypes.Boss)),
        new("battleTitan", game => Start(game, In("", [Foe("watergolem.3", 900_000, 400)]), GameTypes.Titan)),
        new("battleArena", game => Start(game, In("SunshineTown", Team()), GameTypes.Arena)),
        new("battleGuildWar", game => Start(game, In("", Team()), GameTypes.GuildWar)),
        new("battleArenaNotRecorded", game =>
        {
            // The failure is set once the battle is running and before the result is sent, so that
            // it meets the recording of the result. The error's button is then pressed, to show
            // what the battle looks like after it.
            Start(game, In("SunshineTown", Team()), GameTypes.Arena);
            game.Wire.Fail("CalculateArenaScore2");
            BattleResults.SendDuelResult("win");
            game.WaitUntil(() => game.All<ErrorDialog>().Count == 1).Wait(1).Click(game.Find<ErrorDialog>().Button).Wait(0.5f);
        }),

        .. new[] { "f3b2", "f2b3", "f4b1", "f1b4" }.Select(formation => FiveWithBadges($"battleFive.{formation}", formation)),
        FiveWithBadges("battleFive.guildWar", "f2b3", GameTypes.GuildWar),
        FiveWithBadges("battleFive.stage", "", GameTypes.Dungeon),

        WithMechanic("battleFrozen", "frozen", "SnowTown"),
        WithMechanic("battlePrisoned", "prisoned", "SnakeCave"),
        WithMechanic("battleBoxed", "boxed", "PirateShip"),
        WithMechanic("battleBomb", "bomb", "Hell"),

        new("battleDrag", game =>
        {
            // The press is never released, so the rune is still held, a little off the centre of
            // its last cell, when the showcase ends.
            var bot = Start(game, Campaign());
            game.Click(bot.Battle.enemies[1].Chest).Press(bot.PointOf(15)).Wait(1).MoveTo(bot.PointOf(16)).Wait(1);
            game.MoveTo(bot.PointOf(24) + new Vector2(20, 8)).Tick(4);
        }),
        new("battleHint", game => At(game, bot => bot.Battle.View.Hand.Visible, 0.2f, moves: false)),
        new("battleCountdownLesson", game =>
        {
            // The lesson is due only if the player has not completed it, so it is taken off the
            // list before the first move. The drag goes from 0 to 1 and back, which ends where it
            // began.
            var bot = Start(game, Campaign());
            game.PlayerData.login = 1;
            game.PlayerData.completedGamePlayTutorials.Remove("monsterTurn");
            bot.Drag(0, 1, 0);
            game.WaitUntil(() => game.Get<TutorialManager>().tutorialBox.Visible).Wait(3);
        }),
        new("battleCombo", game => At(game, bot => bot.Board.combo >= 9, 0.2f)),
        new("battleLightning", game => At(game, _ => game.All<LightningBolt>().Count > 2, 0.1f, Campaign(900_000))),
        new("battleSkill", game => At(game, bot => bot.Battle.View.SkillShow.Visible, 0.55f, Campaign(90_000))),
        new("battleExtraTurn", game => At(game, bot => bot.Battle.View.ExtraTurn.Visible, 0.3f, Campaign(90_000))),
        new("battleWave", game => At(game, bot => bot.Battle.View.WaveBanner.Visible, 0.5f, Campaign(100))),
        new("battleVictory", game =>
            At(game, bot => bot.Battle.View.Verdict.Visible, 0.7f, In("CherryValley", [Foe("woodboar.2", 100)]))),
        new("battleDefeat", game =>
        {
            // A single drag is enough here: the foe has turn 1 and overwhelming numbers, so the
            // battle ends without a second move.
            var bot = Start(game, In("Hell", [Foe("mordred.1", 90_000, 90_000, turn: 1)]));
            bot.Drag(0, 1, 0);
            game.WaitUntil(() => bot.IsOver).Wait(0.4f);
        }),

        InBattle("battleMenuDialog", bot => bot.Battle.Menu()),
        InBattle("battleMessageDialog", bot => bot.Battle.ShowMessageDialog("cannot_escape")),
        InBattle("enemyDetailDialogMedium", bot => bot.Battle.OpenDetail(bot.Battle.enemies[1].m)),
        InBattle("enemyDetailDialogSmall", bot => bot.Battle.OpenDetail(bot.Battle.enemies[0].m)),
        InBattle("allyDetailDialog", bot => bot.Battle.OpenAllyPopup(0)),
        InBattle("elementAdvantageDialog", bot => bot.Battle.elementAdvantageDialog.Show()),
    ];

    static BattleBot Start(Playtest game, DungeonData dungeon, string gameType = GameTypes.Dungeon) =>
        game.AsVeteran().StartBattle(dungeon, gameType);

    /// <summary>
    /// Only the first wave follows hitPoint, with the middle foe at twice the value. 100 gives 100,
    /// 200 and 100, so the next wave comes soon; 900,000 gives 1,800,000 in the middle, so the wave
    /// outlasts a long wait for some effect.
    /// </summary>
    static DungeonData Campaign(int hitPoint = 5000)
    {
        var leader = Foe("firemushroom.3", 2 * hitPoint, turn: 1, skill: Reflection);
        leader.tag = "boss";
        return Waves(
            [Foe("woodmushroom.1", hitPoint), leader, Foe("watermushroom.2", hitPoint, turn: 2)],
            [Foe("woodboar.2"), Foe("darkboar.2")],
            [Foe("leafdino.3", 30_000, 500, skill: Ban)]);
    }

    /// <summary>
    /// The tower takes only the first four of these, so their order matters.
    /// </summary>
    static EnemyData?[] Team() =>
    [
        Foe("lancelot.1"), Foe("wingdog.3", skill: Ban), Foe("monkpanda.3"), Foe("devilcat.2", skill: Reflection),
        Foe("fireninja.2"),
    ];

    /// <summary>Five foes, big and small, each with a skill and both debuffs, in a formation or a stage's row.</summary>
    static Showcase FiveWithBadges(string name, string formation, string gameType = GameTypes.Arena) => new(name, game =>
    {
        var nonElement = new ScriptData { ["type"] = "HealIfAttackedWithNonElement", ["element"] = "fire", ["percentHeal"] = 5 };
        var figured = new ScriptData { ["type"] = "HpDepletePercent", ["percentDeplete"] = 50 };
        EnemyData?[] wave =
        [
            Foe("turtledragon.3", skill: Ban), Foe("darkegg.1", skill: figured), Foe("firekentauros.3", skill: nonElement),
            Foe("woodmushroom.1", skill: Ban), Foe("watergolem.3", skill: Reflection),
        ];
        // The formation goes in through the callback because the foes already stand in the battle
        // that StartBattle gives back. The buffs below need those foes, and so come after it.
        var bot = game.AsVeteran().StartBattle(In("SunshineTown", wave), gameType,
            record => record.opponentArenaTeamFormation = formation);
        foreach (var enemy in bot.Battle.enemies)
        {
            enemy.AddNewBuff(BuffData.Attack, 20, 3);
            enemy.AddNewBuff(BuffData.Defense, 20, 3);
        }
        game.Wait(0.5f);
    });

    /// <summary>
    /// Makes a dungeon of a single wave; the background is set afterwards, as Waves takes foes
    /// alone.
    /// </summary>
    static DungeonData In(string place, EnemyData?[] wave)
    {
        var dungeon = Waves(wave);
        dungeon.background = place;
        return dungeon;
    }

    static Showcase WithMechanic(string name, string mechanic, string place) => new(name, game =>
    {
        // The dungeon is built inside the showcase, so setting its mechanic and background touches
        // no other battle.
        var dungeon = Campaign();
        (dungeon.mechanics, dungeon.background) = (mechanic, place);
        Start(game, dungeon);
    });

    static Showcase InBattle(string name, Action<BattleBot> open) => new(name, game =>
    {
        // The action runs on a battle that has begun, so it may count on enemies and allies being
        // there; the wait then gives what it opened time to appear.
        open(Start(game, Campaign()));
        game.Wait(0.3f);
    });

    /// <summary>Plays on until a moment has come, and a little beyond it.</summary>
    static void At(Playtest game, Func<BattleBot, bool> moment, float beyond, DungeonData? dungeon = null, bool moves = true)
    {
        // The moment is tested before the first move too, so a condition that already holds costs
        // no turn.
        var bot = Start(game, dungeon ?? Campaign());
        while (!moment(bot))
        {
            if (moves)
                bot.Drag(bot.PlanMove());
            // The tick lets the drag take effect before the board is asked whether it is ready.
            // The moment is watched throughout the wait, as it may pass before the next move.
            // Without moves, a ready board must not end the wait, since nothing would be done with
            // it.
            game.Tick().WaitUntil(() => moment(bot) || (moves && bot.Board.IsEligibleToSwapRune()));
        }
        // The extra time picks the frame within the effect, such as 0.55 seconds into a skill.
        game.Wait(beyond);
    }
}
