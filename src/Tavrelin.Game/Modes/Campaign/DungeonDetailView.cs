/*
 * Lays out the dungeon screen and offers the controller a few calls to fill it. ShowHeading sets
 * what depends on the dungeon record, ShowEnemies starts a fresh preview, and AddDrop and
 * AddMaterial then append tiles to one shared row. The buttons carry no handlers here;
 * DungeonDetail assigns them when it is created.
 */
namespace Tavrelin.Game.Modes;

/// <summary>A dungeon's leader in its region, above the player's teams, the drops and the ways to play it.</summary>
public sealed class DungeonDetailView : Node
{
    const float DropSize = 106;

    readonly Backdrop scenery = new Backdrop().At(0, 256);
    readonly MonsterStand leader = new MonsterStand(340, hasPedestal: false).At(0, 440);

    public DungeonDetailView() : base(Stage.Width, Stage.Height)
    {
        Add(scenery, leader, enemyList.At(0, 196), starGroup.At(0, 646), Top);
        var stamina = new ValuePill("stamina", 168, 54);
        // The pill itself stays local; its label is kept so that the controller can write the
        // stamina figures into it.
        staminaHaveText = stamina.Label;
        Add(stamina.At(356, 738), countDownText.At(366, 686));

        Add(new Panel(960, 940).At(0, -366));
        Add(Teams.At(0, -150), EditTeam.At(270, 30));
        Add(new Label("possible_drops", Theme.Body.In(Theme.Yellow), 600, 46).At(0, -402));
        Add(new Box(Theme.Well, 856, 142).Holding(itemDropList).At(0, -504));
        (Fight.Label.Style, Fight.Label.Height) = (Theme.Heading, 56);
        Add(new Row(18, AutoPlayMany, AutoPlay, Fight).At(0, -684));
    }

    public TitleBar Top { get; } = new("");
    /// <summary>
    /// The title bar's own label under another name, so binding it changes Top.
    /// </summary>
    public Label stageTitle => Top.Title;
    public DungeonStars starGroup { get; } = new(62);
    public Label staminaHaveText { get; }
    public CountDownText countDownText { get; } = new(Theme.Caption with { OutlineWidth = 4 }, 140, 36);
    public Row enemyList { get; } = new(18);
    public Row itemDropList { get; } = new(12);
    public TeamPager Teams { get; } = new();

    /// <summary>Lies under the tutorial's pointer.</summary>
    public TextButton EditTeam { get; } = new("edit_team", Theme.BlueButton, 290, 84, "icons/team");
    public IconButton AutoPlayMany { get; } = new("icons/autoplaytickets", size: 110);
    public TextButton AutoPlay { get; } = new("auto_play", width: 280, height: 110);
    public PriceButton Fight { get; } = new("stamina", "fight", width: 400, height: 132);
    public Label staminaCostText => Fight.Price.Label;

    public void ShowHeading(DungeonData dungeon)
    {
        stageTitle.Bind(() => CampaignMap.TitleOf(dungeon.order));
        scenery.Place = CampaignMap.GetBackgroundName(dungeon.order);
        starGroup.Count = dungeon.stars;
        Fight.Price.Amount = dungeon.stamina;
        // Both auto-play buttons turn grey below three stars: 2 greys them, 3 does not.
        AutoPlay.Greyed = AutoPlayMany.Greyed = dungeon.stars < 3;
    }

    public void ShowEnemies(string leaderCode, IEnumerable<string> shortCodes)
    {
        // Drops go too, so they must be added after this call.
        ClearPreview();
        leader.Set(leaderCode);
        foreach (var code in shortCodes)
        {
            var portrait = enemyList.Add(new MonsterPortrait(120));
            portrait.Set(code);
            portrait.Add(new StarRow(26) { Count = MonsterList.instance.GetMonsterStars(code) }.Dock(Side.Bottom, 0, -10));
        }
    }

    public void AddDrop(string reward) => itemDropList.Add(new RewardTile(reward, DropSize));

    /// <summary>
    /// Shares the row with AddDrop, so tiles stand in the order of the calls: DungeonDetail adds
    /// gold, first-clear prizes and equipment before materials.
    /// </summary>
    public void AddMaterial(string shortCode) => itemDropList.Add(new MaterialDropTile(shortCode, DropSize));

    /// <summary>
    /// The add methods only append, so without this the tiles of the previous dungeon would stay
    /// beside the new ones. It runs before each new preview and when the screen hides.
    /// </summary>
    public void ClearPreview()
    {
        leader.Set(null);
        enemyList.DestroyChildren();
        itemDropList.DestroyChildren();
    }
}
