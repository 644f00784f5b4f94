namespace Tavrelin.Game.Shell;

// What the menu sets on the inventory and on the battle team.
public sealed partial class UIManager
{
    void SetBattleTeamButton(bool attack)
    {
        var view = totalStatScene5Mons.Get<BattleTeamView>();
        (view.attack_btn.Visible, view.save_btn.Visible) = (attack, !attack);
    }

    void SetMonsterInventoryText(string text)
    {
        inventory.Find<InventoryView>()?.capacityText.Text = text;
        totalStatScene5Mons.Find<BattleTeamView>()?.capacityText.Text = text;
    }
}
