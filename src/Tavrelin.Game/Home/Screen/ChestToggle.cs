/*
 * Draws a button with two faces, the back arrow while the chest row is in and the wooden chest
 * while it is out. It starts with the arrow and only changes its look; MainPage handles the click
 * and calls ShowFace with each slide.
 */
namespace Tavrelin.Game.Home;

/// <summary>Slides the row of chests in and out.</summary>
public sealed class ChestToggle : PlateButton
{
    readonly Picture putAway = new Picture("icons/back", 56).At(0, Lift);
    readonly Picture bringOut = new Picture("chests/wood", 80).At(0, Lift).Hidden();

    public ChestToggle() : base(Theme.PlainButton, 92, 112) => Add(putAway, bringOut, Badge.At(36, 48));

    public Badge Badge { get; } = new();

    public void ShowFace(bool isRowIn) => (putAway.Visible, bringOut.Visible) = (isRowIn, !isRowIn);
}
