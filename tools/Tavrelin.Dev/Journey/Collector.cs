namespace Tavrelin.Dev;

/// <summary>Takes what waits on the home screen: the offline treasure and the chests.</summary>
sealed class Collector(Playtest game, Navigator navigator) : IErrand
{
    const int WorthwhileMinutes = 30;

    public void Run()
    {
        var home = navigator.GoHome();
        var page = game.Find<MainPage>();
        if (page.idleChestLapsedTime >= WorthwhileMinutes)
        {
            game.Click(home.Treasure);
            navigator.Press(page.idleRewardDialog.Collect);
        }
        while (Slot(ChestState.Ready) is { } ready)
            navigator.Press(ready);
        if (Slot(ChestState.Unlocking) is null && NextToUnlock() is { } locked)
            navigator.Press(locked);
    }

    // A slow chest holds up the wooden ones for hours, so it waits until there is no room for those anyway.
    ChestSlotView? NextToUnlock() =>
        game.All<ChestSlotView>().Find(slot => slot.State == ChestState.Locked && slot.Chest.Sprite == GameArt.Chest("wood"))
        ?? (Slot(ChestState.Empty) is null ? Slot(ChestState.Locked) : null);

    ChestSlotView? Slot(ChestState state) => game.All<ChestSlotView>().Find(slot => slot.State == state);
}
