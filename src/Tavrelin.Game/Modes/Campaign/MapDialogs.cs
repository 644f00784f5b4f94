/*
 * Holds the campaign map's dialogs and the pieces they are built from. SubStageDialog offers an
 * empty column that NormalDungeons fills with a SubStageRow for each dungeon, and DungeonStars
 * draws the rating inside a row. NewMapDialog and SpecialRewardDialog set their content first and
 * then show themselves.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The open dungeons of one stage.</summary>
public sealed class SubStageDialog : Dialog
{
    public SubStageDialog() : base("stage") => Body.Add(content);

    /// <summary>
    /// Filled and emptied from outside: NormalDungeons.ShowSubStage clears it before it asks for
    /// another stage, or the rows would pile up.
    /// </summary>
    public Column content { get; } = new(14);
}

/// <summary>One dungeon in a <see cref="SubStageDialog"/>.</summary>
public sealed class SubStageRow : PlateButton
{
    public SubStageRow(DungeonData dungeon, bool isNext) : base(isNext ? Theme.ActiveCard : Theme.Card, 708, 148)
    {
        (Dungeon, IsNext) = (dungeon, isNext);
        Add(new MonsterPortrait(114).Dock(Side.Left, 20)).Set(dungeon.bossShortCode);
        Add(new Label(Theme.Heading.Left, 260, 54) { Text = CampaignMap.TitleOf(dungeon.order) }.Dock(Side.Left, 156, 28));
        // Stars and the "next" badge take nearly the same spot. The stars hide at zero, which
        // leaves the place to the badge on a next dungeon that has none.
        Add(new DungeonStars(46) { Count = dungeon.stars, Visible = dungeon.stars != 0 }.Dock(Side.Left, 152, -28));
        Add(Marker("dungeon_next", Theme.GreenButton, isNext).Dock(Side.Left, 156, -30));
        // An order that divides evenly by PerStage closes its stage and gets the boss badge.
        Add(Marker("dungeon_boss", Theme.RedButton, dungeon.order % CampaignMap.PerStage == 0).Dock(Side.Right, 158));
        var cost = new CurrencyLabel("stamina", 32) { Amount = dungeon.stamina };
        Add(new Box(Theme.Pill, 124, 64).Holding(cost).Dock(Side.Right, 20));
    }

    public DungeonData Dungeon { get; }
    public bool IsNext { get; }

    /// <summary>
    /// The badge is built either way and merely hidden when it does not apply.
    /// </summary>
    static Box Marker(string term, BoxStyle color, bool isShown) =>
        new Box(color with { Radius = 99, Lip = 0, Shadow = 0 }, 128, 46) { Visible = isShown }
            .Holding(new Label(term, Theme.Caption, 112, 40));
}

/// <summary>Three stars, dark where they are not earned yet.</summary>
public sealed class DungeonStars(float size) : Row(0, [.. Enumerable.Range(0, 3).Select(_ => new Picture("icons/star", size))])
{
    /// <summary>
    /// Setting it repaints the whole row: 2 leaves indexes 0 and 1 white and index 2 dark. A value
    /// above 3 lights all three, and zero or less darkens all. Until it is first set, it reads 0
    /// but no star has been darkened.
    /// </summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            foreach (var (index, star) in Children.Index())
                star.Tint = index < value ? Color.White : new Color(0.1f, 0.1f, 0.1f);
        }
    }
}

/// <summary>Welcomes the player to a region of the map.</summary>
public sealed class NewMapDialog : Dialog
{
    readonly Backdrop scenery;
    readonly TitleRibbon region = new("", 600);

    public NewMapDialog() : base("new_region_title")
    {
        Popup.Sound = null;
        // Built here because InnerWidth belongs to the instance and cannot be read in a field
        // initializer. The height keeps the stage's proportions: on a stage twice as high as wide,
        // the backdrop is twice as high as InnerWidth.
        scenery = new Backdrop("menu", InnerWidth, InnerWidth * Stage.Height / Stage.Width).At(0, -110);
        Body.Add(new Node(InnerWidth, 560) { ClipRadius = 24 }.Holding(scenery, region.Dock(Side.Bottom, 0, 26)));
        Body.Add(new TextButton("new_region_button", Theme.GoldButton) { Clicked = Close });
    }

    /// <summary>Celebrates a region, and notes it as the last one announced.</summary>
    public void Announce(string name)
    {
        var menu = UIManager.instance;
        // Assigns from right to left, so the label, the scenery and the player's record get the
        // same name. NormalDungeons compares currentMap with the region it is about to show;
        // unless it were stored, the welcome would come again at each visit.
        region.Label.Term = scenery.Place = BackendManager.instance.playerData.currentMap = name;
        Show();
        Run(menu.PlayRibbonEffect(region));
        menu.Run(menu.SpawnFireWorks());
    }
}

/// <summary>Shows the prize that waits at the campaign's next milestone.</summary>
public sealed class SpecialRewardDialog : NoticeDialog
{
    readonly MonsterStand monster = new(340, hasPedestal: false);
    readonly Picture currency = new(230);
    readonly StarRow stars = new(56);
    readonly Label amount = new(Theme.Banner.OfSize(64), 500, 90);

    public SpecialRewardDialog() : base("special_reward_title")
    {
        Message.Style = Theme.Body.OfSize(34);
        // Index 2 relies on the children that NoticeDialog has already put into Body. Monster and
        // currency overlap in this space, so Show has to blank one of them.
        Body.Insert(2, new Node(500, 420).Holding(
            new Shine(480).At(0, 40), monster.At(0, 46), currency.At(0, 40), stars.At(0, -170), amount.At(0, -160)));
    }

    public void Show(int order, Reward reward)
    {
        // These two rewards are drawn as currency; any other reward's text is taken as a monster's
        // short code.
        var isCurrency = reward.Is("gems") || reward.Is("legendaryOrbs");
        // "2-3" is the key under which the stage label is handed to the translation, not a fixed
        // stage.
        Message.Text = Terms.Translate("beat_stage_to_get", ("2-3", GameNames.StageLabel(order)));
        currency.Sprite = isCurrency ? GameArt.Of(reward) : null;
        amount.Text = isCurrency ? reward.AmountText : "";
        monster.Set(isCurrency ? null : reward.Text);
        stars.Count = isCurrency ? 0 : MonsterList.instance.GetMonsterStars(reward.Text);
        Show();
    }
}
