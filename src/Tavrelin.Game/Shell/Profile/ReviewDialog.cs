namespace Tavrelin.Game.Shell;

/// <summary>Asks for a rating. Either answer closes it, so that the reward is paid once.</summary>
public sealed class ReviewDialog : ConfirmDialog
{
    public const int Gems = 5;

    public ReviewDialog() : base("review_title", "review_text", "review_button")
    {
        Body.Insert(0, new Node(500, 150).Holding(new Shine(300), new StarRow(110) { Count = 5 }));
        Body.Add(new Box(Theme.Well, 220, 84).Holding(new CurrencyLabel("gems", 40) { Amount = Gems }));
        Cancel.Label.Term = "review_later";
        Confirmed = () => Menu.RateApp(1);
    }
}
