namespace Tavrelin.Game.Shell;

/// <summary>Blocks input while the backend is asked, and shows a bar only once the wait has become noticeable.</summary>
public sealed class LoadingPanel : Node, IBackHandler
{
    const float Patience = 1, FillSeconds = 5, RestingFill = 0.9f, ClosingSeconds = 0.5f;

    readonly Node blocker;

    public LoadingPanel(Node blocker) : base(Stage.Width, Stage.Height)
    {
        this.blocker = blocker;
        BlocksPointer = true;
        var plate = new Panel(600, 190).Holding(new Label("loading", Theme.Heading, 520, 56).At(0, 36), loadingBar.At(0, -34));
        panel = Add(new Box(Theme.Dim).Stretched().Holding(plate).Hidden());
    }

    public Node panel { get; }
    public ProgressBar loadingBar { get; } = new(510, 40, Theme.GoldButton);

    /// <summary>The scene ends behind it: no earlier wait closes it, and the back key leads nowhere.</summary>
    public bool IsFinal { get; set; }

    /// <summary>The closing, for someone else to run: it has to outlive the panel's own sequences.</summary>
    public IEnumerable<Wait> LoadingAnotherHalfAnimate()
    {
        yield return Wait.Tween(ClosingSeconds, progress => loadingBar.Value = float.Lerp(RestingFill, 1, progress));
        if (!IsFinal)
            Hide();
    }

    bool IBackHandler.OnBack() => IsFinal;

    protected override void OnShown()
    {
        blocker.Show();
        Run(LapseTimeBeforeShowLoadingBar());
    }

    protected override void OnHidden()
    {
        panel.Hide();
        blocker.Hide();
    }

    IEnumerable<Wait> LapseTimeBeforeShowLoadingBar()
    {
        yield return Wait.Seconds(Patience);
        panel.Show();
        LoadingStartAnimate();
    }

    void LoadingStartAnimate() => Tween(FillSeconds, progress => loadingBar.Value = RestingFill * progress);
}
