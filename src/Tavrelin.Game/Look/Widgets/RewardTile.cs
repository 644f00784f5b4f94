/*
 * Shows a reward of any kind on one reusable square tile. The constructor builds the parts once;
 * Set(string) parses the reward and hands it to Set(Reward), which picks the icon's size, the
 * ground and what appears at the bottom edge. Stars and amount share that edge without meeting:
 * stars are for monsters in the catalogue, the amount for plain amounts and equipment. RowOf makes
 * a new tile for each reward.
 */
namespace Tavrelin.Game.Look;

/// <summary>Any reward on a square plate: its picture, and its amount, tier or stars.</summary>
public class RewardTile : Box
{
    readonly BoxStyle plain;
    readonly Box starPlate;

    /// <param name="hasPlate">Without a plate the tile is only the picture and the amount.</param>
    public RewardTile(float size = 130, bool hasPlate = true) : base(new(Color.Clear), size, size)
    {
        // Without a plate, plain keeps the transparent ground just passed to the base.
        plain = hasPlate ? Theme.Card with { Radius = size * 0.18f } : Style;
        HasPlate = hasPlate;
        Style = plain;
        Icon = Add(new Picture(size));
        var text = Theme.Body.OfSize(Math.Max(22, size * 0.22f)) with { OutlineWidth = 4 };
        Amount = Add(new Label(text, size + 16, text.Size * 1.45f).Dock(Side.Bottom, 0, size * 0.02f));
        Stars = Add(new StarRow(size * 0.185f).Dock(Side.Bottom, 0, size * 0.01f));
        // Inserted at 1 so that it comes between the icon and the stars; appended, it would come
        // after the stars that it backs.
        starPlate = Insert(1, new Box(Theme.Pill, size, size * 0.22f).Dock(Side.Bottom).Hidden());
    }

    public RewardTile(string reward, float size = 130, bool hasPlate = true) : this(size, hasPlate) => Set(reward);

    public Reward? Reward { get; private set; }
    public Picture Icon { get; }
    public Label Amount { get; }
    public StarRow Stars { get; }

    bool HasPlate { get; }

    public void Set(string reward) => Set(Reward.Parse(reward));

    public void Set(Reward reward)
    {
        Reward = reward;
        var isMonster = reward.Kind == RewardKind.Monster;
        Icon.Sprite = GameArt.Of(reward);
        Icon.Size = Size * (isMonster ? 0.88f : reward.Kind == RewardKind.Chest ? 0.92f : 0.68f);
        Icon.Y = isMonster || reward.Kind == RewardKind.Chest ? 0 : Height * 0.09f;
        Icon.ClipRadius = isMonster ? Width * 0.13f : null;
        // The catalogue is first asked whether it knows the species. An unknown one gets 0 stars,
        // which also hides the star plate.
        Stars.Count = isMonster && MonsterCatalogue.Find(reward.Word) is not null ? MonsterCatalogue.StarsOf(reward.Word) : 0;
        starPlate.Visible = Stars.Count > 0;
        Amount.Visible = reward.Kind is RewardKind.Amount or RewardKind.Equipment;
        Amount.Bind(() => reward.Kind == RewardKind.Equipment ? GameNames.ShortLevel(reward.Number) : reward.AmountText);
        // Assigned on each call, so a tile that showed a monster loses the element's colours when
        // a plain amount follows.
        Style = !HasPlate ? plain : reward.Kind switch
        {
            RewardKind.Monster => MonsterPortrait.Ground(MonsterList.instance.GetMonsterElement(reward.Word), Width),
            RewardKind.Equipment => EquipmentTile.Ground(reward.Number, Width),
            _ => plain,
        };
    }

    /// <summary>A list of rewards side by side.</summary>
    public static Row RowOf(IEnumerable<string> rewards, float size = 110, float gap = 12) =>
        new(gap, [.. rewards.Select(reward => new RewardTile(reward, size))]);
}
