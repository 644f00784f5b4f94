/*
 * Lets the player pick materials for a trade offer from the owned monsters of the required grade.
 * Show stores the offer and Rebuild lists the candidates; a tap on a card then adds or removes its
 * monster, and ShowChoice redraws the count and the cards. The dialog spends nothing: TradeMonster
 * sets the action of Confirm and reads materialMonsters when it is pressed.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The choice of the monsters to give for one offer.</summary>
public sealed class TradeDialog : Dialog
{
    public readonly List<MonsterData> materialMonsters = [];

    /// <summary>
    /// Null until the first Show, which must come before Rebuild or any change of the choice.
    /// </summary>
    TradeTerms? offer;

    public TradeDialog() : base("trade_title", 860)
    {
        Body.Add(materialSelectedNumberText);
        Body.Add(new Box(Theme.Well, InnerWidth, materialsContent.Height + 8).Holding(materialsContent));
        Body.Add(new Row(24, Price, Confirm));
    }

    public Label materialSelectedNumberText { get; } = new(Theme.Body.OfSize(34), 780, 52);
    public TradePrice Price { get; } = new(440, 92);
    public TextButton Confirm { get; } = new("trade_confirm", Theme.GoldButton);

    public CardGrid<MonsterData, MonsterCard> materialsContent { get; } =
        new(860, 4, new(190, MonsterCard.CellHeight), () => new(), "trade_no_materials");

    public void Show(TradeTerms chosenOffer)
    {
        offer = chosenOffer;
        Price.Set(offer);
        materialsContent.Offset = 0;
        Rebuild();
        Show();
    }

    /// <summary>Lists the monsters of the offer's grade, with none chosen.</summary>
    public void Rebuild()
    {
        // Emptied before the list is filled, so that no card is drawn as chosen.
        materialMonsters.Clear();
        var owned = Backend.monsterData;
        materialsContent.Fill(owned.Where(monster => monster.stars == offer!.MaterialStars), ShowCard);
        ShowChoice();
    }

    public void AddMonsterToMaterials(MonsterData monster)
    {
        // Extra taps are ignored: with 5 needed and 5 chosen, a sixth changes nothing until one is
        // removed.
        if (materialMonsters.Count >= offer!.MaterialNumbers)
            return;
        materialMonsters.Add(monster);
        ShowChoice();
    }

    public void RemoveMonsterFromMaterials(MonsterData monster)
    {
        materialMonsters.Remove(monster);
        ShowChoice();
    }

    void ShowChoice()
    {
        materialSelectedNumberText.Text =
            $"{Terms.Translate("เลือกมอนสเตอร์สำหรับแลกเปลี่ยน ")}{materialMonsters.Count} / {offer!.MaterialNumbers}";
        // Runs ShowCard again, which swaps each card's tap between adding and removing.
        materialsContent.Refresh();
    }

    void ShowCard(MonsterCard card, MonsterData monster)
    {
        // Monsters in a team stay in the list but are dimmed and cannot be tapped, so they never
        // become materials through a card.
        var (isInUse, isChosen) = (Inventory.IsInTeam(monster), materialMonsters.Contains(monster));
        card.Set(monster);
        card.IsSelected = card.CheckMark.Visible = isChosen;
        card.IsDimmed = isInUse;
        card.interactable = card.Reacts = !isInUse;
        card.onClick = isChosen ? () => RemoveMonsterFromMaterials(monster) : () => AddMonsterToMaterials(monster);
        if (!isInUse)
            return;
        // Replaces the level that card.Set has just written, so it must come after it.
        card.Level.Bind(() => Terms.Translate("ใช้งานอยู่"));
        card.Level.Tint = Color.White;
    }
}
