namespace Tavrelin.Engine;

/// <summary>
/// Text in a box: it wraps at the width and shrinks to fit the height. A side given as 0 follows the text instead.
/// </summary>
public class Label : Node
{
    readonly bool autoWidth;
    readonly bool autoHeight;
    string text = "";
    Func<string>? source;
    TextStyle style;
    ShapedText? shaped;
    Vector2 shapedFor;

    public Label(TextStyle style, float width = 0, float height = 0) : base(width, height)
    {
        this.style = style;
        (autoWidth, autoHeight) = (width == 0, height == 0);
    }

    /// <summary>A label that shows a term's translation.</summary>
    public Label(string term, TextStyle style, float width = 0, float height = 0) : this(style, width, height) => Term = term;

    /// <summary>The text as it is shown. Setting it drops the term.</summary>
    public string Text
    {
        get => text;
        set
        {
            Term = null;
            Display(value);
        }
    }

    /// <summary>A term whose translation is shown, and follows the language.</summary>
    public string? Term
    {
        get;
        set
        {
            field = value;
            source = value is null ? null : () => Terms.Translate(value);
            if (source is not null)
                Display(source());
        }
    }

    /// <summary><see cref="Bind"/> for an object initializer.</summary>
    public Func<string> Composed
    {
        init => Bind(value);
    }

    public TextStyle Style
    {
        get => style;
        set
        {
            style = value;
            Reshape();
        }
    }

    public Color Color
    {
        get => style.Color;
        set => style = style.In(value);
    }

    /// <summary>Reads size and colour tags. Never for text that a player wrote.</summary>
    public bool HasMarkup { get; init; }

    /// <summary>How much of a text without markup is drawn; null for all. The lines are always those of the whole text.</summary>
    public int? RevealedLength { get; set; }

    /// <summary>The text does not fit even at the smallest size.</summary>
    public bool Overflows => Shaped.Overflows;

    Vector2 Limits => Stretch is not null ? Size : new(autoWidth ? 0 : Width, autoHeight ? 0 : Height);

    ShapedText Shaped
    {
        get
        {
            if (shaped is null || shapedFor != Limits)
            {
                shaped?.Dispose();
                shaped = new ShapedText(text, style, shapedFor = Limits, HasMarkup);
            }
            return shaped;
        }
    }

    /// <summary>Shows a text that is put together from terms, and puts it together again when the language changes.</summary>
    public void Bind(Func<string> compose)
    {
        Term = null;
        source = compose;
        Display(compose());
    }

    internal float CaretX(int index) => Shaped.CaretX(index);

    /// <summary>The width of the text as it is set now, before the label is laid out again.</summary>
    internal float TextWidth => Shaped.Size.X;

    protected internal override void OnLanguageChanged()
    {
        text = source?.Invoke() ?? text;
        Reshape();
    }

    protected override void Arrange()
    {
        if (Stretch is null && (autoWidth || autoHeight))
            Size = new(autoWidth ? Shaped.Size.X : Width, autoHeight ? Shaped.Size.Y : Height);
    }

    protected override void OnDestroyed() => Reshape();

    protected internal override void Draw(Painter painter)
    {
        if (text.Length == 0)
            return;
        painter.Canvas.Save();
        painter.Canvas.Translate(-Width / 2, (Height - Shaped.Size.Y) * (int)style.VerticalAlign / 2 - Height / 2);
        Shaped.Reveal(RevealedLength ?? text.Length);
        Shaped.Draw(painter, style);
        painter.Canvas.Restore();
    }

    void Display(string value)
    {
        RevealedLength = null;
        if (text == value)
            return;
        text = value;
        Reshape();
    }

    void Reshape()
    {
        shaped?.Dispose();
        shaped = null;
        if (autoWidth || autoHeight)
            InvalidateLayout();
    }
}
