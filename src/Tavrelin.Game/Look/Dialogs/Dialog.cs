namespace Tavrelin.Game.Look;

/// <summary>
/// A titled window over a dimmed screen. It starts hidden and is as high as what is put into <see cref="Body"/>.
/// </summary>
public class Dialog : Node
{
    const float Margin = 36;

    public Dialog(string titleTerm, float width = 780) : base(Stage.Width, Stage.Height)
    {
        Layer = Layers.Dialog;
        Hide();
        Backdrop = Add(new Button(Stage.Width, Stage.Height) { Reacts = false, ShowsHandCursor = false });
        Backdrop.Add(new Box(Theme.Dim).Stretched());
        Body = new Column(24) { Padding = new(Margin, 78, Margin, Margin), MinSize = new(width, 0) };
        Body.Add(new Panel { Layer = -1 }.Stretched());
        Ribbon = new TitleRibbon(titleTerm, width - 220).Dock(Side.Top, 0, -42);
        CloseButton = new IconButton("icons/close", Theme.RedButton, 76).Dock(Side.TopRight, -14, -24);
        Window = Add(new Column(0, Body, new Node { Layer = 1 }.Stretched().Holding(Ribbon, CloseButton)));
        InnerWidth = width - 2 * Margin;
        Popup = Attach(new Popup(this));
        CloseButton.Clicked = Close;
    }

    public Button Backdrop { get; }

    /// <summary>Body, ribbon and close button together: what scales up when the dialog opens.</summary>
    public Node Window { get; }

    /// <summary>The dialog's content, from top to bottom.</summary>
    public Column Body { get; }
    public float InnerWidth { get; }
    public TitleRibbon Ribbon { get; }
    public Label Title => Ribbon.Label;

    /// <summary>Hide it for a dialog that must be answered: the back key then does not close it either.</summary>
    public IconButton CloseButton { get; }
    public Popup Popup { get; }

    public void Close() => Popup.CloseSelf();

    /// <summary>Adds a paragraph across the body.</summary>
    public Label AddText(string term) => Body.Add(new Label(term, Theme.Body, InnerWidth));

    /// <summary>Adds the gold button that only closes the dialog.</summary>
    public TextButton AddClosingButton(string term = "ok") =>
        Body.Add(new TextButton(term, Theme.GoldButton) { Clicked = Close });
}
