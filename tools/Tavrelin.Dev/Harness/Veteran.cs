/*
 * Builds a well-advanced account for tests and showcases. AsVeteran changes the stored player
 * through Playtest.Arrange, which signs in first if nobody is, and then signs in again so that the
 * game reads the changed state. Prepare fills in the values, stars, monsters, teams and equipment.
 */
using Tavrelin.Backend.Campaign;

namespace Tavrelin.Dev;

/// <summary>An account some evenings into the game: past the tutorial, every mode open, something of everything.</summary>
public static class Veteran
{
    public static readonly string[] Team = ["flametiger.3", "turtledragon.2", "merlin.1", "lightfairy.2", "darkninja.1"];

    static readonly string[] Bench =
    [
        "kingarthur.1", "vivian.2", "leafdino.1", "salamander.1", "wingdog.2", "devilcat.1", "waterboxcat.2", "firemushroom.3",
        "woodgolem.1", "lightmanekineko.1", "watershank.1", "flaskbean.1", "darkegg.1", "fireegg.1", "woodboar.1", "darksten.1",
    ];

    static readonly string[] Tutorials =
    [
        "normalDungeon", "levelUp", "gacha", "addTeamMember", "normalGacha", "evolve", "idleChest", "weaponUpgrade", "guild",
        "tower", "arena", "legendaryGacha", "stepGacha", "addNewMonToTeam", "addNewMonToTeam2", "addNewMonToTeam3",
        "addNewMonToTeam4",
    ];

    static readonly string[] BattleHints =
        ["move_step1", "move_step2", "move_step3", "move_step4", "monsterTurn", "monsterData", "element"];

    /// <summary>Signs the game in as a veteran, after <paramref name="more"/> has changed the account further.</summary>
    public static Playtest AsVeteran(this Playtest game, Action<Player>? more = null) => game.Arrange(player =>
    {
        // The standard account comes first, so that the caller's changes build on it and can
        // override it.
        Prepare(player);
        more?.Invoke(player);
    }).SignIn();

    static void Prepare(Player player)
    {
        player.Rename("Rowan");
        var values = new ScriptData
        {
            ["exp"] = 9000,
            ["dungeon"] = 37,
            ["clear"] = 52,
            ["login"] = 9,
            ["dailyLoginAnalytic"] = 1,
            ["gold"] = 248_500,
            ["gems"] = 640,
            ["stones"] = 3_200,
            ["famePoints"] = 420,
            ["completedTutorials"] = Tutorials,
            ["completedGamePlayTutorials"] = BattleHints,
            ["gamePlayTutorialStep"] = 7,
        };
        player.Document.Values.Merge(values);
        // One entry for each of the 37 dungeons counted above: 7, 14, 21, 28 and 35 get 2 stars
        // and the other 32 get 3.
        player.Get<CampaignRecord>().Stars.AddRange(Enumerable.Range(1, 37).Select(order => order % 7 == 0 ? 2 : 3));
        // A team lists the ids of owned monsters, not their codes, so each monster is added to the
        // player before its id can be used.
        player.Teams.Battle[0] = [.. Team.Select(code => player.Monsters.Add(code, 24).Id)];
        // Spread into a collection of its own, so the defence starts with the same five ids
        // without being the same list.
        player.Teams.ArenaDefense = [.. player.Teams.Battle[0]];
        // The number runs 1 to 5 and starts over: index 4 gives 5, index 5 gives 1.
        foreach (var (index, code) in Bench.Index())
            player.Monsters.Add(code, 1 + index % 5);
        // Each kind is added twice, once with 1 and 4, and once with a number that rises from 3
        // for the weapon to 7 for the helmet.
        foreach (var (index, kind) in new[] { "weapon", "armor", "boots", "gloves", "helmet" }.Index())
        {
            player.Equipment.Add(kind, 1, 4);
            player.Equipment.Add(kind, 3 + index);
        }
    }
}
