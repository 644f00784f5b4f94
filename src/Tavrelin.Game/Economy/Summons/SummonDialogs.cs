/*
 * Holds three dialogs around a summon: an offer to pay in gems, a table of chances and a
 * confirmation for orbs. The first two are filled anew at each opening, through Offer and through
 * the Show that takes rates, and both end by calling the plain Show. The confirmation has fixed
 * contents, set in its constructor.
 */
namespace Tavrelin.Game.Economy;

/// <summary>Offers the normal summon for gems to a player who is short of fame.</summary>
public sealed class GemOfferDialog : Dialog
{
    readonly PriceButton confirm = new("gems", "summon_now", width: 340);

    public GemOfferDialog() : base("summon_need_fame_title", 720)
    {
        Body.Add(PictureDialog.Showpiece(SummonKind.Crystal(SummonKind.Normal)));
        AddText("summon_need_fame_text");
        Body.Add(confirm);
    }

    public void Offer(int gems, Action accept)
    {
        confirm.Price.Amount = gems;
        // Assignment replaces the handler of an earlier offer, so one press runs only the latest
        // action.
        confirm.Clicked = accept;
        Show();
    }
}

/// <summary>Every monster of a summon beside its chance.</summary>
public sealed class GachaRateDialog : Dialog
{
    const float NamesWidth = 500;

    readonly Row columns;
    readonly ScrollView list;

    public GachaRateDialog() : base("summon_rates_title")
    {
        columns = new Row(0, monsterNameListText, gachaRateListText) { Align = Align.Start, Padding = new(24, 16) };
        list = new(InnerWidth, 900, columns);
        Body.Add(new Box(Theme.Well, InnerWidth, 900).Holding(list));
    }

    public Label monsterNameListText { get; } = new(Theme.Body.OfSize(28).Left);

    public Label gachaRateListText { get; } = new(Theme.Body.OfSize(28).In(Theme.Yellow).Right, 160);

    public void Show(List<ScriptData> rates)
    {
        monsterNameListText.Text = string.Concat(rates.Select(row => NameOf(row) + "\n"));
        // A name never wraps, or the two columns would slip apart.
        monsterNameListText.UpdateLayout();
        columns.Gap = Math.Max(0, NamesWidth - monsterNameListText.Width);
        gachaRateListText.Text =
            string.Concat(rates.Select(row => FormattableString.Invariant($"{row.GetFloat("rate") ?? 0:F4}%\n")));
        // The dialog may have been left scrolled down, so each opening starts at the top.
        list.Offset = 0;
        Show();
    }

    static string NameOf(ScriptData row) => Terms.Translate(
        "summon_rate_row", ("{stars}", row.RequireInt("stars")), ("{name}", GameNames.Form(row.RequireString("shortCode"))));
}

/// <summary>Asks before the rarest currency, legendary orbs, is spent.</summary>
public sealed class GachaConfirmDialog : ConfirmDialog
{
    public GachaConfirmDialog() : base("summon_legendary", "summon_confirm_text", "summon_now")
    {
        Body.Insert(0, PictureDialog.Showpiece(SummonKind.Crystal(SummonKind.Legendary)));
        Body.Add(new CurrencyLabel("legendaryorbs", 48) { Amount = SummonPrice.Orbs });
    }
}
