namespace Tavrelin.Game.Battle;

/// <summary>The emblem of an enemy's skill. The skill adds its particulars: up to two small badges, or a figure.</summary>
public sealed class EnemySkillIcon : Node
{
    const float FullSide = 100;

    readonly Picture emblem;
    readonly Picture badge;
    readonly Picture secondBadge;
    readonly Label figure;

    /// <param name="type">The skill record's type. An unknown one gets the emblem of a ban.</param>
    /// <param name="side">The side of the emblem before the battle scales it.</param>
    /// <param name="drop">How far below its place it is drawn, in the same units.</param>
    public EnemySkillIcon(string? type, float side = FullSide, float drop = 0) : base(side, side)
    {
        var unit = side / FullSide;
        // A small emblem keeps its badges and its figure lower, within the line of badges that it shares.
        var (badgeSide, badgeY, figureY) = side < FullSide ? (50 * unit, 20 * unit, 24 * unit) : (56 * unit, 32 * unit, 44 * unit);
        emblem = new Picture("skills/" + EmblemOf(type), side);
        (badge, secondBadge) = (new(badgeSide), new(badgeSide));
        figure = new(Theme.Body.OfSize(40 * unit));
        Add(new Node(side, side).At(0, drop).Holding(
            emblem, badge.At(-32 * unit, badgeY), secondBadge.At(32 * unit, badgeY), figure.At(0, figureY)));
        // A skill about every element but one shows that one struck through.
        if (type?.Contains("Non", StringComparison.Ordinal) == true)
        {
            var stroke = new BoxStyle(Color.White) { Radius = 7 * unit, Outline = Theme.Ink, OutlineWidth = 3 * unit };
            badge.Add(new Box(stroke, badgeSide + 4 * unit, 13 * unit) { Rotation = 45 });
        }
    }

    public Sprite? Emblem => emblem.Sprite;
    public Sprite? Badge { get => badge.Sprite; set => badge.Sprite = value; }
    public Sprite? SecondBadge { get => secondBadge.Sprite; set => secondBadge.Sprite = value; }
    public string Figure { get => figure.Text; set => figure.Text = value; }

    static string EmblemOf(string? type) => type switch
    {
        nameof(DamageCapAtXPerTurn) => nameof(BlockXHitsEachTurn),
        nameof(RecoveryDebuff) => nameof(DebuffAttackElement),
        nameof(HealOnElementDissolve) => nameof(HealIfAttackedWithElement),
        nameof(HealOnNonElementDissolve) => nameof(HealIfAttackedWithNonElement),
        nameof(HpDepleteTo1) => nameof(HpDepletePercent),
        _ => AbilityFactory.EnemyTypes.Contains(type) ? type! : nameof(BanRune),
    };
}
