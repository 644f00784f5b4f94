/*
 * Gives MainPage a GetChestsData method that does nothing when called.
 */
namespace Tavrelin.Game.Home;

// SEAM
public sealed partial class MainPage : Component
{
    public void GetChestsData() { }
}
