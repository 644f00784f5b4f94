namespace Tavrelin.Game.Shell;

// Handing a summon to the card reveal, and presenting a monster that is new to the player.
public sealed partial class UIManager
{
    public NewCharacterDialog newCharacterDialog => GetDialog<NewCharacterDialog>();
    public GachaConfirmDialog gachaConfirmDialog => GetDialog<GachaConfirmDialog>();

    public void ShowNewCharacterSprite(string shortCode)
    {
        newCharacterDialog.Show(shortCode);
        Run(PlayRibbonEffect(newCharacterDialog.Ribbon));
        Run(SpawnFireWorks());
    }

    void DealCards(List<string> items, List<string> newMonsters)
    {
        var reveal = openCardsScene.Get<OpenCardsScene>();
        (reveal.itemsGet, reveal.newMonsters) = (items, newMonsters);
    }
}
