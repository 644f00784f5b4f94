/*
 * Shows another player's summary and a row of buttons for the defence team. Show refills the head
 * and the guild panel, then rebuilds the team row from nothing, since the dialog can be shown
 * again for another player. Each taken position becomes a button that hides this dialog and passes
 * its defender to the caller's inspect action.
 */
namespace Tavrelin.Game.Shell;

/// <summary>A player as others see them: name, league, guild and defence team.</summary>
public sealed class PlayerDetailDialog : Dialog
{
    readonly GuildIcon guildIcon = new(76);
    readonly Label league = new Label(Theme.Caption.In(Theme.Yellow), 160, 34).At(270, -66);
    readonly Row team = new(10);

    public PlayerDetailDialog() : base("player_details", 800)
    {
        var head = Body.Add(new Box(Theme.Card, InnerWidth, 196));
        head.Add(Avatar.At(-240, 0), NameText.At(22, 0), ArenaBadge.At(270, 16), league);
        Body.Add(GuildPanel.Holding(new Row(14, guildIcon, GuildName)));
        Body.Add(new Label("defense_team", Theme.Body.In(Theme.Yellow), InnerWidth, 42));
        Body.Add(team);
    }

    public AvatarView Avatar { get; } = new(124);
    public Label NameText { get; } = new(Theme.Heading.Left, 330, 100);
    public Picture ArenaBadge { get; } = new(120);
    public Box GuildPanel { get; } = new(Theme.Well, 728, 96);
    public Label GuildName { get; } = new(Theme.Body);

    /// <summary>The buttons of the positions that are taken.</summary>
    public IEnumerable<Button> Members => team.Children.OfType<Button>();

    public void Show(PlayerDetails player, Action<Defender> inspect)
    {
        Avatar.Set(player.Avatar, PlayerData.GetRankFromExp(player.Exp));
        Avatar.SetFrame(player.VipType, name: NameText);
        NameText.Text = player.Name;
        ArenaBadge.Sprite = GameArt.RankBadge("arena", player.ArenaRank);
        league.Text = GameNames.League(player.ArenaRank);
        // An empty guild name means no guild, and the whole panel goes with it.
        GuildPanel.Visible = player.GuildName != "";
        GuildName.Text = player.GuildName;
        guildIcon.Set(player.GuildIcon);
        team.DestroyChildren();
        // A position past the end of the list and a null entry both give null here, so the row
        // always has TeamData.Size places. A list of one defender yields one button, and vacancies
        // for the rest.
        for (var position = 0; position < TeamData.Size; position++)
            team.Add(player.Team.ElementAtOrDefault(position) is { } member ? Member(member, inspect) : Vacancy());
        Show();
    }

    /// <summary>
    /// It has the size of a member button, so the places stay aligned, but is a plain Node, which
    /// keeps it out of Members.
    /// </summary>
    static Node Vacancy() => new Node(136, 176).Holding(new Box(Theme.Well, 136, 136).Dock(Side.Top));

    Button Member(Defender member, Action<Defender> inspect)
    {
        var portrait = new MonsterPortrait(136).Dock(Side.Top);
        portrait.Set(member.ShortCode);
        var level = new Label(Theme.Caption, 136, 36) { Text = GameNames.ShortLevel(member.Level) }.Dock(Side.Bottom);
        var button = new Button(136, 176) { Clicked = Hide }.Holding(portrait, level);
        // Added after Hide, so this dialog is hidden before inspect runs.
        button.Clicked += () => inspect(member);
        return button;
    }
}
