namespace Tavrelin.Game.Modes;

/// <summary>A line of progress on a result scene: an emblem with a level, a named bar, and a button to its prize.</summary>
public class ResultMeter : Node
{
    public ResultMeter(string icon, string term, BoxStyle color) : base(760, 104)
    {
        var emblem = Add(new Picture(icon, 88).Dock(Side.Left));
        Level = emblem.Add(new Label(Theme.Body.OfSize(32) with { OutlineWidth = 5 }, 80, 46).At(26, -28));
        Add(new Label(term, Theme.Caption.In(Theme.Lilac).Left, 440, 36).Dock(Side.Left, 122, 27));
        Meter = Add(new ProgressBar(644, 42, color).Dock(Side.Left, 116, -16));
        Claim = Add(new TextButton("result_claim", Theme.GreenButton, 170, 76).Dock(Side.Right, 0, -6).Hidden());
    }

    public Label Level { get; }
    public ProgressBar Meter { get; }
    public TextButton Claim { get; }

    public void OfferClaim()
    {
        Meter.Width = Meter.Label.Width = 460;
        Claim.Show();
    }
}
