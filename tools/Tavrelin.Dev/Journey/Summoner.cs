/*
 * Summons for as long as Choose names a button that the player's holdings allow, judging them
 * afresh in each round.
 */
namespace Tavrelin.Dev;

/// <summary>Spends gems, scrolls, orbs and fame in the summon hall, once the tutorial has shown it.</summary>
sealed class Summoner(Playtest game, Navigator navigator) : IErrand
{
    public void Run()
    {
        while (TutorialManager.IsComplete("gacha") && Choose() is not null)
        {
            var hall = navigator.GoToSummonHall();
            // Choosing again in the hall takes in whatever changed on the way there.
            if (Choose()?.Invoke(hall) is not { } button)
                continue;
            if (button == hall.LegendaryOne)
                button = game.Click(button).Wait(0.2f).Menu.gachaConfirmDialog.Confirm;
            navigator.Press(button);
        }
    }

    /// <summary>
    /// The first arm that fits wins, and one slot stays free: with a maxInventory of 50, summoning
    /// stops at 49 monsters.
    /// </summary>
    Func<SummonHallView, Button>? Choose() => game.PlayerData switch
    {
        var player when game.Get<BackendManager>().monsterData.Count >= player.maxInventory - 1 => null,
        { legendaryOrbs: >= SummonPrice.Orbs } => hall => hall.LegendaryOne,
        { premiumScrolls: > 0 } or { gems: >= SummonPrice.Gems } => hall => hall.PremiumOne,
        _ when !TutorialManager.IsComplete("addTeamMember") => null,
        { dailyGacha: 0 } => hall => hall.openCheapGachaBtn,
        { famePoints: >= SummonPrice.Fame } => hall => hall.openNormalGachaBtn,
        _ => null,
    };
}
