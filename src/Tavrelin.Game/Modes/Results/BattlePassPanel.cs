namespace Tavrelin.Game.Modes;

/// <summary>Reports a battle's stars to the battle pass, and shows the level that they fill.</summary>
public sealed class BattlePassPanel : ResultMeter
{
    public const int StarsPerLevel = 10, TopLevel = 7;

    const float FillSeconds = 0.5f;

    public BattlePassPanel() : base("icons/battlestar", "result_battle_pass", Theme.GoldButton)
    {
        starLevelText.Text = Numbers.Plain(Player.battleLevel);
        starExpText.Text = "…";
    }

    /// <summary>Whether a new level shows the button to its prize beside the bar; the arena's result has none.</summary>
    public bool OffersClaim { get; init; } = true;

    public Label starLevelText => Level;
    public Graphic starExpBar => Meter.Bar;
    public Label starExpText => Meter.Label;
    public Button goToBattlePassButton => Claim;

    /// <param name="onAdded">Runs after a reply without errors, if the scene is still there.</param>
    public void AddStars(int stars, Action? onAdded = null)
    {
        var oldLevel = 1;
        BackendManager.Request(new ServerEvent("AddBattlePassStars").With("stars", stars), this, book: reply =>
        {
            var data = reply.GetObject("data") ?? new ScriptData();
            Player.battleStars = data.GetInt("battleStars") ?? 0;
            Player.battleLevel = Math.Min(data.GetInt("battleLevel") ?? 1, TopLevel);
            oldLevel = Math.Min(data.GetInt("oldLevel") ?? 1, Player.battleLevel);
        }, show: _ =>
        {
            ShowGain(stars, oldLevel);
            onAdded?.Invoke();
        });
    }

    static float FillOf(int stars) => Math.Max(0, stars % StarsPerLevel) / (float)StarsPerLevel;

    // The top level has no stars of its own to count: it stands full.
    static void ShowFigures(Label figures, int level, float fill) =>
        figures.Text = $"{(level == TopLevel ? StarsPerLevel : (int)MathF.Round(fill * StarsPerLevel))} / {StarsPerLevel}";

    void ShowGain(int stars, int oldLevel)
    {
        var (level, isTop) = (Player.battleLevel, Player.battleLevel == TopLevel);
        var fill = isTop ? 1 : FillOf(Player.battleStars);
        starExpBar.FillAmount = isTop && level == oldLevel ? 1 : FillOf(Player.battleStars - stars);
        if (level > oldLevel)
        {
            if (OffersClaim && !isTop)
                OfferClaim();
            Run(Climb(oldLevel, level, fill, FillSeconds, ShowFigures));
            return;
        }

        starLevelText.Text = Numbers.Plain(level);
        ShowFigures(starExpText, level, fill);
        if (!isTop)
            Run(ResultAnimations.IncreaseFillAmount(starExpBar, fill, FillSeconds));
    }
}
