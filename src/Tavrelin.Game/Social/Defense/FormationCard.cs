/*
 * Lays out one formation as a card and offers setters that a controller calls to fill it. The
 * constructor asks EnemyPlaces for the formation's positions and adds one portrait for each, in
 * the order they come. ShowTeam relies on that order, because it matches portraits to team members
 * by index. ShowBonus and IsCurrent change the rest of the card, while the button handlers are
 * left for the controller to assign.
 */
namespace Tavrelin.Game.Social;

/// <summary>One formation: the defence team standing in it, its level and bonuses, and its two buttons.</summary>
public sealed class FormationCard : Panel
{
    readonly List<MonsterPortrait> places = [];

    public FormationCard(string code) : base(860, 338)
    {
        Code = code;
        var ground = Add(new Box(Theme.Well, 400, 290).Dock(Side.Left, 24));
        ground.Add(new Label("rear", Theme.Note.OfSize(22), 300, 32).Dock(Side.Top, 0, 6));
        ground.Add(new Label("front", Theme.Note.OfSize(22), 300, 32).Dock(Side.Bottom, 0, 6));
        // The offsets come straight from the place: one with X 1 and Y 2.5 lands at (76, 0), and
        // each further step in Y moves it by 112.
        foreach (var place in EnemyPlaces.GetPositionSetByFormation(code))
            places.Add(ground.Add(new MonsterPortrait(72).At(place.X * 76, (place.Y - 2.5f) * 112)));

        Add(new Label("formation_" + code, Theme.Heading.OfSize(34).Left, 280, 50).At(158, 122), Level.At(352, 122));
        Add(Bonus.At(210, 38), LevelUp.At(108, -92), Choose.At(310, -92), CurrentMark.At(310, -92).Hidden());
    }

    public string Code { get; }
    public Label Level { get; } = new(Theme.Body.In(Theme.Yellow).Right, 104, 44);
    public Label Bonus { get; } = new(Theme.Body.OfSize(28).Left, 384, 96);
    public PriceButton LevelUp { get; } = new("gold", "formation_level_up", Theme.GreenButton, 192, 104);
    public TextButton Choose { get; } = new("formation_choose", Theme.BlueButton, 192, 104);

    public Button CurrentMark { get; } = new Button(192, 104).Holding(
        new Column(0, new Picture("icons/check", 56), new Label("formation_current", Theme.Caption.In(Theme.Good), 190, 36)));

    public bool IsCurrent
    {
        get => CurrentMark.Visible;
        // Choose and CurrentMark sit on the same spot, so their visibility has to change together,
        // with one shown and the other hidden.
        set => (CurrentMark.Visible, Choose.Visible, Style) = (value, !value, value ? Theme.ActiveCard : Theme.Panel);
    }

    public void ShowTeam(IReadOnlyList<MonsterData?> team)
    {
        foreach (var (position, portrait) in places.Index())
        {
            portrait.Clear();
            portrait.Style = Theme.Card with { Radius = 14 };
            // A team shorter than the formation, or a null in it, gives no monster here, and the
            // portrait stays as Clear left it.
            if (team.ElementAtOrDefault(position) is { } monster)
                portrait.Set(monster.shortCode);
            portrait.Element.Hide();
        }
    }

    public void ShowBonus(ScriptData? bonus)
    {
        // The invariant format keeps a point as the decimal mark in whatever culture the device
        // runs.
        string Line(string row, string stat) =>
            FormattableString.Invariant($"{Terms.Translate(row)}: {Terms.Translate(stat)}+{bonus?.GetFloat(stat)}%");

        Bonus.Bind(() => Line("front", "defense") + "\n" + Line("rear", "attack"));
    }
}
