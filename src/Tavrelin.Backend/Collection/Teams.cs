namespace Tavrelin.Backend.Collection;

/// <summary>A player's five battle teams and two defence teams. Each is five monster ids, "0" for an empty place.</summary>
public sealed class Teams : IDocument
{
    public const int Count = 5;
    public const int Size = 5;
    public const string Empty = "0";

    public static string Kind => "teams";

    public List<string[]> Battle { get; init; } = [.. Enumerable.Range(0, Count).Select(_ => EmptyTeam())];

    public string[] ArenaDefense { get; set; } = EmptyTeam();

    public string[] GuildWarDefense { get; set; } = EmptyTeam();

    public static string[] EmptyTeam() => [.. Enumerable.Repeat(Empty, Size)];

    /// <summary>The team in an attribute, with every id that is not one of the caller's monsters made an empty place.</summary>
    public static string[] Read(EventContext context, string attribute) =>
        [.. context.Attributes.TextList(attribute, Size, Size).Select(id => context.Player.Monsters.Find(id)?.Id ?? Empty)];

    /// <summary>Gives a monster's place in every team to another monster, or to <see cref="Empty"/>.</summary>
    public void Replace(string monsterId, string replacement)
    {
        foreach (var team in Battle.Append(ArenaDefense).Append(GuildWarDefense))
            team.AsSpan().Replace(monsterId, replacement);
    }

    /// <summary>The battle teams as the game reads them.</summary>
    public List<ScriptData> Records() => [.. Battle.Select((team, id) => new ScriptData { ["teamID"] = id, ["team"] = team })];

    [AddsToLogin]
    internal static void AddToLogin(Player player, ScriptData document) => document["monsterTeams"] = player.Teams.Records();
}
