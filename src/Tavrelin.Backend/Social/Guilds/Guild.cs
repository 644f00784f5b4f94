namespace Tavrelin.Backend.Social;

/// <summary>A guild's own settings. <see cref="Guilds"/> finds guilds and keeps their members.</summary>
public sealed class Guild : IDocument
{
    public const int MaxMembers = 30;
    public const int StartingScore = 1000;
    public const string Public = "public";
    public const string Private = "private";

    public static string Kind => "guild";

    public static IReadOnlyList<string> Icons { get; } =
        [.. Enumerable.Range(1, 17).Select(number => FormattableString.Invariant($"icon{number}"))];

    public required string Id { get; init; }

    public required string Name { get; init; }

    public required string Icon { get; set; }

    public required string Type { get; set; }

    public required string LeaderId { get; set; }

    public string Announcement { get; set; } = "";

    /// <summary>Newest first.</summary>
    public List<PastWar> PastWars { get; set; } = [];

    /// <summary>When a rival last came knocking, or the founding.</summary>
    public DateTimeOffset LastApplication { get; set; }

    public static bool IsValidName(string name) => Saves.IsValidName(name);
}
