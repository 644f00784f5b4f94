/*
 * Shows two labels side by side, names on the left and rates on the right, each holding one line
 * per row of the list given to Show. Rows match only by line number, so both texts must be built
 * from the same list in the same order.
 */
namespace Tavrelin.Game.Economy;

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
        // The width is known only after the layout update above. Names 380 wide leave a gap of
        // 120, which keeps the rates at a fixed place; names wider than 500 leave none.
        columns.Gap = Math.Max(0, NamesWidth - monsterNameListText.Width);
        // The rate is already a percentage and is not multiplied: 0.5 reads 0.5000%, with a point
        // in every language. A missing rate reads 0.0000%.
        gachaRateListText.Text =
            string.Concat(rates.Select(row => FormattableString.Invariant($"{row.GetFloat("rate") ?? 0:F4}%\n")));
        list.Offset = 0;
        Show();
    }

    static string NameOf(ScriptData row) => Terms.Translate(
        "summon_rate_row", ("{stars}", row.RequireInt("stars")), ("{name}", GameNames.Form(row.RequireString("shortCode"))));
}
