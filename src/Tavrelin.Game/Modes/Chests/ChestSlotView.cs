/*
 * Draws one chest slot in one of four states. Each Show method goes through Enter, which resets
 * all that depends on the state, so a slot can pass from any state to any other. ChestSlots picks
 * the state, writes the countdown into Time, and shows and moves the arrow.
 */
namespace Tavrelin.Game.Modes;

/// <summary>
/// ChestSlots derives these from the time the unlocking began: none means Locked, less than a
/// second left means Ready, and otherwise Unlocking. A wood chest needs 10 seconds, so 4 seconds in
/// it has 6 left and is Unlocking.
/// </summary>
public enum ChestState
{
    Empty,
    Locked,
    Unlocking,
    Ready,
}

/// <summary>One chest slot, in the look of its state.</summary>
public sealed class ChestSlotView : Button
{
    public const float ArrowRest = 80;

    static readonly Color idle = Color.Bytes(255, 255, 255, 30);
    static readonly Color unlocking = Color.Bytes(35, 200, 85), ready = Color.Bytes(255, 168, 6);

    readonly Box wash = new Box(new(Color.White, new(0.62f, 0.55f, 0.6f)) { Radius = 20, Gloss = 0.2f }).Stretched(4);
    readonly Box timer = new Box(Theme.Pill, 160, 44).At(0, -68);
    readonly Node emptyMark = new Column(0,
        new Picture("chests/wood", 104) { Tint = Theme.Ink, Opacity = 0.7f },
        new Label("empty_slot", Theme.Note.OfSize(24), 156, 36));

    public ChestSlotView() : base(176, 200)
    {
        timer.Add(new Picture("icons/clock", 32).Dock(Side.Left, 7), Time.Dock(Side.Right, 8));
        Add(new Box(Theme.Pill with { Radius = 24, OutlineWidth = 4, Shadow = 5 }).Stretched(), wash);
        Add(Chest, timer, emptyMark, Arrow, Label);
        ShowEmpty();
    }

    public ChestState State { get; private set; }
    public Picture Chest { get; } = new(140);
    public Label Time { get; } = new(Theme.Caption, 114, 38);
    public Picture Arrow { get; } = new("icons/down", 54);
    public Label Label { get; } = new Label(Theme.Body.OfSize(26), 164, 40).At(0, -72);

    public void ShowEmpty() => Enter(ChestState.Empty, idle, null, null);

    public void ShowLocked(string type, Action unlock)
    {
        Enter(ChestState.Locked, idle, GameArt.Chest(type), unlock);
        Label.Bind(() => ChestKind.Find(type)?.UnlockTimeText ?? "");
    }

    public void ShowUnlocking(string type) => Enter(ChestState.Unlocking, unlocking, GameArt.Chest(type), null);

    public void ShowReady(string type, Action open)
    {
        Enter(ChestState.Ready, ready, GameArt.OpenChest(type), open);
        Label.Term = "open";
    }

    void Enter(ChestState state, Color tint, Sprite? chest, Action? tapped)
    {
        (State, wash.Tint, Chest.Sprite, Clicked) = (state, tint, chest, tapped);
        // Without an action, as in Empty and Unlocking, the slot does not react to taps.
        Reacts = tapped is not null;
        Chest.Y = state is ChestState.Unlocking or ChestState.Ready ? 20 : 0;
        emptyMark.Visible = state == ChestState.Empty;
        timer.Visible = state == ChestState.Unlocking;
        Label.Visible = state is ChestState.Locked or ChestState.Ready;
        // The swing may have stopped anywhere, so the arrow returns to rest. ChestSlots shows it
        // only after drawing all slots, when it knows whether any is unlocking.
        Arrow.Hidden().At(0, ArrowRest);
    }
}
