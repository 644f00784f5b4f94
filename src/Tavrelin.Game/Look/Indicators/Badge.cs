namespace Tavrelin.Game.Look;

/// <summary>A red dot that asks for attention, with a count or an exclamation mark. It starts hidden.</summary>
public sealed class Badge : Box
{
    public Badge() : base(Theme.RedButton with { Radius = 99, Lip = 0, Shadow = 2, OutlineWidth = 3 }, 44, 44)
    {
        Label = Add(new Label(Theme.Caption.OfSize(23)) { Text = "!" });
        Hide();
    }

    public Label Label { get; }

    /// <summary>Shows the count, or hides the badge when it is 0.</summary>
    public void ShowCount(int count)
    {
        Label.Text = count > 99 ? "99+" : Numbers.Plain(count);
        Width = count > 99 ? 62 : 44;
        Visible = count > 0;
    }
}
