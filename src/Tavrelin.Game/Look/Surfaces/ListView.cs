namespace Tavrelin.Game.Look;

/// <summary>A scrolling list that says so when it is empty.</summary>
public class ListView : ScrollView
{
    /// <param name="content">A column unless another layout, such as a grid, is given.</param>
    public ListView(float width, float height, string emptyTerm = "nothing_here_yet", Node? content = null)
        : base(width, height, content ?? new Column(12) { Padding = new(0, 10) }) =>
        EmptyNote = Add(new Label(emptyTerm, Theme.Body.In(Theme.Lilac), width - 80).Hidden());

    public Label EmptyNote { get; }

    /// <summary>Replaces the rows.</summary>
    public void Fill(IEnumerable<Node> rows)
    {
        Content.DestroyChildren();
        Content.AddAll([.. rows]);
        EmptyNote.Visible = Content.Children.Count == 0;
    }
}
