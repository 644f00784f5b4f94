/*
 * Shows one drawn reward as a card that slides in, builds up if it is rare, and turns over. Fill
 * prepares face, back and aura and can be called again to reuse the card; showing it then starts
 * the slide. Charge and Turn are sequences that do nothing until they are stepped through, and
 * Charge belongs first because Turn starts from the swelling it leaves. The caller keeps
 * IsTurning, which neither sequence checks or sets.
 */
namespace Tavrelin.Game.Economy;

/// <summary>One card of a summon. It flies to its place face down when it is shown, and can be turned once.</summary>
public sealed class SummonCard : Node
{
    const float CardWidth = 200, CardHeight = 281, SlideSeconds = 0.5f, HalfTurnSeconds = 0.25f;

    public string monsterShortCode = "";
    /// <summary>
    /// The slide's destination. OnShown reads it once, so set it before the card is shown.
    /// </summary>
    public float x_position, y_position;
    public bool isFlipped;

    readonly Node body = new();
    readonly Picture front = new(CardWidth, CardHeight);
    readonly Picture backPicture = new(CardWidth, CardHeight);
    Node? aura;
    string element = "";

    public SummonCard() : base(CardWidth, CardHeight) => Add(body.Holding(front, Back.Holding(backPicture)));

    public Button Back { get; } = new(CardWidth, CardHeight);

    public CardGrade? Grade { get; private set; }

    /// <summary>Its turn has begun, and may have ended.</summary>
    public bool IsTurning { get; set; }

    /// <summary>Lays it face down with the face of a summon-list entry, such as "salamander.1.fire".</summary>
    public void Fill(string entry, string kind)
    {
        var parts = entry.Split('.');
        // The first two parts form the reward and the third is the element: "salamander.1.fire"
        // gives "salamander.1" and "fire". With two parts the element stays empty.
        var reward = Reward.Parse(string.Join('.', parts.Take(2)));
        element = parts.ElementAtOrDefault(2) ?? "";
        monsterShortCode = reward.Kind == RewardKind.Monster ? reward.Word : "";
        var stars = monsterShortCode == "" ? 0 : MonsterList.instance.GetMonsterStars(monsterShortCode);

        (IsTurning, Back.IgnoresPointer, body.Emphasis, body.Jitter) = (false, false, 1, default);
        front.Load("summon/card-front-" + (Elements.All.Contains(element) ? element : SummonKind.Normal));
        front.DestroyChildren();
        if (monsterShortCode != "")
            ShowMonster(stars);
        else if (reward.Is("gold") || reward.Is("stones") || reward.Kind == RewardKind.Equipment)
            ShowItem(reward);

        // Clears the old aura and any effects still attached, so it must run before the new aura
        // is added. The list is a copy because destroying a child changes Children.
        foreach (var leftover in Children.Where(child => child != body).ToList())
            leftover.Destroy();
        Grade = CardGrade.Of(stars);
        backPicture.Load(SummonKind.CardBack(Grade == CardGrade.Legendary ? SummonKind.Legendary : kind));
        aura = Grade is null ? null : Add(Grade.CreateAura(Size));
        SetAngle(0);
    }

    /// <summary>The build-up of a rare card; any other has none.</summary>
    public IEnumerable<Wait> Charge() => Grade?.Charge(this, body) ?? [];

    public IEnumerable<Wait> Turn()
    {
        SoundManager.instance.PlayEffect2("Effects/switch");
        yield return Wait.Tween(HalfTurnSeconds, t => SetAngle(90 * t));
        SoundManager.instance.PlayEffect3(Grade is null ? "Effects/match" : "Effects/star");
        SummonEffects.Burst(this, default, Grade?.Color ?? ElementPalette.Of(element).Light, 0.6f + 0.55f * (Grade?.Rank ?? 0));
        // A legendary card comes out of its charge at 1.18, so it jumps to 1.3 and settles to 1.
        // This tween is not waited for and outlasts the second half turn.
        var swollen = body.Emphasis + 0.12f;
        Tween(0.6f, t => body.Emphasis = float.Lerp(swollen, 1, t), Ease.InOut);
        yield return Wait.Tween(HalfTurnSeconds, t => SetAngle(90 + 90 * t));
        isFlipped = true;
    }

    protected override void OnShown()
    {
        isFlipped = false;
        // Scale is kept as the final size because the tween starts from zero; Position at this
        // moment is where the flight begins.
        var (start, end, size) = (Position, new Vector2(x_position, y_position), Scale);
        Tween(SlideSeconds, t =>
        {
            Position = Vector2.Lerp(start, end, t);
            (Rotation, Scale) = (200 * (1 - Ease.Out(t)), size * Ease.Out(t));
        });
    }

    void ShowMonster(int stars)
    {
        var portrait = front.Add(new MonsterPortrait(154).At(0, 42));
        portrait.Set(monsterShortCode, element: element);
        front.Add(new MonsterStars(32).At(0, -54)).Set(monsterShortCode, stars);
        var name = MonsterList.instance.IsShortCodeValid(monsterShortCode) ? MonsterCatalogue.SpeciesOf(monsterShortCode) : "";
        front.Add(new Label(name, Theme.Caption, 174, 36).At(0, -94));
    }

    void ShowItem(Reward item)
    {
        front.Add(new Picture(120) { Sprite = GameArt.Of(item) }.At(0, 24));
        front.Add(new Label(Theme.Body, 166, 40) { Text = item.Kind == RewardKind.Amount ? item.AmountText : "x1" }.At(0, -98));
    }

    /// <summary>Degrees about the upright axis: the back shows up to 90, the face from there on.</summary>
    void SetAngle(float degrees)
    {
        Back.Visible = degrees < 90;
        front.Visible = !Back.Visible;
        // The width is 1 at 0 degrees, about 0.71 at 45, nothing at 90 and 1 again at 180. Without
        // Abs the face would be mirrored after 90.
        body.Scale = new(Math.Abs(MathF.Cos(float.DegreesToRadians(degrees))), 1);
        // The aura is a sibling of the body, so it has to be narrowed separately.
        aura?.Scale = body.Scale;
    }
}
