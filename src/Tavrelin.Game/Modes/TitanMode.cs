/*
 * Gives callers two titan mode methods whose empty bodies do nothing.
 */
namespace Tavrelin.Game.Modes;

// SEAM
public sealed partial class TitanMode : Component
{
    public void SetTitanHpBar(int hpLeft) { }

    public void ShowRewardNoti() { }
}
