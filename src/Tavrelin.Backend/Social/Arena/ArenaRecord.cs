namespace Tavrelin.Backend.Social;

/// <summary>A player's arena standing. Reach it through <see cref="ArenaSeason.RecordOf"/>, which turns its season.</summary>
public sealed class ArenaRecord : IDocument
{
    public const int StartingScore = 1000;

    public static string Kind => "arena";

    public int Season { get; set; }

    /// <summary>A rival's score is on the leaderboard alone.</summary>
    public int Score { get; set; } = StartingScore;

    /// <summary>Has opened the arena: only then is a player listed, offered and raided.</summary>
    public bool HasEntered { get; set; }

    /// <summary>Has attacked in this season, which earns its rewards.</summary>
    public bool HasFought { get; set; }

    public int WinStreak { get; set; }

    public int StreakStepsClaimed { get; set; }

    /// <summary>The opponent of the last search, until beaten.</summary>
    public ArenaOffer? Offer { get; set; }

    /// <summary>Whom the last fight was lost to. Another result against them needs another battle.</summary>
    public string? LastLostTo { get; set; }

    /// <summary>The last fight settled, by the battle that the game named in its report.</summary>
    public ArenaSettled? LastSettled { get; set; }

    public RefillClock Swords { get; init; } = new();

    public RefillClock RivalRaids { get; init; } = new();
}

/// <summary>An opponent whom the player may fight, at the stakes that were shown.</summary>
public sealed record ArenaOffer(string OpponentId, ArenaStakes Stakes);

/// <summary>
/// A settled fight and what it changed. A report of the same battle sent again, as when the connection dropped before its
/// reply came, is given that answer and changes nothing more.
/// </summary>
public sealed record ArenaSettled(string Battle, int ScoreChange);

/// <summary>An attack on a defence team. The numbers are the defender's; the loot is lost unless the score rose.</summary>
public sealed record Raid(string RaiderId, int ScoreChange, int Gold, int Stones)
{
    public string RevengeResult { get; set; } = "";

    public bool AwaitsRevenge() => ScoreChange < 1 && RevengeResult != "win";
}

/// <summary>The latest raids on a player, newest first.</summary>
public sealed class RaidLog : IDocument
{
    public const int Kept = 20;

    public static string Kind => "raids";

    public List<Raid> Raids { get; init; } = [];
}
