namespace Tavrelin.Game.Data;

/// <summary>The five element words, and the rune kind that is not an element.</summary>
public static class Elements
{
    public const string Fire = "fire";
    public const string Water = "water";
    public const string Plant = "plant";
    public const string Light = "light";
    public const string Dark = "dark";
    public const string Heart = "heart";

    public static IReadOnlyList<string> All { get; } = [Fire, Water, Plant, Light, Dark];
}
