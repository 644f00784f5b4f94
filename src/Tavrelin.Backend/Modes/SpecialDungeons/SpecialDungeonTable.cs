/*
 * Holds the rewards, ferocity figures and themes of the weekly dungeon, loaded from a JSON table
 * and read by SpecialDungeonRun through Current. Check guards what that code takes for granted: it
 * lists a day for each reward and indexes Ferocity by day - 1, so both lists need seven entries.
 */
namespace Tavrelin.Backend.Modes;

/// <summary>The weekly rotation of special dungeons, and what each day pays.</summary>
public sealed record SpecialDungeonTable(
    IReadOnlyList<string> Rewards, IReadOnlyList<double> Ferocity, IReadOnlyList<SpecialDungeonTheme> Events)
{
    const string File = "tables/special-dungeons.json";

    static readonly string[] Mechanics = ["prisoned", "frozen", "boxed", "bomb"];

    public static SpecialDungeonTable Current => Tables.Load<SpecialDungeonTable>(File);

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        var (rewards, ferocity, events) = Current;
        check.RequireRewards(rewards, File, "rewards");
        check.Require(rewards.Count == 7, File, "rewards", "need one for each day of the week");
        check.Require(ferocity.Count == 7, File, "ferocity", "needs a figure for each day of the week");
        // Only the part after the last dot is compared, so whatever precedes it does not matter
        // here.
        var canBeShown = rewards.All(reward => reward.Split('.')[^1] is "gold" or "gems" or "legendaryOrbs");
        check.Require(canBeShown, File, "rewards", "a day pays gold, gems or legendary orbs");
        // Comparing sets lets several events share a mechanic, while a missing or unknown one
        // fails.
        var usesAll = events.Select(theme => theme.Mechanics).ToHashSet().SetEquals(Mechanics);
        check.Require(usesAll, File, "events", "must use the four board mechanics, and no other");
        check.Require(events.All(theme => theme.Dwellers.Count > 0), File, "events", "need dwellers");
        var lines = events.SelectMany(theme => theme.Dwellers.Append(theme.Feature));
        // Code 3 is the highest that a run asks for: day 7 gives 1 + 7 / 3 = 3 for the feature,
        // and 1 + 7 / 4 = 2 for dwellers.
        Garrison.RequireSpecies(check, File, lines.Select(line => Species.Code(line, 3)));
    }
}

/// <summary>One event. The featured monster, who leads every day's last wave, and the dwellers are lines of species.</summary>
public sealed record SpecialDungeonTheme(string Background, string Feature, string Mechanics, IReadOnlyList<string> Dwellers);
