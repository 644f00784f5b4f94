/*
 * Swaps the team on the team screen when a better one is owned, then sells monsters until ten
 * places are free. The team comes first, because selling spares only its members. All presses go
 * through the Navigator or are followed by its Proceed, so that the Autopilot can answer what
 * comes up.
 */
namespace Tavrelin.Dev;

/// <summary>Keeps the best monsters in the team, and sells the least when room runs short.</summary>
sealed class Captain(Playtest game, Navigator navigator) : IErrand
{
    const int RoomKept = 10;

    readonly Roster roster = new(game);

    public void Run()
    {
        if (roster.BestTeam.Except(roster.Team).Any())
            ChangeTeam();
        while (roster.Owned.Count > game.PlayerData.maxInventory - RoomKept)
            Sell(roster.Owned.Where(monster => !Inventory.IsInTeam(monster)).MinBy(Roster.Promise)!);
    }

    void ChangeTeam()
    {
        navigator.Press(navigator.GoToDungeon(game.PlayerData.dungeon + 1).EditTeam);
        if (!game.Menu.IsCurrent(game.Menu.totalStatScene5Mons))
            return;
        var (team, best) = (roster.Team, roster.BestTeam);
        // Those who leave are tapped before those who join, so the team never has to hold both.
        foreach (var monster in team.Except(best).Concat(best.Except(team)))
            navigator.TapCard(monster);
        navigator.Press(game.Find<BattleTeamView>().save_btn);
    }

    void Sell(MonsterData monster)
    {
        var inventory = navigator.GoToInventory();
        game.Click(inventory.monsterTab);
        navigator.TapCard(monster);
        game.Click(inventory.Detail.Sell);
        // Confirmed before Proceed, since the DialogReader would only close this question.
        while (game.All<ConfirmDialog>() is [.., var question])
            game.Click(question.Confirm);
        navigator.Proceed();
        // Without this check, Run's loop would pick the same monster again without end.
        if (roster.Owned.Contains(monster))
            throw new PlaytestException($"{monster.shortCode} could not be sold.");
    }
}
