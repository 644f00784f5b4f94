/*
 * Fights whole battles with a bot to check that the campaign's difficulty fits the teams expected
 * at each point. Field turns a strength from the backend's curve into a real team with equipment,
 * the bot plays it through several seeds, and the majority decides. A second test follows the
 * tutorial's opening moves with a lone starter and then lets the bot finish.
 */
using Tavrelin.Backend.Campaign;
using Tavrelin.Backend.Collection;

namespace Tavrelin.Game.Tests;

/// <summary>Real battles against the campaign's curves, played by someone whose drags are two swaps at most.</summary>
public sealed class CampaignBalanceTests
{
    /// <summary>
    /// Each row is a team of five species lines without their stage. Field appends ".1" to ".3", so
    /// each name is looked up in the species table at all three stages.
    /// </summary>
    static readonly string[][] Rosters =
    [
        ["fireegg", "wateregg", "woodegg", "lightegg", "darkegg"],
        ["fireboar", "watermagician", "woodshank", "lightkentauros", "darkboxcat"],
        ["flametiger", "turtledragon", "leafdino", "lightfairy", "darkfairy"],
        ["kingarthur", "vivian", "woodninja", "galahad", "darkelemental"],
    ];

    /// <summary>
    /// The first number is the dungeon fought, the second the point on the curve that the team is
    /// built for. Equal numbers are a fair fight; 290 with 60 sends a team from far earlier into
    /// dungeon 290.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(20, 20, true)]
    [InlineData(125, 125, true)]
    [InlineData(290, 290, true)]
    [InlineData(455, 455, true)]
    [InlineData(625, 625, true)]
    [InlineData(125, 25, false)]
    [InlineData(290, 60, false)]
    [InlineData(455, 125, false)]
    [InlineData(625, 250, false)]
    public void TheExpectedTeamUsuallyWinsAndAFarWeakerOneUsuallyLoses(int order, int teamOrder, bool wins)
    {
        // Seeds 1 to 3 give three battles. Two victories count as usually winning, so an expected
        // loser may still win one.
        var victories = Enumerable.Range(1, 3).Count(seed =>
        {
            using var game = new Playtest(seed);
            game.AsVeteran(player => Field(player, TeamStrength.At(teamOrder)));
            // The frame length is set last, so the menus run at the default one and only what
            // follows advances in steps of 0.05 s.
            CampaignShowcases.OpenDetail(game, order).Click("fight").FrameSeconds = 1 / 20f;
            return new BattleBot(game) { Skill = 2 }.Play();
        });
        Assert.Equal(wins, victories >= 2);
    }

    [Theory]
    [InlineData("flametiger.1", "fire")]
    [InlineData("turtledragon.1", "water")]
    [InlineData("monkpanda.1", "plant")]
    public void TheTutorialsHandsTeachThreeAndThenFourOfTheStartersRunesAndItWinsAlone(string starter, string element)
    {
        using var game = new Playtest();
        // Only the first of the five places is filled; "0" stands in the others, so the starter
        // fights alone.
        game.Arrange(player => player.Teams.Battle[0] = [player.Monsters.Add(starter).Id, "0", "0", "0", "0"]).SignIn();
        game.PlayerData.selectedStarterMonster = starter;
        game.Wire.Answer("LoadStory", new ScriptData());
        game.Get<BackendManager>().LoadTutorialStage(0);
        var bot = new BattleBot(game.WaitForScene(GameManager.SceneName)) { Skill = 1 };

        foreach (var length in new[] { 3, 4 })
        {
            Assert.True(bot.WaitForTurn());
            // Checked before both taught moves, so the first one must leave both enemies standing.
            Assert.Equal(2, bot.Battle.enemies.Count);
            string?[] runes = [.. bot.Board.board.Select(cell => cell.Rune?.element)];
            // The runes are read anew each turn because the first move changes the board. If no
            // move of the wanted length exists, Value throws and the test fails here.
            var (from, to) = TeachingMove.Find(runes, length)!.Value;
            Assert.Equal(element, runes[from]);
            bot.Drag(from, to);
            game.WaitUntil(() => bot.Board.combo == length);
        }
        Assert.True(bot.Play());
    }

    // Of all even teams, the one whose attack is nearest to the curve. Equipment improves as the campaign goes on.
    static void Field(Backend.Accounts.Player player, TeamStrength strength)
    {
        // Whole-number division: orders below 40 get tier 0 and no equipment, 125 gets tier 3 and
        // 625 tier 15. The bonus counts one weapon for each of the five monsters.
        var tier = strength.Order / 40;
        var bonus = tier == 0 ? 0 : 5 * EquipmentTable.Piece("weapon", tier).StatBonusValue;
        var teams =
            from roster in Rosters
            from stage in Enumerable.Range(1, 3)
            let species = roster.Select(line => SpeciesTable.Get($"{line}.{stage}")).ToList()
            from level in Enumerable.Range(1, species[0].MaxLevel)
            let attack = species.Sum(s => StatModel.Curve(s.MinAttack, s.MaxAttack, level, s.MaxLevel, 1.5f)) + bonus
            orderby Math.Abs(attack - strength.Attack)
            select (species, level);
        // The sort is stable, so of two equally near teams the earlier roster wins, then the lower
        // stage, then the lower level.
        var team = teams.First();
        var monsters = team.species.ConvertAll(species => player.Monsters.Add(species.ShortCode, team.level));
        player.Teams.Battle[0] = [.. monsters.Select(monster => monster.Id)];
        // Progress is set to the last dungeon whatever the team's strength, so that a weak team
        // can be sent to a late one.
        player.Document.Values["dungeon"] = Dungeons.Last;
        foreach (var kind in tier == 0 ? [] : EquipmentTable.Types)
        {
            // One piece per monster is added first, so that each of them has its own to put on.
            player.Equipment.Add(kind, tier, monsters.Count);
            monsters.ForEach(monster => player.Equipment.PutOn(monster, kind, tier));
        }
    }
}
