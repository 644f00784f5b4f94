/*
 * Lists gold packages and sells them for gems. The first showing loads them through GoldExchange,
 * and MakeRow makes a button of each. A press goes to Buy, which leaves the booking to
 * GoldExchange.TryBuy and answers with one of two dialogs, each created at its first use.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The older gold page: a list with one row for each package that the backend sends.</summary>
public sealed class BuyGold : ShopFrame
{
    public BuyGold() : base("shop_gold_title") => Add(content.Dock(Side.Top, 0, UnderTitle));

    public ListView content { get; } = new(Stage.Width, Stage.Height - UnderTitle - BottomBar.BarHeight);

    public MessageDialog messageDialog => field ??= Menu.AddDialog(new MessageDialog());

    public PictureDialog notEnoughGemsDialog => field ??=
        Menu.AddDialog(new PictureDialog("need_gems_title", "piles/gems3", "not_enough_gems"));

    /// <summary>
    /// Set by the arrival of a reply, so even an empty list counts as loaded and is not asked for
    /// again.
    /// </summary>
    bool hasPackages;

    public void ShowGoldPackage() => GoldExchange.Load(packages =>
    {
        hasPackages = true;
        content.Fill(packages.Select(MakeRow));
    });

    public void Buy(int amount, int cost)
    {
        if (!GoldExchange.TryBuy(amount, cost))
        {
            notEnoughGemsDialog.Show();
            return;
        }
        messageDialog.Message.Term = "การซื้อสำเร็จ";
        messageDialog.Show();
    }

    // As the tabbed gold pages: once, or again after a load that failed and led away.
    protected override void OnShown()
    {
        base.OnShown();
        if (!hasPackages)
            ShowGoldPackage();
    }

    /// <summary>
    /// Select supplies the index from 0, and it only picks the picture: 0 gives gold1, 1 and 2 give
    /// gold2, 3 gives gold3, and later ones gold4.
    /// </summary>
    Node MakeRow((int Gold, int Cost) package, int index) =>
        new PlateButton(Theme.Card, 860, 174) { Clicked = () => Buy(package.Gold, package.Cost) }.Holding(
            new Picture(GoldExchange.Pile(index), 156).Dock(Side.Left, 24),
            new Label(Theme.Title.Left, 380, 70) { Text = $"x{package.Gold}" }.Dock(Side.Left, 210),
            new Box(Theme.GreenButton, 220, 92).Holding(new CurrencyLabel("gems", 36) { Amount = package.Cost })
                .Dock(Side.Right, 28));
}
