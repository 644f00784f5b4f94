/*
 * Holds one debuff's type, strength, remaining turns and icon; Enemy counts the turns down and
 * destroys the icon.
 */
namespace Tavrelin.Game.Battle;

/// <summary>A timed debuff on an enemy.</summary>
public sealed class BuffData(string type, int percent, int turnLeft)
{
    public const string Attack = "attack", Defense = "defense";

    public string type = type;
    public int percent = percent;
    public int turnLeft = turnLeft;
    public Node? icon;
}
