/*
 * Confirmation dialogs that show a monster's card above the question and run a callback once the
 * player agrees. The derived dialogs supply the texts, and SellDialog adds a price that the caller
 * fills in before calling Ask.
 */
namespace Tavrelin.Game.Collection;

/// <summary>A question about one monster, under its card.</summary>
public abstract class MonsterQuestion : ConfirmDialog
{
    readonly MonsterCard card = new() { IgnoresPointer = true };

    protected MonsterQuestion(string titleTerm, string term, string confirmTerm) : base(titleTerm, term, confirmTerm) =>
        Body.Insert(0, new Node(300, 250).Holding(new Shine(380), card));

    /// <summary>
    /// Card and callback are replaced together on each call, so a reused dialog does not confirm an
    /// earlier monster's action.
    /// </summary>
    public void Ask(MonsterData monster, Action confirmed)
    {
        card.Set(monster);
        Confirmed = confirmed;
        Show();
    }
}

public sealed class RemoveFromTeamsDialog() : MonsterQuestion("inventory_bench_title", "inventory_bench_text", "confirm");

public sealed class SellHighStarsDialog() : MonsterQuestion("inventory_rare_title", "inventory_rare_text", "confirm");

/// <summary>Names the price that a monster fetches.</summary>
public sealed class SellDialog : MonsterQuestion
{
    public SellDialog() : base("inventory_sell_title", "inventory_sell_text", "inventory_sell") =>
        Body.Add(new Box(Theme.Well, 300, 84).Holding(Price));

    public CurrencyLabel Price { get; } = new("gold", 40);
}
