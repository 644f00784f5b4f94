/*
 * Presents the dungeons of a stage as rows in a dialog. The dialog supplies an empty column, and
 * each row builds itself completely from one DungeonData in its constructor. A row does not follow
 * later changes to its data, so new stars or a new next dungeon call for new rows.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The open dungeons of one stage.</summary>
public sealed class SubStageDialog : Dialog
{
    public SubStageDialog() : base("stage")
    {
        // It is open after most battles, so the tabs stay within reach.
        Backdrop.Sized(Stage.Width, Stage.Height - BottomBar.BarHeight).Dock(Side.Top);
        Body.Add(content);
    }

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
        Add(new DungeonStars(46) { Count = dungeon.stars, Visible = dungeon.stars != 0 }.Dock(Side.Left, 152, -28));
        // This marker takes almost the same place as the stars above, so the two stay apart only
        // while the next dungeon has no stars.
        Add(Marker("dungeon_next", Theme.GreenButton, isNext).Dock(Side.Left, 156, -30));
        // Marks each order that divides evenly by PerStage, which is the last dungeon of a stage
        // when orders count from 1.
        Add(Marker("dungeon_boss", Theme.RedButton, dungeon.order % CampaignMap.PerStage == 0).Dock(Side.Right, 158));
        var cost = new CurrencyLabel("stamina", 32) { Amount = dungeon.stamina };
        Add(new Box(Theme.Pill, 124, 64).Holding(cost).Dock(Side.Right, 20));
    }

    public DungeonData Dungeon { get; }
    public bool IsNext { get; }

    static Box Marker(string term, BoxStyle color, bool isShown) =>
        new Box(color with { Radius = 99, Lip = 0, Shadow = 0 }, 128, 46) { Visible = isShown }
            .Holding(new Label(term, Theme.Caption, 112, 40));
}
