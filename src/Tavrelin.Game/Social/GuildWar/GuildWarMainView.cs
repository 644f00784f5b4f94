/*
 * Lays out the guild war's home page and exposes its parts, so that other code can fill the labels
 * and attach the button clicks. The constructor only places nodes; it requests no data and sets no
 * click handlers. The one piece of behaviour is ShowPhase, which must be called again whenever the
 * phase or the remaining time should change on screen, since nothing here counts down.
 */
namespace Tavrelin.Game.Social;

/// <summary>The guild's standing over the war's other pages and the leaderboard.</summary>
public sealed class GuildWarMainView : Node
{
    public readonly GuildIcon guildIconImage = new(170);
    public readonly Label guildNameText = new(Theme.Title.OfSize(42).Left, 440, 60);
    public readonly Label guildScoreText = new(Theme.Body), guildRankText = new(Theme.Body.In(Theme.Yellow));
    public readonly ListView rankingBoard = new(830, 760);

    /// <summary>
    /// Private, because ShowPhase writes both its wording and its time together with the button
    /// colours.
    /// </summary>
    readonly Label phase = new(Theme.Body.OfSize(28), 780, 46);

    public GuildWarMainView() : base(Stage.Width, Stage.Height)
    {
        Add(new Backdrop("guildwar"), new Box(Theme.Dim) { Opacity = 0.5f }.Stretched(), Top);
        var standing = Add(new Panel(868, 270).At(0, 532));
        var figures = new Row(10, new Picture("icons/trophy", 48), guildScoreText, new Node(20, 1), guildRankText);
        standing.Add(guildIconImage.At(-325, 34), guildNameText.At(0, 68), figures.Dock(Side.Left, 212, 2), Claim.At(335, 36));
        standing.Add(new Box(Theme.Pill, 820, 54).Holding(phase).At(0, -88));

        Add(new Row(34, Scout, Allies, History, Prizes, Store).At(0, 300));
        Add(new Panel(868, 850).At(0, -222), new Label("guild_war_leaderboard", Theme.Heading.OfSize(34), 700, 50).At(0, 164));
        Add(rankingBoard.At(0, -250), new Row(20, Defense, Attack).At(0, -722));
    }

    public TitleBar Top { get; } = new("guild_war");
    public FeatureButton Claim { get; } = new("icons/gift", "guild_war_claim", 104);
    public FeatureButton Scout { get; } = new("icons/search", "guild_war_scout");
    public FeatureButton Allies { get; } = new("icons/friends", "guild_war_allies");
    public FeatureButton History { get; } = new("icons/history", "guild_war_history");
    public FeatureButton Prizes { get; } = new("icons/trophy", "guild_war_prizes");
    public FeatureButton Store { get; } = new("icons/guildtokens", "guild_war_shop");
    public TextButton Defense { get; } = new("guild_war_defense", Theme.BlueButton, 400, 108, "icons/shield");
    public TextButton Attack { get; } = new("guild_war_attack", Theme.GoldButton, 440, 108, "icons/war");
    /// <summary>
    /// The claim button's own badge under a second name, so changing either changes the same node.
    /// </summary>
    public Badge guildWarRewardNoti => Claim.Badge;

    /// <summary>Says what can be done now and for how long, and gilds that button.</summary>
    public void ShowPhase(bool isWarOn, int secondsLeft)
    {
        // The phase decides both the wording and the gold button: Attack during a war, Defense
        // during a truce.
        var term = isWarOn ? "guild_war_phase_war" : "guild_war_phase_truce";
        // Whole hours, then the minutes left over: 7384 seconds give 2 hours and 123 % 60 = 3
        // minutes. The lambda keeps this call's secondsLeft, so evaluating it later repeats the
        // same figures.
        phase.Bind(() => Terms.Translate(term, ("{hours}", secondsLeft / 3600), ("{minutes}", secondsLeft / 60 % 60)));
        (Attack.Plate.Style, Defense.Plate.Style) =
            isWarOn ? (Theme.GoldButton, Theme.BlueButton) : (Theme.BlueButton, Theme.GoldButton);
    }
}
