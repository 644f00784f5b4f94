/*
 * A reusable dialog that Open fills anew for whichever monster is given, then shows. The caller
 * supplies the stats, the ability and the icon, so the same layout serves both sides of the
 * battle.
 */
namespace Tavrelin.Game.Battle;

/// <summary>The details of an enemy or of a team monster: three stats, and its skill if it has one.</summary>
public sealed class BattleDetailDialog : Dialog
{
    readonly MonsterPortrait portrait = new(196);
    readonly Column stats = new(10);
    readonly Box skill = new(Theme.Well, 708, 170);
    readonly Picture skillIcon = new Picture(96).Dock(Side.Left, 16);
    readonly Label description = new Label(Theme.Body.OfSize(28).Left, 560, 150).Dock(Side.Right, 18);

    public BattleDetailDialog() : base("battle_menu") =>
        Body.Add(new Row(28, portrait, stats), skill.Holding(skillIcon, description));

    public void Open(MonsterController monster, (string Stat, int Value)[] values, Ability? ability, Sprite? icon)
    {
        Title.Term = MonsterCatalogue.SpeciesOf(monster.shortCode);
        portrait.Set(monster.shortCode, element: monster.element);
        // Rows are created on each opening, so those of the last monster must be removed or they
        // would pile up.
        stats.DestroyChildren();
        // The array alone decides how many rows appear and in what order.
        foreach (var (stat, value) in values)
            stats.Add(new StatRow(stat, 484, 58)).Set(value);
        (skill.Visible, skillIcon.Sprite, description.Text) = (ability is not null, icon, ability?.aDescription ?? "");
        Show();
    }
}
