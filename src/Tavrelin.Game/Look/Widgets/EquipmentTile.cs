namespace Tavrelin.Game.Look;

/// <summary>A piece of equipment on a plate in the colour of its grade, or an empty place for one.</summary>
public class EquipmentTile : Button
{
    const int TiersPerGrade = 3;

    static readonly Color[] grades =
        [.. new uint[] { 0x8b86a8, 0x5fae62, 0x4f8ce6, 0xa55bdc, 0xeb9a26, 0xe0485a }.Select(rgb => Color.Hex(rgb))];

    readonly Box plate = new Box(Theme.Well).Stretched();

    /// <summary>The pointer passes through until <see cref="Pressable"/> gives it an action.</summary>
    public EquipmentTile(float size = 130) : base(size, size)
    {
        IgnoresPointer = true;
        var text = Theme.Body.OfSize(Math.Max(22, size * 0.2f)) with { OutlineWidth = 4 };
        Icon = new Picture(size * 0.72f).At(0, size * 0.06f);
        Tier = new Label(text).Dock(Side.Bottom, 0, size * 0.02f);
        Count = new Label(text.In(Theme.Yellow)).Dock(Side.TopRight, size * 0.06f, size * 0.02f).Hidden();
        Add(plate, Icon, Tier, Count);
    }

    public EquipmentTile(string type, int tier, float size = 130) : this(size) => Set(type, tier);

    public Picture Icon { get; }
    public Label Tier { get; }
    public Label Count { get; }

    public static BoxStyle Ground(int tier, float size)
    {
        var color = grades[Math.Clamp((tier - 1) / TiersPerGrade, 0, grades.Length - 1)];
        var (top, bottom) = (Color.Lerp(color, Theme.Ink, 0.25f), Color.Lerp(color, Theme.Ink, 0.65f));
        return Theme.Plate(top, bottom, size * 0.18f) with { Trim = color, TrimWidth = 3 };
    }

    /// <param name="count">Shown in the corner when given.</param>
    public void Set(string type, int tier, int? count = null)
    {
        plate.Style = Ground(tier, Width);
        Icon.Sprite = GameArt.Equipment(type, tier);
        Tier.Bind(() => GameNames.ShortLevel(tier));
        Count.Text = $"x{count}";
        Count.Visible = count is not null;
    }

    /// <summary>Shows the outline of the type that belongs here.</summary>
    public void SetEmpty(string type)
    {
        plate.Style = Theme.Well;
        Icon.Load($"EquipmentPrefabs/{type}/empty");
        Tier.Text = "";
        Count.Hide();
    }

    public EquipmentTile Pressable(Action clicked)
    {
        (Clicked, IgnoresPointer) = (clicked, false);
        return this;
    }
}
