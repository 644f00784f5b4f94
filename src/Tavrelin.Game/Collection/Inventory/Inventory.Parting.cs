/*
 * Each action works on the monster held in Menu.monA, and does nothing to it when that is null.
 * Selling runs as a chain: ShowConfirmToSellDialog applies the refusals, SellMonster asks with the
 * price, and ReallySellMonster pays, removes the monster and moves the selection on.
 * MoneyGotFromMon supplies both the price shown and the gold paid. Leaving the teams goes through
 * a server request, after which the screen is reopened if it is still the current one.
 */
namespace Tavrelin.Game.Collection;

// Locking a monster, selling it and taking it out of its teams.
public sealed partial class Inventory
{
    const int PreciousStars = 4;

    /// <summary>
    /// Doubles per star within 2 to 6: two stars give 250 &lt;&lt; 1 = 500, six give 250 &lt;&lt; 5
    /// = 8000. A count outside that range falls back to 250, which also keeps the shift from going
    /// negative.
    /// </summary>
    public static int MoneyGotFromMon(MonsterData m) => m.stars is >= 2 and <= 6 ? 250 << (m.stars - 1) : 250;

    public static bool IsInTeam(MonsterData m) => Player.AllTeams.Any(team => team.Contains(m.objectId));

    public void ToggleLock()
    {
        if (Menu.monA is not { } monster)
            return;
        monster.isLocked = monster.isLocked == 1 ? 0 : 1;
        Detail.ShowLock(monster.isLocked == 1);
        View.monsterContent.Refresh();
        Backend.UpdateMonster(monster.objectId, 0, monster.isLocked, 0);
    }

    /// <summary>
    /// The order matters: the last monster, a locked one and a team member are turned away before
    /// any question is asked. Below four stars the price dialog follows at once; from four up, an
    /// extra question comes first.
    /// </summary>
    public void ShowConfirmToSellDialog()
    {
        if (Menu.monA is not { } monster)
            Backend.SendDebugMessage("monA is null at inventory scene");
        else if (Backend.monsterData.Count == 1)
            Backend.SendDebugMessage("player try to sell last monster");
        else if (monster.isLocked == 1)
            Menu.ShowMessageDialog("cannot_sell_locked_monster");
        else if (IsInTeam(monster))
            Menu.ShowMessageDialog("cannot_sell_monster_in_team");
        else if (monster.stars < PreciousStars)
            SellMonster(monster);
        else
            Menu.GetDialog<SellHighStarsDialog>().Ask(monster, () => SellMonster(monster));
    }

    public void SellMonster(MonsterData monster)
    {
        var dialog = Menu.GetDialog<SellDialog>();
        dialog.Price.Label.Text = Numbers.Plain(MoneyGotFromMon(monster));
        dialog.Ask(monster, () => ReallySellMonster(monster));
    }

    public void ReallySellMonster(MonsterData monster)
    {
        var price = MoneyGotFromMon(monster);
        var receipt = Menu.GetDialog<ReceiveRewardsDialog>();
        receipt.ShowSlot(Reward.Parse($"{price}.gold"));
        receipt.Show();
        SoundManager.instance.PlayEffect("Effects/coin");

        Backend.AddGold(price, "sellMonster");
        Backend.SavePlayerData();
        UpdateCurrencyText();
        // Removed before the capacity text and the list are rebuilt, since both read
        // Backend.monsterData.
        Backend.monsterData.Remove(monster);
        Backend.RemoveMonster(monster.objectId);
        View.capacityText.Text = MonsterSorting.Capacity;
        ShowMonsterInventory();
        // Index 0 exists because ShowConfirmToSellDialog refuses to sell when one monster is left.
        SetSelectedMonster(Backend.monsterData[0]);
    }

    public void ConfirmToRemoveFromAllTeams(string monsterID) => Menu.GetDialog<RemoveFromTeamsDialog>()
        .Ask(Menu.GetMonsterDataFromID(monsterID), () => RemoveMonsterFromAllTeams(monsterID));

    public void RemoveMonsterFromAllTeams(string monsterID) =>
        Menu.Request(new ServerEvent("Remove_Mon_From_All_Teams").With("monsterID", monsterID), book: _ =>
            Player.ReplaceInTeams(monsterID, TeamData.EmptyPosition), onSuccess: _ =>
        {
            if (Menu.IsCurrent(Menu.inventory))
            {
                Menu.inventory.Hide();
                Menu.inventory.Show();
            }
            Menu.ShowMessageDialog("removed_from_team_complete");
        });
}
