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

    /// <summary>The arena's way: a new level laps the bar and counts from 0, instead of resting full beside the button.</summary>
    public bool RunsLaps { get; init; }

    public Label starLevelText => Level;
    public Graphic starExpBar => Meter.Bar;
    public Label starExpText => Meter.Label;
    public Button goToBattlePassButton => Claim;

    /// <param name="onAdded">Runs after a reply without errors, if the scene is still there.</param>
    public void AddStars(int stars, Action? onAdded = null) =>
        BackendManager.Request(new ServerEvent("AddBattlePassStars").With("stars", stars), reply =>
        {
            var data = reply.GetObject("data") ?? new ScriptData();
            Player.battleStars = data.GetInt("battleStars") ?? 0;
            Player.battleLevel = Math.Min(data.GetInt("battleLevel") ?? 1, TopLevel);
            if (IsDestroyed)
                return;
            ShowGain(stars, Player.battleLevel - (data.GetInt("oldLevel") ?? 1));
            onAdded?.Invoke();
        });

    static float FillOf(int stars) => Math.Max(0, stars % StarsPerLevel) / (float)StarsPerLevel;

    void ShowGain(int stars, int levels)
    {
        starLevelText.Text = Numbers.Plain(Player.battleLevel);
        var intoLevel = Player.battleStars % StarsPerLevel;
        var isTop = Player.battleLevel == TopLevel;
        starExpText.Text = $"{(isTop || (intoLevel == 0 && !RunsLaps) ? StarsPerLevel : intoLevel)} / {StarsPerLevel}";
        starExpBar.FillAmount = isTop ? 1 : FillOf(Player.battleStars - stars);
        if (isTop)
            return;

        var restsFull = levels > 0 && !RunsLaps;
        if (restsFull)
            OfferClaim();
        var target = restsFull ? 1 : FillOf(intoLevel);
        Run(ResultAnimations.IncreaseFillAmount(starExpBar, target, FillSeconds, RunsLaps ? levels : 0));
    }
}
