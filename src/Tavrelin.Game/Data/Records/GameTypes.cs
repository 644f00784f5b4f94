/*
 * Gives code that sets or compares a game type one shared spelling; the stored word can differ
 * from the constant's name, as in Tower and "towerMode".
 */
namespace Tavrelin.Game.Data;

/// <summary>The words that <see cref="PersistentData.gameType"/> holds.</summary>
public static class GameTypes
{
    public const string Dungeon = "dungeon";
    public const string SpecialDungeon = "specialDungeon";
    public const string Tower = "towerMode";
    public const string Boss = "bossMode";
    public const string Titan = "titanMode";
    public const string Arena = "arena";
    public const string GuildWar = "guildWar";
}
