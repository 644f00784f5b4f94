namespace Tavrelin.Game.Data;

/// <summary>One of the player's teams: five monster ids in position order.</summary>
public sealed class TeamData(int teamID, List<string> teamMembers)
{
    public const int Size = 5;
    public const string EmptyPosition = "0";

    public int teamID = teamID;
    public List<string> teamMembers = teamMembers;

    /// <summary>The members have changed since the backend last stored them.</summary>
    public bool IsUnsaved { get; set; }

    public static List<string> NoMembers() => [.. Enumerable.Repeat(EmptyPosition, Size)];
}
