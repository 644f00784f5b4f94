/*
 * Draws a tower floor as dimmed scenery under a lock, with its guardian, stars, number and reward.
 * TowerMode2 creates the entries and calls OfferBattle on the current floor and MarkCleared on
 * those below it; a floor above receives neither call and keeps its lock. Both calls go through
 * Unlock, which lights the scenery and removes the lock.
 */
namespace Tavrelin.Game.Modes;

/// <summary>One floor of the tower, with its guardian and its reward. It is locked until told otherwise.</summary>
public sealed class FloorEntry : Node
{
    const float Radius = 26, MarkX = 250;

    /// <summary>
    /// Shared by all entries. Each style is made from it using "with", which copies, so
    /// highlighting one floor leaves the others as they are.
    /// </summary>
    static readonly BoxStyle Frame = new(Color.Clear) { Radius = Radius, Outline = Theme.Ink, OutlineWidth = 4 };

    readonly PlaceBanner scenery;
    readonly Box frame = new Box(Frame with { Trim = Theme.Lilac.WithAlpha(0.5f), TrimWidth = 2 }).Stretched();
    readonly Picture lockMark = new Picture("icons/lock", 88).At(MarkX, 0);

    public FloorEntry(int floor, string guardian, string element, List<Reward> rewards) : base(760, 200)
    {
        Floor = floor;
        scenery = new PlaceBanner(TowerMode2.ChooseBackground(element), Width - 4, Height - 4, Radius);
        scenery.Tint = new Color(0.38f, 0.36f, 0.5f);
        var portrait = new MonsterPortrait(134);
        portrait.Set(guardian, element: element);
        var stars = new MonsterStars(32);
        stars.Set(guardian, MonsterList.instance.GetMonsterStars(guardian));
        var starPlate = new Box(Theme.Pill, 176, 40).Holding(stars);
        var name = new Label(Theme.Title.OfSize(44).Left with { OutlineWidth = 6 }, 290, 60);
        name.Bind(() => $"{Terms.Translate("floor")} {floor}");

        var pay = new Row(14, new Box(Theme.Pill).Stretched()) { Padding = new(18, 8) };
        // Gems come before stones whatever the order of the rewards, and other rewards are not
        // shown here. If a word occurs twice, the last one counts: gems of 10 and then 20 show 20.
        foreach (var word in new[] { "gems", "stones" })
        {
            if (rewards.FindLast(reward => reward.Is(word)) is { } shown)
                pay.Add(new CurrencyLabel(word, 28)).Label.Text = shown.AmountText;
        }

        Add(scenery, frame, portrait.At(-284, 14), starPlate.At(-284, -70));
        Add(name.Dock(Side.Left, 196, 36), pay.Dock(Side.Left, 192, -38));
        // These three share one place, so only one may be visible: the lock goes before either of
        // the others is shown.
        Add(lockMark, ClearedMark.At(MarkX, 0), Play.At(MarkX, 0));
        // Shifts the button's word to leave room for the caption added below.
        Play.Label.Y += 16;
        Play.Add(new Label("tower_free", Theme.Caption, 180, 34).At(0, -26));
    }

    public int Floor { get; }
    public TextButton Play { get; } = new TextButton("fight", Theme.GoldButton, 210, 120).Hidden();
    public Picture ClearedMark { get; } = new Picture("icons/check", 100).Hidden();

    public void OfferBattle(Action start)
    {
        Unlock(Color.White);
        frame.Style = Frame with { Trim = Theme.Yellow, TrimWidth = 6 };
        Play.Clicked = start;
        Play.Show();
    }

    public void MarkCleared()
    {
        Unlock(new Color(0.72f, 0.72f, 0.8f));
        ClearedMark.Show();
    }

    void Unlock(Color light)
    {
        scenery.Tint = light;
        lockMark.Hide();
    }
}
