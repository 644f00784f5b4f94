namespace Tavrelin.Game.Data;

/// <summary>An amulet as the amulet screen presents it.</summary>
public sealed class AmuletData
{
    public string rarity = "";

    /// <summary>"attackBuff", "hitPointBuff" or "recoveryBuff".</summary>
    public string shortCode = "";
    public int stars;
    public float statBonus;
}
