/*
 * Decides how a battle ends and sends the player onwards. CheckIfStageClear, CheckIfGameOver, Yes
 * and EndTurnTask set gameOver before they start a closing coroutine, and they test it first,
 * which keeps a second ending from starting. The closing coroutines then branch on
 * RunRecord.gameType: the campaign records dungeonResult, duels go through EndDuel, and other
 * modes report to BattleResults or just fade to the main scene.
 */
namespace Tavrelin.Game.Battle;

// The four ways a battle ends: victory, defeat, the last turn, and leaving. The first to set gameOver decides.
public sealed partial class GameManager
{
    /// <summary>
    /// Set when the player leaves and not by victory or defeat, so AddChest can still grant a chest
    /// after a win.
    /// </summary>
    bool hasLeft;

    /// <summary>When the wave is gone, brings the next one or wins the battle.</summary>
    public void CheckIfStageClear()
    {
        // With no hit points left the defeat takes precedence, even if the last enemy fell too.
        // The transition flag keeps repeated calls, such as those of AwaitWave, from ending the
        // same wave twice.
        if (enemies.Count > 0 || currentHp <= 0 || isTransitionBetweenWave || gameOver)
            return;
        View.Team.SetTouchable(false);
        // With three waves, a currentWave of 3 wins the battle, while 2 leads to EndWave.
        gameOver = currentWave >= enemiesData.Count;
        Run(gameOver ? GameClear() : EndWave());
    }

    // A fade that is asked for while the opening one still runs would be dropped.
    public void Menu() => View.Menu.Visible = !Initiate.isLoading;

    public void ShowMessageDialog(string term)
    {
        View.Message.Message.Term = term;
        View.Message.Show();
    }

    /// <summary>Leaves the battle, which counts as a loss in the campaign, the arena and the guild war.</summary>
    public void Yes()
    {
        // A play test may pass although the battle is over, because EndDuel closes a finished test
        // duel through this method.
        if (gameOver && !RunRecord.isPlayTest)
            return;
        // A player without a display name cannot leave a running battle.
        if (!gameOver && Player.displayName == "")
        {
            ShowMessageDialog("cannot_escape");
            return;
        }
        gameOver = hasLeft = true;
        View.Report.Show();
        Analytics.OnLevelFailed(Dungeon.order);
        if (RunRecord.gameType == GameTypes.Dungeon)
        {
            Run(LoseDungeon());
        }
        else if (IsPlayerBattle && !RunRecord.isPlayTest)
        {
            BattleResults.SendDuelResult("lose");
        }
        else
        {
            // Only a play test gets here with a player battle. It sends no result, so the
            // opponent's mark is cleared by hand.
            if (IsPlayerBattle)
                (Player.opponentID, Player.isPlayArena) = ("", 0);
            BattleResults.FadeTo("main");
        }
    }

    void ConfirmLeaving()
    {
        // The menu may still be open when the battle ends. Yes alone would let a play test through
        // a second time.
        if (!gameOver)
            Yes();
    }

    IEnumerable<Wait> GameClear()
    {
        yield return Wait.Seconds(2);
        Sounds.MuteMusic();
        Sounds.PlayEffect(clearSound);
        BattlePool.Play(BattleEffects.Confetti, default);
        yield return Wait.For(View.Verdict.Proclaim(isVictory: true));
        yield return Wait.Seconds(0.5f);
        if (RunRecord.gameType == GameTypes.Dungeon)
        {
            RunRecord.dungeonResult = "win";
            if (Dungeon.order == 0)
                Analytics.OnCompleteFirstGame();
            // The campaign goes on to its closing story without showing the report.
            Backend.LoadStory("end");
            yield break;
        }
        View.Report.Show();
        // A play test is free and unreported: the backend would not know of the tasks that it completed.
        if (!RunRecord.isPlayTest)
            BattleResults.CountVictory();
        if (IsPlayerBattle)
            WinOtherPlayer();
        else if (RunRecord.gameType == GameTypes.SpecialDungeon)
            BattleResults.SendSpecialDungeonResult(RunRecord.specialDungeonDay);
        else
            BattleResults.SendEventModeResult("win");
    }

    IEnumerable<Wait> CheckIfGameOver()
    {
        if (currentHp > 0 || gameOver)
            yield break;
        // Set before the first wait, so further blows that land during the defeat's show find the
        // battle already decided.
        gameOver = true;
        Sounds.MuteMusic();
        Sounds.PlayEffect2("Effects/defeat");
        // The verdict plays alongside the two second wait, unlike in GameClear, which waits for it
        // to finish.
        Run(View.Verdict.Proclaim(isVictory: false));
        yield return Wait.Seconds(2);
        if (RunRecord.gameType == GameTypes.Dungeon)
        {
            Run(LoseDungeon());
        }
        else if (RunRecord.gameType == GameTypes.SpecialDungeon)
        {
            // A lost special dungeon shows no report and sends no result.
            BattleResults.FadeTo("main");
        }
        else
        {
            View.Report.Show();
            if (IsPlayerBattle)
                Run(LoseToOtherPlayer());
            else
                BattleResults.SendEventModeResult("lose");
        }
    }

    /// <summary>
    /// EndTurnTask has already set gameOver when it starts this, so running out of turns counts as
    /// a loss whatever health the team has left.
    /// </summary>
    IEnumerable<Wait> OutOfTurn()
    {
        yield return Wait.Seconds(0.5f);
        View.Report.Show();
        BattleResults.SendEventModeResult("lose");
    }

    static IEnumerable<Wait> LoseDungeon()
    {
        var order = Dungeon.order;
        Analytics.OnLevelFailed(order);
        BackendManager.Send(new ServerEvent("DungeonFail").With("order", order).Durable());
        RunRecord.dungeonResult = "lose";
        yield return Wait.Seconds(1);
        // Order -1 leads on to tutorial stage 0 even after a loss; other orders return to the main
        // scene.
        if (order == -1)
        {
            Analytics.OnCompleteSecondGame();
            Backend.LoadTutorialStage(0);
        }
        else
        {
            BattleResults.FadeTo("main");
        }
    }

    void WinOtherPlayer() => EndDuel("win");

    IEnumerable<Wait> LoseToOtherPlayer()
    {
        if (!RunRecord.isPlayTest)
        {
            // The weekly task counts guild war battles played, so a loss advances it too.
            if (RunRecord.gameType == GameTypes.GuildWar)
                RunRecord.AddWeeklyTasksProgress("PlayGuildWar", 1);
            yield return Wait.Seconds(1.5f);
        }
        EndDuel("lose");
    }

    void EndDuel(string result)
    {
        if (RunRecord.isPlayTest)
        {
            // Yes clears the opponent's mark and fades out without sending a result.
            Yes();
            return;
        }
        if (RunRecord.gameType == GameTypes.Arena)
            Analytics.OnArenaComplete(result);
        BattleResults.SendDuelResult(result);
    }
}
