namespace Tavrelin.Game.Data;

/// <summary>One stack of an evolution material.</summary>
public sealed class ItemData(string shortCode, int amount)
{
    public string shortCode = shortCode;
    public int amount = amount;
}
