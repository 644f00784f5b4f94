/*
 * Sets up the row of chest slots and slides it in and out of the home screen. AddChests creates
 * the slots and connects their events; each time the chests are listed, the toggle's badge and the
 * wheel's dot are worked out again. Every slide also swaps the toggle's click action, so presses
 * alternate between hiding and showing.
 */
namespace Tavrelin.Game.Home;

// The row of chest slots, and the fortune wheel's dot, which takes its clock from the chest list.
public sealed partial class MainPage
{
    /// <summary>
    /// Six hours.
    /// </summary>
    const int FreeSpinSeconds = 21600;
    const float ChestSlideSeconds = 0.5f;

    static readonly Vector2 ChestsIn = new(0, -240), ChestsOut = new(-820, -240);

    /// <summary>
    /// Where the row was last sent, recorded as the slide starts, so the row itself may still be on
    /// its way.
    /// </summary>
    Vector2 chestRowEnd = ChestsIn;

    public ChestSlots Chests { get; }
    public Node multipleChestsGroup => Chests.View;
    public ChestToggle toggleChestsBtn => View.ChestToggle;
    public Badge wheelIconNoti => View.Wheel.Badge;
    public UnlockChestDialog unlockChestDialog => Menu.GetDialog<UnlockChestDialog>();

    public void GetChestsData() => Chests.GetChestsData();

    public void ShowMultipleChests()
    {
        SlideChests(ChestsIn, then: HideMultipleChests);
        toggleChestsBtn.Badge.Hide();
    }

    public void HideMultipleChests() => SlideChests(ChestsOut, then: ShowMultipleChests);

    public IEnumerable<Wait> MoveMultipleChestsGroup(Node obj, Vector2 end, float time) => Menu.MoveNav(obj, end, time);

    ChestSlots AddChests()
    {
        var chests = new ChestSlots(ChestSlotsHost.Home(OnError));
        View.ChestShelf.Add(chests.View).Position = ChestsIn;
        chests.UnlockAsked += Menu.HideDialog<UnlockChestDialog>;
        chests.Opened += SetQuestsNoti;
        chests.Listed += now =>
        {
            toggleChestsBtn.Badge.Visible = chests.NeedsAttention;
            // The times are in milliseconds, hence the division. The dot shows once six hours have
            // passed since the last free spin, or at any time if the player holds a chip.
            wheelIconNoti.Visible = (now - Player.lastFreeSpin) / 1000 >= FreeSpinSeconds || Player.spinChips >= 1;
        };
        toggleChestsBtn.Clicked = HideMultipleChests;
        View.ChestHelp.Clicked = () => unlockChestDialog.Show();
        return chests;
    }

    void SlideChests(Vector2 end, Action then)
    {
        chestRowEnd = end;
        Run(MoveMultipleChestsGroup(multipleChestsGroup, end, ChestSlideSeconds));
        // This is the action of the next press, not something that runs when the slide ends; it is
        // in place as soon as the slide has been started.
        toggleChestsBtn.Clicked = then;
        toggleChestsBtn.ShowFace(isRowIn: end == ChestsIn);
    }
}
