/*
 * Shows five teams as rows of cards on one long strip that slides behind a clipped window. OnShown
 * takes the page from Player.currentTeam, sets the strip there without a slide and calls
 * UpdateTeamPanel, which fills cards and powers and ends in ShowPage for the arrows, dots and
 * texts. Arrows and swipes both go through ChangeTeam, which writes the page back to
 * Player.currentTeam at once. After a team's members change, UpdateTeamPanel has to run again,
 * because ShowPage reads the stored powers.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The player's five teams, a page each, with power and element bonus. The page shown is the one that fights.</summary>
public sealed class TeamPager : Node, IDraggable
{
    const int Pages = 5, Places = 5;
    /// <summary>
    /// Pages lie further apart than the window is wide (900 against 756). Page 2 is in view when
    /// the strip stands at -1800.
    /// </summary>
    const float PageWidth = 900, SlideSeconds = 0.5f;

    static readonly Color DotGrey = Color.Bytes(103, 103, 103);

    public readonly int[] teamPowers = new int[Pages];
    public int currentPage;

    /// <summary>False while the pages slide.</summary>
    public bool canMove = true;

    readonly Node strip = new();
    readonly Row dots = new(14);
    readonly List<MonsterCard[]> teamPanels = [];
    readonly Func<int, string> levelText;
    Vector2 dragStart;

    /// <param name="levelText">Words a level, for a screen that does not use the cards' own form.</param>
    public TeamPager(Func<int, string>? levelText = null) : base(Stage.Width, 250)
    {
        this.levelText = levelText ?? GameNames.Level;
        BlocksPointer = true;
        for (var page = 0; page < Pages; page++)
        {
            MonsterCard[] cards = [.. Enumerable.Range(0, Places).Select(_ => new MonsterCard())];
            teamPanels.Add(cards);
            strip.Add(new Row(6, cards).Scaled(0.9f).At(page * PageWidth, 0));
            dots.Add(new Box(new(Color.White) { Radius = 99 }, 20, 20));
        }
        Add(new Node(756, Height) { ClipRadius = 0 }.Holding(strip), dots.At(0, -134));
        leftArrow = Add(new IconButton("icons/back", size: 64) { Clicked = () => ChangeTeam(-1) }.At(-412, 0));
        rightArrow = Add(new IconButton("icons/back", size: 64) { Clicked = () => ChangeTeam(1) }.At(412, 0));
        rightArrow.Icon.Scale = new(-1, 1);
        Add(new Picture("icons/power", 58).At(-384, 180), teamPowerText.At(-120, 180));
        Bonus = Add(new Row(10, new Label("team_element_bonus", Theme.Note), new Picture("icons/attack", 38), teamBonusAttackText,
            new Picture("icons/hp", 38), teamBonusHitPointText).At(0, -184));
    }

    /// <summary>The members' cards of every team.</summary>
    public IEnumerable<MonsterCard> Cards => teamPanels.SelectMany(cards => cards);

    /// <summary>The line of the element bonus, below the dots.</summary>
    public Row Bonus { get; }

    public IconButton leftArrow { get; }
    public IconButton rightArrow { get; }
    public Label teamPowerText { get; } = new(Theme.Body.OfSize(34).Left, 450, 56);
    public Label teamBonusAttackText { get; } = new(Theme.Body.OfSize(28));
    public Label teamBonusHitPointText { get; } = new(Theme.Body.OfSize(28));

    public void UpdateTeamPanel()
    {
        foreach (var (page, cards) in teamPanels.Index())
        {
            var team = MonsterList.instance.GetTeam(page).ConvertAll(MonsterList.instance.GetMonsterDataFromID);
            // An empty place may come as a monster with an empty shortCode. It adds no power here,
            // and Fill clears its card.
            teamPowers[page] = team.Where(monster => monster.shortCode != "").Sum(monster => monster.GetSelfMonsterPower());
            // A team with fewer members than places yields null for the rest: with three members,
            // places 3 and 4 are cleared.
            foreach (var (place, card) in cards.Index())
                Fill(card, team.ElementAtOrDefault(place));
        }
        ShowPage();
    }

    /// <param name="horizontal">-1 for the team before, 1 for the next.</param>
    public void ChangeTeam(int horizontal)
    {
        // Input during a slide is dropped, not queued, so two slides never move the strip at once.
        if (!canMove || horizontal == 0)
            return;
        var from = currentPage;
        // Clamping keeps the first and last team in place: from page 4, a step of 1 gives 4 again,
        // and no slide starts below.
        Player.currentTeam = currentPage = Math.Clamp(currentPage + horizontal, 0, Pages - 1);
        ShowPage();
        if (currentPage != from)
            Run(SmoothMovement(strip, new(-currentPage * PageWidth, 0), SlideSeconds));
    }

    void IDraggable.OnDragStart(Vector2 point) => dragStart = point;

    void IDraggable.OnDrag(Vector2 point, Vector2 delta) { }

    /// <summary>
    /// A swipe to the left pulls the next team in from the right, hence 1. A drag that is no
    /// sideways swipe gives 0, which ChangeTeam ignores.
    /// </summary>
    void IDraggable.OnDragEnd(Vector2 point) =>
        ChangeTeam(Swipes.Recognize(point - dragStart) switch { SwipeDirection.Left => 1, SwipeDirection.Right => -1, _ => 0 });

    /// <summary>
    /// Sets canMove again, so that a slide which never reached its end cannot leave the pager
    /// locked.
    /// </summary>
    protected override void OnShown()
    {
        (currentPage, canMove) = (Player.currentTeam, true);
        strip.X = -currentPage * PageWidth;
        UpdateTeamPanel();
    }

    void Fill(MonsterCard card, MonsterData? monster)
    {
        if (monster is { shortCode: not "" })
        {
            card.Set(monster);
            card.Level.Bind(() => levelText(monster.level));
            card.onLongPress = () => Menu.ShowMonsterDetailDialog(monster.objectId);
        }
        else
        {
            card.Clear();
            // Cards are reused, so without this an emptied place would still open the details of
            // its former monster.
            card.onLongPress = null;
        }
    }

    void ShowPage()
    {
        (leftArrow.Visible, rightArrow.Visible) = (currentPage > 0, currentPage < Pages - 1);
        foreach (var (page, dot) in dots.Children.Index())
            dot.Tint = page == currentPage ? Color.White : DotGrey;
        var bonus = Backend.GetTeamStatBonus(MonsterList.instance.GetTeam(currentPage));
        // The bound text looks up the page and its power when it is evaluated, so both must be up
        // to date before this call.
        teamPowerText.Bind(() => Terms.Translate("team_power_1", ("1", teamPowers[currentPage])));
        teamBonusAttackText.Text = teamBonusHitPointText.Text = $"+{bonus}%";
    }

    IEnumerable<Wait> SmoothMovement(Node node, Vector2 end, float time)
    {
        canMove = false;
        yield return node.MoveTo(end, time);
        canMove = true;
    }
}
