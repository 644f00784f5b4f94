/*
 * Shows the results of a summon as cards to turn over, then offers the way back or another summon.
 * OnShown prepares the repeat button and deals the cards; each turn, tapped singly or started by
 * OpenAllCards, runs OpenCardAnimate, and the last one to end calls Finale. The itemsGet list must
 * be filled before the screen is shown, since its length gives both the number of cards and the
 * number of pulls to repeat. It is emptied when the screen is hidden.
 */
namespace Tavrelin.Game.Economy;

/// <summary>Reveals a summon that is already booked, card by card, and offers the same summon again.</summary>
[MenuScreen(nameof(UIManager.openCardsScene))]
public sealed class OpenCardsScene() : SummonCounter<OpenCardsView>(new())
{
    const int PiggyBankOrbsPerCard = 10, MostPiggyBankOrbs = 300;

    /// <summary>The run record's own lists: what is removed here is gone there.</summary>
    public List<string> itemsGet = [], newMonsters = [];

    public int allActiveCards, cardsOpenedCount;
    /// <summary>
    /// True until the cards are dealt; meanwhile taps on cards and on the open-all button do
    /// nothing.
    /// </summary>
    public bool isAnimatingCard = true;

    public List<SummonCard> cards => View.cards;

    public void OpenCard(SummonCard card)
    {
        // A card already turning is refused, otherwise it would be counted twice and the finale
        // would come early.
        if (!isAnimatingCard && !card.IsTurning)
            Run(OpenCardAnimate(card, card.monsterShortCode, shouldShowNewMonSprite: true));
    }

    public void OpenAllCards()
    {
        if (isAnimatingCard)
            return;
        View.openAllBtn.Hide();
        // Only the dealt cards are taken, since the view holds more than a small summon uses.
        // Cards the player has already tapped are left to finish by themselves.
        foreach (var card in cards.Take(allActiveCards).Where(card => !card.IsTurning))
            Run(OpenCardAnimate(card, card.monsterShortCode, shouldShowNewMonSprite: false));
    }

    public void BackButton() => Menu.ShowGachaList();

    public void OpenStepUpGacha(int numberToOpen, int selectedStepGacha)
    {
        RunRecord.selectedStepGacha = selectedStepGacha;
        Order(SummonKind.Step, numberToOpen);
    }

    protected override void OnCreated()
    {
        View.openAllBtn.Clicked = OpenAllCards;
        View.backButton.Clicked = BackButton;
        foreach (var card in cards)
            card.Back.Clicked = () => OpenCard(card);
    }

    protected override void OnShown()
    {
        View.piggyBankGroup.Hide();
        View.openAllBtn.Hide();
        cardsOpenedCount = 0;
        SetUpSummonAgain(itemsGet.Count);
        if (RunRecord.gachaType is SummonKind.Premium or SummonKind.Step)
            AddOrbsToPiggyBank(itemsGet.Count * PiggyBankOrbsPerCard);
        Run(DealCards());
    }

    protected override void OnHidden()
    {
        itemsGet.Clear();
        View.backButton.Hide();
        View.summonAgainBtn.Hide();
    }

    void AddOrbsToPiggyBank(int amount)
    {
        // The saved orbs stop at the limit: ten cards add 100, but from 250 they reach only 300.
        Player.piggyBankOrbs = Math.Min(Player.piggyBankOrbs + amount, MostPiggyBankOrbs);
        View.piggyBankGroup.ShowShare(Player.piggyBankOrbs, MostPiggyBankOrbs);
        Backend.SavePlayerData();
    }

    static void ZoomUp(Node button)
    {
        button.Scaled(0.2f).Show();
        button.ScaleTo(1, 0.3f);
    }

    void SetUpSummonAgain(int pulls)
    {
        // Handler, icon and amount are chosen together, so the button shows the price of the order
        // it places. A premium repeat shows scrolls only if they cover all pulls, otherwise gems;
        // the last case serves the step-up summon.
        var again = View.summonAgainBtn;
        (again.Clicked, again.Price.Icon.Sprite, again.Price.Amount) = RunRecord.gachaType switch
        {
            SummonKind.Normal => ((Action)(() => OpenNormalGacha(pulls)), Menu.famePointIcon, SummonPrice.InFame(pulls)),
            SummonKind.Premium when Player.premiumScrolls >= pulls =>
                (() => OpenPremiumGacha(pulls), Menu.premiumScrollIcon, pulls),
            SummonKind.Premium => (() => OpenPremiumGacha(pulls), Menu.gemIcon, SummonPrice.InGems(pulls)),
            SummonKind.Legendary => (() => OpenLegendaryGacha(pulls), GameArt.Resource("legendaryOrbs"), SummonPrice.Orbs),
            _ => (() => OpenStepUpGacha(pulls, RunRecord.selectedStepGacha), Menu.gemIcon, pulls * SummonPrice.Gems),
        };
    }

    IEnumerable<Wait> DealCards()
    {
        isAnimatingCard = true;
        allActiveCards = View.SetCards(itemsGet, RunRecord.gachaType);
        yield return Wait.Seconds(0.5f);
        isAnimatingCard = false;
        // With a single card there is nothing to open together.
        View.openAllBtn.Visible = itemsGet.Count > 1;
    }

    IEnumerable<Wait> OpenCardAnimate(SummonCard card, string shortCode, bool shouldShowNewMonSprite)
    {
        card.IsTurning = card.Back.IgnoresPointer = true;
        card.BringToFront();
        yield return Wait.For(card.Charge());
        // Remove is true only if the code was still listed, and it takes the entry out, so one
        // entry announces a new monster once. OpenAllCards passes false and skips these
        // announcements.
        if (shouldShowNewMonSprite && newMonsters.Remove(shortCode))
            Menu.ShowNewCharacterSprite(shortCode);
        View.Resound(card.Grade);
        yield return Wait.For(card.Turn());
        // Several cards may turn at once, so the count rises only when a turn has ended; the card
        // that completes it starts the finale.
        if (++cardsOpenedCount == allActiveCards)
            Finale();
    }

    void Finale()
    {
        // Drops the new monsters that were not announced, so they do not carry over into the next
        // summon.
        newMonsters.Clear();
        View.Hint.Visible = View.openAllBtn.Visible = false;
        ZoomUp(View.backButton);
        var isLastStep = RunRecord is { gachaType: SummonKind.Step, currentGachaStep: >= StepUpGacha.Finished };
        // After the last step there is nothing to repeat, so the back button stands alone in the
        // centre; otherwise it moves left to make room for the second button.
        View.backButton.X = isLastStep ? 0 : -215;
        if (!isLastStep)
            ZoomUp(View.summonAgainBtn);
    }
}
