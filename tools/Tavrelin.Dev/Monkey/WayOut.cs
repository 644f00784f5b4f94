/*
 * Searches for the home screen by random but homeward input. Prove repeats Step, waits half a
 * second and calls look, so the caller's checks go on during the search. It ends at home, or when
 * a battle proves to be moving on, and throws after 400 steps.
 */
namespace Tavrelin.Dev;

/// <summary>Proves that plain input leads from wherever the game is to the home screen, or on through a battle.</summary>
sealed class WayOut(Playtest game, Random random, Paws paws, Action look)
{
    const int MostSteps = 400;

    public void Prove()
    {
        var (start, hasMoved) = (Coverage.Place, false);
        for (var steps = 0; !IsHome(); steps++)
        {
            if (steps == MostSteps)
                throw new PlaytestException($"No way out from \"{start}\", only to: {string.Join(" | ", game.Texts)}");
            var couldMove = CanMove();
            // A battle counts as a way on once the board has taken a move and is ready again:
            // ready before a step, busy after it, then ready at a later one.
            if (hasMoved && couldMove)
                return;
            Step();
            hasMoved |= couldMove && !CanMove();
            game.Wait(0.5f);
            look();
        }
    }

    bool CanMove() => Stage.Find<BoardManager>()?.IsEligibleToSwapRune() == true && game.All<Dialog>() is [];

    /// <summary>
    /// The page being current is not enough: its controls must be within reach too, so anything
    /// that covers them means not home yet.
    /// </summary>
    bool IsHome() => Stage.Find<UIManager>() is { } menu && !Initiate.isLoading && menu.IsCurrent(menu.mainPage)
        && game.All<HomeView>() is [var home] && game.CanReach(home.Campaign) && game.CanReach(menu.bottomNav.Monsters);

    void Step()
    {
        if (Initiate.isLoading || ((CanMove() || random.Next(2) == 0) && paws.PlayAlong()))
            return;
        var (menu, dialog) = (Stage.Find<UIManager>(), game.All<Dialog>().LastOrDefault());
        if (dialog is EditNameDialog { CloseButton.Visible: false } naming && game.CanReach(naming.Field))
            game.Type(naming.Field, $"Wren{random.Next(100)}");
        // With a dialog open, its close button decides whether going back is an option below;
        // without one, the presence of the menu does.
        if (dialog is null && menu is not null && game.CanReach(menu.bottomNav.Home) && random.Next(2) == 0)
            paws.Press(menu.bottomNav.Home.WorldCenter);
        else if ((dialog?.CloseButton.Visible ?? menu is not null) && random.Next(4) > 0)
            paws.GoBack();
        // A battle's own controls, such as those of a result that could not be recorded, lead on too.
        else if (dialog is null && (game.Scene == GameManager.SceneName ? random.Next(3) > 0 : random.Next(3) == 0))
            paws.Press(new(0, 690));
        else
            paws.PressControl(homeward: true);
    }
}
