/*
 * Lays out the team screen: five pages of slots and models, the summary pills, the monster list
 * and the buttons. The nodes hold no rules about teams; a controller fills the pages through
 * TeamPage.Set, moves them with Place and calls MarkPage when the current page changes. The pages
 * start on top of each other in the middle, so Place must spread them before the screen makes
 * sense. A null monster stands for an empty place throughout.
 */
namespace Tavrelin.Game.Collection;

/// <summary>Five teams side by side, over all the player's monsters. The tutorial points at the slots and the cards.</summary>
public sealed class BattleTeamView : Node
{
    public const int PageCount = 5;

    /// <summary>
    /// The slots stand as high as the title allows: the team's lesson ("addTeamMember" step 3, tip at (125, 530)) points up at
    /// the fourth from below, with its tip just over the slot's level, which the hand leaves in sight.
    /// </summary>
    const float SlotRow = 586;

    const float SummaryRow = 146, ListHeader = 40, ListHeight = 640;

    public BattleTeamView() : base(Stage.Width, Stage.Height)
    {
        teamPanels = [.. Enumerable.Range(0, PageCount).Select(_ => new TeamPage().At(0, SlotRow))];
        // One dot per page, in page order, which MarkPage relies on. The plates are white because
        // their colour comes from the tint.
        dots = [.. teamPanels.Select(_ => new Box(Theme.Plate(Color.White, Color.White, 99), 28, 28))];
        Add(new Backdrop("SunshineTown").At(0, 300));
        AddAll([.. teamPanels]);
        Add(Top, leftArrow.At(-406, SlotRow), rightArrow.At(406, SlotRow), new Row(14, [.. dots]).At(0, 212));
        // The back icon is mirrored to point right.
        rightArrow.Icon.Scale = new(-1, 1);

        teamPowerText = Add(new ValuePill("power", 330).At(-270, SummaryRow)).Label;
        teamBonusAttackText = Add(new ValuePill("attack", 166).At(0, SummaryRow)).Label;
        teamBonusHitPointText = Add(new ValuePill("hp", 166).At(180, SummaryRow)).Label;
        Add(Stats.At(356, SummaryRow), new Drawer(94), Sort.At(310, ListHeader), content.At(0, -ListHeight / 2));
        capacityText = Add(new ValuePill("monsters", 230, 56).At(-310, ListHeader)).Label;
        // Both buttons share one place, so only one should be visible at a time; save_btn starts
        // hidden.
        Add(attack_btn.At(0, -720), save_btn.At(0, -720));
    }

    public TitleBar Top { get; } = new("team_title");
    public IReadOnlyList<TeamPage> teamPanels { get; }
    public IReadOnlyList<Box> dots { get; }
    public IconButton leftArrow { get; } = new("icons/back", size: 74) { Name = "leftArrow" };
    public IconButton rightArrow { get; } = new("icons/back", size: 74) { Name = "rightArrow" };
    public Label teamPowerText { get; }
    public Label teamBonusAttackText { get; }
    public Label teamBonusHitPointText { get; }
    public TextButton Stats { get; } = new("team_stats", width: 156, height: 68);
    public Label capacityText { get; }
    public SortButton Sort { get; } = new(230);
    public Label sortText => Sort.Label;
    public MonsterGrid content { get; } = new(ListHeight);
    public TextButton attack_btn { get; } = new("team_fight", Theme.GoldButton, 440, 116, "icons/attack");
    public TextButton save_btn { get; } = new TextButton("team_save", Theme.GoldButton, 440, 116, "icons/check").Hidden();

    /// <summary>Only a page that reaches into the screen is drawn.</summary>
    public static void Place(TeamPage page, float x) => (page.X, page.Visible) = (x, Math.Abs(x) < Stage.Width);

    /// <summary>
    /// Takes a page from 0 to PageCount - 1. The arrows disappear at the ends: page 0 has no left
    /// arrow and page 4 no right one.
    /// </summary>
    public void MarkPage(int page)
    {
        foreach (var (index, dot) in dots.Index())
            (dot.Tint, dot.Scale) = index == page ? (Color.White, new Vector2(1.2f)) : (Color.Bytes(103, 103, 103), Vector2.One);
        leftArrow.Visible = page > 0;
        rightArrow.Visible = page < PageCount - 1;
    }
}

/// <summary>One team: five slots, with each member standing under its own.</summary>
public sealed class TeamPage : Node
{
    /// <summary>
    /// Runs parallel to Slots: the same index means the same place in the team.
    /// </summary>
    readonly MonsterStand[] stands = new MonsterStand[TeamData.Size];

    public TeamPage()
    {
        // The array is still full of nulls here and serves only for its length. Subtracting 2
        // centres the five slots: indexes 0 to 4 stand at -288, -144, 0, 144 and 288.
        Slots = [.. stands.Select((_, index) => Add(new MemberSlot().At((index - 2) * 144, 0)))];
        for (var index = 0; index < stands.Length; index++)
            stands[index] = Add(new MonsterStand(190, hasPedestal: false).At((index - 2) * 164, -216));
    }

    public IReadOnlyList<MemberSlot> Slots { get; }

    public void Set(int position, MonsterData? monster)
    {
        // The comparison needs the slot's old monster, so it comes before Slots[position].Set. An
        // unchanged short code skips setting the model again, which matters because a whole
        // refresh passes through here for every place; two empty states also count as equal.
        if (Slots[position].Monster?.shortCode != monster?.shortCode)
            stands[position].Set(monster?.shortCode);
        Slots[position].Set(monster);
    }
}

/// <summary>A narrow card for one place in a team.</summary>
public sealed class MemberSlot : LongPress
{
    readonly MonsterPortrait portrait = new MonsterPortrait(124).Dock(Side.Top, 0, 7);
    readonly Picture emptyMark = new Picture("icons/plus", 56) { Opacity = 0.45f }.At(0, 30);
    readonly StarRow stars = new StarRow(24).At(0, -45);
    readonly Label level = new Label(Theme.Caption, 124, 34).At(0, -74);

    public MemberSlot() : base(138, 200) => Add(new Box(Theme.Card).Stretched(), portrait, emptyMark, stars, level);

    /// <summary>
    /// Null while the place is empty. Click handlers read it at the time of the click, so it has to
    /// follow the latest Set.
    /// </summary>
    public MonsterData? Monster { get; private set; }

    /// <summary>
    /// Switches between the two looks of the card: with null the plus mark appears, stars drop to
    /// 0, the level is blank and the portrait is cleared.
    /// </summary>
    public void Set(MonsterData? monster)
    {
        Monster = monster;
        emptyMark.Visible = monster is null;
        stars.Count = monster?.stars ?? 0;
        level.Bind(() => monster is null ? "" : GameNames.ShortLevel(monster.level));
        if (monster is null)
            portrait.Clear();
        else
            portrait.Set(monster);
    }
}
