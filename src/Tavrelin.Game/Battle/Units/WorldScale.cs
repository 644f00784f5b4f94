namespace Tavrelin.Game.Battle;

/// <summary>The measure in which the battle's distances are given.</summary>
static class WorldScale
{
    /// <summary>Stage units in one unit of the field.</summary>
    public const float Unit = 160;
}
