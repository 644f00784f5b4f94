/*
 * Lays out the choice of a batch of auto-play runs and shows its totals, but decides nothing
 * itself. DungeonDetail assigns the handlers of its three buttons and calls Set again after each
 * change of the number, so the texts, prices and button states stay in step.
 */
namespace Tavrelin.Game.Modes;

/// <summary>Chooses how many times to auto-play a dungeon in one go.</summary>
public sealed class AutoPlayDialog : Dialog
{
    public AutoPlayDialog() : base("auto_play", 720)
    {
        AddText("auto_play_text");
        Body.Add(new Row(24, Fewer, new Box(Theme.Well, 220, 104).Holding(numberToPlayText), More));
        Body.Add(new Column(4, staminaUseText, expGetText));
        Body.Add(new Row(14, new Label("auto_play_tickets_owned", Theme.Note), autoplayTicketsHave), skipBattleBtn);
    }

    public IconButton Fewer { get; } = new("icons/minus");
    public IconButton More { get; } = new("icons/plus");
    public Label numberToPlayText { get; } = new(Theme.Title.OfSize(64), 200, 96);
    public Label staminaUseText { get; } = new(Theme.Body, 620, 46);
    public Label expGetText { get; } = new(Theme.Body, 620, 46);
    public CurrencyLabel autoplayTicketsHave { get; } = new("autoplaytickets");
    public PriceButton skipBattleBtn { get; } = new("autoplaytickets", "auto_play_start");
    /// <summary>
    /// The price on the start button itself, so setting its amount changes what the button shows.
    /// </summary>
    public CurrencyLabel autoplayTicketsCost => skipBattleBtn.Price;

    /// <summary>
    /// Totals are per-run values times runs: 3 runs of a dungeon costing 5 stamina show 15. The
    /// minus button goes dead at 1 run and the plus button at DungeonDetail.MostRuns.
    /// </summary>
    public void Set(int runs, DungeonData dungeon, int ticketsOwned)
    {
        numberToPlayText.Text = Numbers.Plain(runs);
        staminaUseText.Text = Terms.Translate("พลังงาน: ") + Numbers.Plain(dungeon.stamina * runs);
        expGetText.Text = Terms.Translate("ค่าประสบการณ์ที่ได้รับ: ") + Numbers.Plain(dungeon.exp * runs);
        (autoplayTicketsCost.Amount, autoplayTicketsHave.Amount) = (runs, ticketsOwned);
        (Fewer.Interactable, More.Interactable) = (runs > 1, runs < DungeonDetail.MostRuns);
        // Greyed while the tickets fall short, yet still pressable: a press says that tickets are needed.
        skipBattleBtn.Greyed = ticketsOwned < runs;
    }
}
