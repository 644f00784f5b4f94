namespace Tavrelin.Game.Social;

/// <summary>The two guilds and the fights left, over the opposing members.</summary>
public sealed class GuildWarOpponentsView : Node
{
    public GuildWarOpponentsView() : base(Stage.Width, Stage.Height) =>
        Add(new Backdrop("guildwar"), Top, Banner.At(0, 535), new Panel(868, 1170).At(0, -195), Fights.At(0, 332),
            List.At(0, -238));

    public TitleBar Top { get; } = new("guild_war");
    public WarBanner Banner { get; } = new();
    public Participations Fights { get; } = new();
    public ListView List { get; } = new(830, 1044, "guild_war_no_defenders");
}

/// <summary>A member of the opposing guild, with their defence team.</summary>
public sealed class WarOpponentRow : PlateButton
{
    public const int Positions = 5;

    readonly List<(MonsterPortrait Portrait, Label Level)> slots = [];

    public WarOpponentRow(string name, string avatar, int rank, bool isDefeated) : base(Theme.Card, 820, 214)
    {
        Add(new AvatarView(100).Dock(Side.Left, 20)).Set(avatar, rank);
        Add(new Label(Theme.Body.Left, 480, 44) { Text = name }.Dock(Side.TopLeft, 144, 12));
        var team = Add(new Row(8) { Greyed = isDefeated }.Dock(Side.BottomLeft, 142, 14));
        for (var i = 0; i < Positions; i++)
        {
            slots.Add((new MonsterPortrait(94), new Label(Theme.Caption.OfSize(22), 94, 34)));
            team.Add(new Column(2, slots[i].Portrait, slots[i].Level));
        }
        Add(Fight.Dock(Side.Right, 14), DefeatedMark.Dock(Side.Right, 14));
        (Fight.Visible, DefeatedMark.Visible) = (!isDefeated, isDefeated);
    }

    public TextButton Fight { get; } = new("guild_war_fight", Theme.GoldButton, 148, 96);
    public Node DefeatedMark { get; } =
        new Column(0, new Picture("icons/skull", 84), new Label("guild_war_defeated", Theme.Caption.In(Theme.Bad), 148, 36));

    public void ShowMonster(int position, MonsterData monster)
    {
        slots[position].Portrait.Set(monster);
        slots[position].Level.Bind(() => GameNames.ShortLevel(monster.level));
    }
}

/// <summary>The player's two fights of a war; a spent one is dark.</summary>
public sealed class Participations : Row
{
    static readonly Color spent = new(0.2f, 0.2f, 0.2f);

    public readonly Picture meat1 = new("icons/participations", 64), meat2 = new("icons/participations", 64);
    public readonly Label meatText = new(Theme.Heading);

    public Participations() : base(14) => Add(new Label("guild_war_fights_left", Theme.Body), meat1, meat2, meatText);

    public void Show(int left)
    {
        meat1.Tint = left is 1 or 2 ? Color.White : spent;
        meat2.Tint = left == 2 ? Color.White : spent;
        meatText.Text = $"{left} / 2";
    }
}
