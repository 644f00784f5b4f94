namespace Tavrelin.Game.Battle;

/// <summary>The emblem of an enemy's skill. The skill adds its particulars: up to two small badges, or a figure.</summary>
public sealed class EnemySkillIcon : Node
{
    const float Side = 100, BadgeSide = 56;

    readonly Picture emblem;
    readonly Picture badge = new(BadgeSide);
    readonly Picture secondBadge = new(BadgeSide);
    readonly Label figure = new(Theme.Body.OfSize(40));

    /// <param name="type">The skill record's type. An unknown one gets the emblem of a ban.</param>
    public EnemySkillIcon(string? type) : base(Side, Side)
    {
        emblem = new Picture("skills/" + EmblemOf(type), Side);
        Add(emblem, badge.At(-32, 32), secondBadge.At(32, 32), figure.At(0, 44));
        // A skill about every element but one shows that one struck through.
        if (type?.Contains("Non", StringComparison.Ordinal) == true)
        {
            var stroke = new BoxStyle(Color.White) { Radius = 7, Outline = Theme.Ink, OutlineWidth = 3 };
            badge.Add(new Box(stroke, BadgeSide + 4, 13) { Rotation = 45 });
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
