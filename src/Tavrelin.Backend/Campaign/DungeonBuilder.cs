/*
 * Turns a campaign order into a finished dungeon: Build takes a written line-up or draws one from
 * the region, then Wave gives each code its numbers. The draws share one Random seeded with the
 * order, so adding, removing or moving a draw changes what comes after it. A second Build on the
 * same instance would continue that sequence and differ. Order 0 goes to the tutorial instead.
 */
namespace Tavrelin.Backend.Campaign;

/// <summary>Fills one dungeon with its region's monsters, sized to the <see cref="TeamStrength"/> of its order.</summary>
sealed class DungeonBuilder(int order)
{
    readonly Random random = new(order);
    readonly TeamStrength team = TeamStrength.At(order);
    readonly Pressure pressure = Pressure.At(order);
    readonly int difficulty = Dungeons.DifficultyOf(order);
    readonly bool hasBoss = Dungeons.HasBoss(order);

    /// <summary>Rises from 0 to 1 over the first three regions, while the player learns.</summary>
    readonly double ramp = Math.Min(1, order / 70.0);

    public Dungeon Build()
    {
        var table = CampaignTable.Current;
        // The stages repeat on each difficulty: order 126 is stage 26, and (26 - 1) % 25 leads
        // back to the first entry.
        var (region, boss) = table.Stages[(Dungeons.StageOf(order) - 1) % Dungeons.StagesPerDifficulty];
        var written = table.LineUps.FirstOrDefault(row => row.Order == order);
        var lineUp = written?.Waves ?? DrawLineUp(region, boss);
        var waves = lineUp.Select((codes, index) => Wave(codes, lineUp.Count, isLast: index == lineUp.Count - 1)).ToList();
        var leader = waves[^1][waves[^1].Count / 2];

        // From the second region on, one dungeon of each stage lacks an element's runes, but never the leader's own.
        var isBanning = order > 15 && order % Dungeons.PerStage == 3;
        var enemies = waves.SelectMany(wave => wave).ToList();
        return new Dungeon(order, written?.Background ?? region.Name, leader.Name, waves.ConvertAll(wave => wave.Count), enemies)
        {
            BanRunes = isBanning ? [random.Pick([.. SpeciesTable.Elements.Except([leader.Element])])] : [],
        };
    }

    List<IReadOnlyList<string>> DrawLineUp(Region region, string boss)
    {
        // Orders 5 and 10 get three waves although they are below 15, because they have a boss.
        // Four waves first come at order 255.
        var waveCount = order < 15 && !hasBoss ? 2 : hasBoss && difficulty >= 2 ? 4 : 3;
        var mostInWave = order <= 25 ? 3 : order <= 100 ? 4 : 5;
        List<IReadOnlyList<string>> waves = [];
        while (waves.Count < waveCount - 1)
            waves.Add([.. Enumerable.Range(0, random.Between(2, mostInWave)).Select(_ => Dweller(region))]);

        // The last wave has one or three members, so Count / 2 finds the leader at index 0 or 1.
        // Build and Wave both look for it there.
        var leader = Grown(hasBoss ? boss : random.Pick(region.Dwellers), extra: hasBoss ? 2 : 1);
        waves.Add(hasBoss && random.Percent(50) ? [leader] : [Dweller(region), leader, Dweller(region)]);
        return waves;
    }

    string Dweller(Region region) => Grown(random.Pick(region.Dwellers), extra: random.Next(2));

    /// <summary>Monsters come further evolved on each difficulty, and leaders ahead of the rest.</summary>
    string Grown(string line, int extra) => Species.Code(line, Math.Min(3, 1 + (difficulty + extra) / 2));

    List<Foe> Wave(IReadOnlyList<string> codes, int waveCount, bool isLast)
    {
        var moves = pressure.Moves * (!isLast ? 1 : hasBoss ? 2.1 : 1.4);
        var threat = pressure.Threat / waveCount * (!isLast ? 0.9 : hasBoss ? 1.3 : 1.2);

        var leader = isLast ? codes.Count / 2 : -1;
        // A boss between two dwellers of weight 1 takes 4 / 6 of the wave's hit points. ToList
        // fixes the draws, since each share reads the weights again.
        var weights = codes.Select((_, place) => place != leader ? 0.8 + 0.4 * random.NextDouble() : hasBoss ? 4 : 2).ToList();
        return [.. codes.Select((code, place) =>
        {
            var species = SpeciesTable.Get(code);
            var share = weights[place] / weights.Sum();
            var turn = place == leader ? random.Between(2, 3) : random.Between(order < 10 ? 2 : 1, 3);
            // Attack is multiplied by Turn, so an enemy that strikes every third move hits three
            // times as hard and its damage per move stays the same.
            return new Foe(species)
            {
                Turn = turn,
                HitPoint = (int)(team.MoveDamage * moves * share),
                Attack = (int)(team.HitPoints * threat * share * turn / moves),
                Defense = (int)(team.ShotDamage * (0.01 + 0.06 * ramp * random.NextDouble())),
                Tag = place == leader && hasBoss ? Foe.BossTag : "",
                EnemySkill = UsesSkill(species, place == leader) ? species.DefenseSkill : null,
            };
        })];
    }

    /// <summary>
    /// Only a follower beyond order 15 costs a draw here; its chance runs from 20 percent on
    /// difficulty 0 to 60 on 4.
    /// </summary>
    bool UsesSkill(Species species, bool isLeader) => !species.DefendsUnfairly
        && (isLeader ? hasBoss || order > 10 : order > 15 && random.Percent(20 + 10 * difficulty));
}
