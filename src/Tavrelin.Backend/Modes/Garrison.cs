namespace Tavrelin.Backend.Modes;

/// <summary>The enemies of a tower floor or a special dungeon, which the game reads as monster records.</summary>
sealed record Garrison(IReadOnlyList<int> Wave, IReadOnlyList<object> Enemies)
{
    /// <summary>Two waves of escorts, then the leader between two more, sized against the team of a campaign order.</summary>
    /// <param name="turn">The moves between an enemy's strikes, which the game fixes for each mode.</param>
    /// <param name="ferocity">Multiplies their attacks. At 1 they take about a third of that team's hit points.</param>
    public static Garrison Muster(
        string leader, IReadOnlyList<string> escorts, int order, int turn, double ferocity, bool usesSkill = true)
    {
        var team = TeamStrength.At(order);
        var level = Math.Clamp(order / 3, 1, 99);
        List<object> enemies = [];
        foreach (var place in Enumerable.Range(0, 8))
        {
            // An enemy lasts for some moves, and while it stands takes a share of the team's hit points with each.
            var isLeader = place == 6;
            var (moves, threat) = isLeader ? (4.0, 0.11) : (0.9, 0.06);
            var species = SpeciesTable.Get(isLeader ? leader : escorts[place % escorts.Count]);
            var record = species.ToRecord(Math.Min(level, species.MaxLevel));
            record["minHitPoint"] = record["maxHitPoint"] = (int)(team.MoveDamage * moves);
            record["minAttack"] = record["maxAttack"] = (int)(team.HitPoints * threat * ferocity * turn);
            record["minDefense"] = record["maxDefense"] = (int)(team.ShotDamage * 0.03);
            if (!isLeader || !usesSkill)
                record.Remove("defenseSkill");
            enemies.Add(new { _id = new ObjectId(FormattableString.Invariant($"guard{place}")), monster = record });
        }
        return new Garrison([2, 3, 3], enemies);
    }

    public static void RequireSpecies(ContentCheck check, string file, IEnumerable<string> codes)
    {
        foreach (var code in codes)
            check.Require(SpeciesTable.Find(code) is not null, file, code, "is not a species");
    }
}
