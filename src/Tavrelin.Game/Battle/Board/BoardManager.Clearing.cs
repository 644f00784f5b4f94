/*
 * Runs the clearing as a loop: DestroyMatches clears one group at a time, searching afresh after
 * each, then refills the board and starts over until nothing matches, when the team attacks.
 * ClearGroup tallies the group, counts the combo and bursts its runes through ExplodeRune, or
 * leaves that to StrikeLightning when one is enchanted. The combo runs on through all groups and
 * refills of the move.
 */
namespace Tavrelin.Game.Battle;

// The clearing that follows a move: group after group, then the refill, until no line is left.
public sealed partial class BoardManager
{
    /// <summary>By element, the cell of a matched enchanted rune whose lightning is still to strike.</summary>
    readonly Dictionary<string, Board> matchedEnchantedCells = [];

    public List<Rune> FindMatch() => ReadGrid().FindMatch().ConvertAll(RuneAt);

    public List<List<Rune>> FindGroupMatch() => ReadGrid().FindGroups().ConvertAll(group => group.ConvertAll(RuneAt));

    /// <summary>
    /// Every rune of the group must still be in play, since the -1 of a missing one would give a
    /// wrong cell.
    /// </summary>
    public Board FindPositionToCreateEnchantedRune(List<Rune> group) =>
        board[RuneGrid.EnchantedCell(group.ConvertAll(rune => CheckRuneRow(rune) * cols + CheckRuneColumn(rune)))];

    /// <summary>-1 for a rune that is not in play.</summary>
    public static int CheckRuneRow(Rune rune) => rune.Cell?.Rune == rune ? rune.Cell.Row : -1;

    /// <summary>-1 for a rune that is not in play.</summary>
    public static int CheckRuneColumn(Rune rune) => rune.Cell?.Rune == rune ? rune.Cell.Column : -1;

    public static bool IsHaveMonsterWithElement(string element) => Battle.monsterStatus.Any(m => m?.element == element);

    /// <summary>Forgets what the turn has cleared.</summary>
    public void ResetTallies()
    {
        foreach (var kind in elementDamages.Keys)
            elementDamages[kind] = runeTypesCount[kind] = 0;
        scene.Team.HealText.Clear();
    }

    Rune RuneAt(int cell) => board[cell].Rune!;

    IEnumerable<Wait> DestroyMatches()
    {
        combo = 0;
        isExplodeAllRunes = false;
        while (FindMatch().Count > 0)
        {
            isAbleToPlayHitEnemySFX = false;
            // Boxed runes do not burst, so a group of nothing else would be cleared for ever.
            while (FindGroupMatch().Find(group => !group.TrueForAll(rune => rune.isBoxed)) is { } group)
                yield return Wait.For(ClearGroup(group));
            isAbleToPlayHitEnemySFX = true;
            foreach (var rune in Runes)
                rune.SetHighlight(false);
            yield return Wait.Seconds(0.1f);
            yield return Run(DropNewRunes());
        }
        isExplodeAllRunes = true;
        Battle.Run(Battle.PlayerAttack());
    }

    IEnumerable<Wait> ClearGroup(List<Rune> group)
    {
        var element = group[0].element;
        Tally(element, group.Count);
        // This comes before the bursts because the cell is worked out from runes in play. The new
        // rune waits behind the old one as the cell's second child.
        if (group.Count >= 5)
            FindPositionToCreateEnchantedRune(group).Add(TakeRune(element, isEnchanted: true).At(0, 0)).Show();
        Battle.isExtraTurn |= group.Count >= 4;

        var holdsEnchanted = group.Exists(rune => rune.isEnchanted);
        foreach (var rune in group)
        {
            AddCombo();
            // Hearts add to the tally: a group's 75 and three runes of 100 make 75 + 3 * 50 = 225.
            // For an element the team has, a rune of 100 at combo 5 becomes 120.
            var damage = rune.GetDamage();
            if (element == Elements.Heart)
                elementDamages[element] += 2 * damage - 150;
            else if (elementDamages.GetValueOrDefault(element) >= 100)
                damage = BattleMath.WithComboBonus(damage, combo);
            // When the group holds an enchanted rune, nothing bursts in this loop; the lightning
            // below bursts the group along with the rest of its element.
            NoteIfEnchanted(rune);
            if (!holdsEnchanted)
                ExplodeRune(rune, damage);
        }
        if (matchedEnchantedCells.TryGetValue(element, out var source))
            yield return Wait.For(StrikeLightning(element, source, group));
        IncreaseAttack(element);
        yield return Wait.Seconds(0.3f);
        // Otherwise a later group of this element would strike again from the old cell.
        matchedEnchantedCells.Clear();
    }

    void Tally(string element, int count)
    {
        // The 100 is set, not added: it marks an element that the team has, which ClearGroup
        // checks before giving the combo bonus.
        if (IsHaveMonsterWithElement(element))
            elementDamages[element] = 100;
        else if (element == Elements.Heart)
            elementDamages[element] += 75;
        runeTypesCount[element] = runeTypesCount.GetValueOrDefault(element) + count;
    }

    void NoteIfEnchanted(Rune rune)
    {
        // TryAdd keeps the first cell, so two enchanted runes in a group still strike once.
        if (rune.isEnchanted)
            matchedEnchantedCells.TryAdd(rune.element, rune.Cell!);
    }

    IEnumerable<Wait> StrikeLightning(string element, Board source, List<Rune> group)
    {
        var targets = Runes.Where(rune => rune.element == element && rune.Cell != source).Except(group);
        // The list is filled at once, so the bolts show before the wait and the same ones are
        // hidden after it.
        List<LightningBolt> bolts = [.. targets.Select(rune => LightningBolt.Strike(source, rune.Cell!, element))];
        yield return Wait.Seconds(0.3f);
        bolts.ForEach(bolt => bolt.Hide());
        // These bursts take the plain damage, without the combo bonus, and do not raise the combo.
        foreach (var rune in Runes.Where(rune => rune.element == element))
            ExplodeRune(rune, rune.GetDamage());
    }

    void AddCombo()
    {
        combo++;
        scene.Hud.ShowCombo(combo);
    }
}
