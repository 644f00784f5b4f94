/*
 * Arranges the page shared by the ally and history controllers, and draws the rows for finished
 * wars. The three constructor terms are all that differs between the two pages: the title, the
 * list's heading and the text for an empty list. WarStatusPage fills Fights, timeLeftText and
 * timeLeftGauge, and its subclasses fill List. PastWarRow reads its whole content from one entry
 * of the server's reply.
 */
namespace Tavrelin.Game.Social;

/// <summary>The fights left and the pairing's clock, over a list.</summary>
public sealed class WarStatusView : Node
{
    public readonly ProgressBar timeLeftGauge = new(780, 52, Theme.BlueButton);

    public WarStatusView(string titleTerm, string headingTerm, string emptyTerm) : base(Stage.Width, Stage.Height)
    {
        // Top and List depend on the terms, so they are made here, and before the Add calls that
        // place them.
        Top = new TitleBar(titleTerm);
        List = new ListView(830, 1110, emptyTerm);
        Add(new Backdrop("guildwar"), Top, new Panel(868, 210).At(0, 560), Fights.At(0, 604), timeLeftGauge.At(0, 514));
        Add(new Panel(868, 1215).At(0, -172), new Label(headingTerm, Theme.Heading.OfSize(34), 760, 50).At(0, 392),
            List.At(0, -202));
    }

    public TitleBar Top { get; }
    public Participations Fights { get; } = new();
    public ListView List { get; }
    /// <summary>
    /// The time is written on the gauge itself, through the bar's own label.
    /// </summary>
    public Label timeLeftText => timeLeftGauge.Label;
}

/// <summary>A finished war: its outcome, the opponent and the tally.</summary>
public sealed class PastWarRow : Box
{
    public PastWarRow(ScriptData war) : base(Theme.Card, 820, 124)
    {
        // A missing value counts as a loss, and this one flag picks the wording, the colour and
        // the picture.
        var won = war.GetBool("won") == true;
        var outcome =
            new Label(won ? "guild_war_won" : "guild_war_lost", Theme.Body.In(won ? Theme.Good : Theme.Bad).Left, 480, 44);
        var opponent = new Label(Theme.Note.Left, 480, 38);
        opponent.Bind(() => Terms.Translate("guild_war_against", ("{name}", war.GetString("opponentName") ?? "")));
        Add(new Picture(won ? "icons/trophy" : "icons/skull", 84).Dock(Side.Left, 22));
        Add(new Column(0, outcome, opponent).Dock(Side.Left, 130));
        // A missing count prints as nothing; 3 and 5 read "3 : 5".
        var tally = $"{war.GetInt("kills")} : {war.GetInt("opponentKills")}";
        Add(new Label(Theme.Heading, 170, 60) { Text = tally }.Dock(Side.Right, 20));
    }
}
