/*
 * Builds a rival's monsters, gear and formation from its strength, 0 to 1, when
 * `Rivals.CreateAccount` makes the account. One generator runs through every step, so adding or
 * moving a draw changes what rivals not yet met will own.
 */
namespace Tavrelin.Backend.Social;

/// <summary>Gives a rival the monsters, equipment and formation of a player of that strength.</summary>
static class RivalTeams
{
    public static void Give(Player player, Rival rival)
    {
        // Seeded by the rival, so that meeting one draws nothing from the backend's own sequence.
        var random = new Random(rival.Index);
        var size = Math.Min(Teams.Size, 3 + (int)(rival.Strength * 50));
        var team = Teams.EmptyTeam();
        HashSet<string> lines = [];
        for (var position = 0; position < size; position++)
        {
            // Strength 0 gives 2 or 3 stars, strength 1 gives 5 or 6.
            var stars = Math.Clamp((int)(2.4 + Math.Sqrt(rival.Strength) * 3.2 + random.NextDouble()), 2, 6);
            var species = random.Pick(SpeciesNear(stars, lines));
            lines.Add(species.Line);

            var grown = Math.Min(1, 0.2 + rival.Strength * 0.7 + random.NextDouble() * 0.2);
            var monster = player.Monsters.Add(species.ShortCode, Math.Max(1, (int)(species.MaxLevel * grown)));
            Equip(player, monster, rival.Strength, random);
            team[position] = monster.Id;
        }

        // The spreads copy the array, so that changing one team in place leaves the others alone.
        var teams = player.Teams;
        (teams.Battle[0], teams.ArenaDefense, teams.GuildWarDefense) = (team, [.. team], [.. team]);

        var formations = player.Get<Formations>();
        formations.Current = random.Pick(Formations.Codes);
        formations.Levels[formations.Current] = 1 + (int)(rival.Strength * (Formations.MaxLevel - 1));
    }

    /// <summary>
    /// Groups by distance from the wanted stars, so a tie keeps both sides: with no 4 left, 3 and 5
    /// are offered together.
    /// </summary>
    static List<Species> SpeciesNear(int stars, HashSet<string> takenLines) =>
    [
        .. SpeciesTable.All
            .Where(species => !takenLines.Contains(species.Line) && !species.DefendsUnfairly)
            .GroupBy(species => Math.Abs(species.Stars - stars))
            .MinBy(group => group.Key)!,
    ];

    static void Equip(Player player, Monster monster, double strength, Random random)
    {
        // Strength 0.1 fills each type with a chance of 30%; above a third, every type is filled.
        foreach (var type in EquipmentTable.Types.Where(_ => random.NextDouble() < strength * 3))
        {
            var tier = Math.Clamp((int)(strength * EquipmentTable.MaxTier) + random.Between(-1, 1), 1, EquipmentTable.MaxTier);
            player.Equipment.Add(type, tier);
            player.Equipment.PutOn(monster, type, tier);
        }
    }
}
