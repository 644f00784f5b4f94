using System.Globalization;

namespace Tavrelin.Engine;

/// <summary>One line of typed text with a caret, input-method composition, paste and a password mode.</summary>
public class TextField : Node, IPressable
{
    const float Margin = 20;

    readonly Label label;
    readonly Box caretBar;
    readonly Node window;
    string text = "";
    string composition = "";
    int caret;

    public TextField(float width, float height, TextStyle style) : base(width, height)
    {
        BlocksPointer = true;
        label = new Label(style with { Align = Align.Start }).Dock(Side.Left);
        caretBar = new Box(new(style.Color), 3, style.Size * 1.2f).Dock(Side.Left).Hidden();
        Placeholder = new Label(label.Style, width - 2 * Margin, height) { Opacity = 0.45f };
        window = Add(new Node(width - 2 * Margin, height) { ClipRadius = 0, Layer = 1 }.Holding(Placeholder, label, caretBar));
        Refresh();
    }

    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action? Submitted;

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; }
    public bool IsPassword { get; init; }
    public int MaxLength { get; set; } = 256;
    public bool HasFocus => Stage.Input.Focus == this;

    public string Text
    {
        get => text;
        set
        {
            (text, caret) = (value, value.Length);
            Refresh();
        }
    }

    int StepBack => caret - Math.Max(0, LetterBefore(text, caret));
    int StepForward => StringInfo.GetNextTextElementLength(text, caret);

    void IPressable.OnPointerDown(Vector2 point)
    {
        var x = label.ToLocal(point).X + label.Width / 2;
        caret = StringInfo.ParseCombiningCharacters(text).Append(text.Length).MinBy(at => Math.Abs(label.CaretX(at) - x));
        Refresh();
    }

    internal void Type(string typed)
    {
        composition = "";
        var accepted = "";
        for (var elements = StringInfo.GetTextElementEnumerator(typed); elements.MoveNext();)
        {
            var element = elements.GetTextElement();
            if (!char.IsControl(element[0]) && text.Length + accepted.Length + element.Length <= MaxLength)
                accepted += element;
        }
        Replace(caret, 0, accepted);
    }

    internal void Compose(string unfinished)
    {
        composition = unfinished;
        Refresh();
    }

    internal void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                Replace(caret - StepBack, StepBack, "");
                break;
            case Key.Delete:
                Replace(caret, StepForward, "");
                break;
            case Key.Paste:
                Type(Stage.Find<IClipboard>()?.Text ?? "");
                break;
            case Key.Enter:
                Submitted?.Invoke();
                break;
            case Key.Tab:
                var fields = Stage.Root.Descendants<TextField>(onlyVisible: true).ToList();
                Stage.Input.Focus = fields[(fields.IndexOf(this) + 1) % fields.Count];
                break;
            case Key.Back:
                Stage.Input.Focus = null;
                break;
            default:
                caret = key switch
                {
                    Key.Left => caret - StepBack,
                    Key.Right => caret + StepForward,
                    Key.Home => 0,
                    _ => text.Length,
                };
                Refresh();
                break;
        }
    }

    /// <summary>
    /// In a language written from the right the text and the placeholder stand at the right. The window scrolls only to keep
    /// the caret in view, and the caret's bar stands on the side of the caret away from the letter before it.
    /// </summary>
    internal void Refresh()
    {
        if (!HasFocus)
            composition = "";
        var shown = text.Insert(caret, composition);
        var isRightToLeft = Stage.Localization.IsRightToLeft;
        label.Text = IsPassword ? new string('•', shown.Length) : shown;
        var align = isRightToLeft ? Align.End : Align.Start;
        if (Placeholder.Style.Align != align)
            Placeholder.Style = Placeholder.Style with { Align = align };
        Placeholder.Visible = shown.Length == 0;
        caretBar.Visible = HasFocus;

        var at = HasFocus ? caret + composition.Length : 0;
        var x = label.CaretX(at);
        var before = LetterBefore(shown, at);
        var bar = x - (before >= 0 && label.CaretX(before) > x ? caretBar.Width : 0);
        var rest = isRightToLeft ? window.Width - label.TextWidth : 0;
        label.X = Math.Clamp(rest, -bar, window.Width - caretBar.Width - bar);
        caretBar.X = label.X + bar;
    }

    protected internal override void OnLanguageChanged() => Refresh();

    /// <summary>Where the letter before <paramref name="at"/> begins, with any marks that it carries; -1 at the start.</summary>
    static int LetterBefore(string text, int at) =>
        StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < at, -1);

    protected override void OnHidden()
    {
        // A hidden field only reads as unfocused; this keeps it from taking the keyboard back when it is shown again.
        if (Stage.Input.Focus is null)
            Stage.Input.Focus = null;
    }

    protected internal override void Update(float seconds) => caretBar.Opacity = Stage.Time % 1 < 0.6 ? 1 : 0;

    void Replace(int start, int length, string replacement)
    {
        text = text.Remove(start, length).Insert(start, replacement);
        caret = start + replacement.Length;
        Refresh();
        Changed?.Invoke(text);
    }
}
