/*
 * Runs a turn from the cleared runes to the player's next move. PlayerAttack heals, waits for the
 * board to settle, fires charged skills, lets the enemies act unless the turn is an extra one, and
 * hands over to SetTurnToPlayer. Since a battle can end during its waits, it tests gameOver after
 * the long steps and stops there. The flags on RuneBoard, with isUsingSkill and isExtraTurn, tell
 * the rest of the battle which phase it is in.
 */
namespace Tavrelin.Game.Battle;

// The turn loop: the player's move, then the team's skills and the enemies' phase.
public sealed partial class GameManager
{
    static bool IsTutorialBoxShown => TutorialManager.instance.tutorialBox.Visible;

    /// <summary>
    /// Skips empty slots. It is evaluated anew on each use, so it follows changes in monsterStatus.
    /// </summary>
    IEnumerable<MonsterController> Team => monsterStatus.OfType<MonsterController>();

    public void SetTurnToPlayer()
    {
        var seen = Player.completedGamePlayTutorials;
        // The tutorial is checked unless it has played this round, both of its lessons are
        // completed, or a box is already open.
        if (!isPlayedTutorialThisRound && !(seen.Contains("monsterTurn") && seen.Contains("monsterData")) && !IsTutorialBoxShown)
            TutorialManager.instance.CheckToShowTutorial();
        (RuneBoard.isPlayerTurn, RuneBoard.isSwitchingRune) = (true, false);
        if (!gameOver)
            RuneBoard.RestartGuideTimer(3, shouldReboard: true);
        foreach (var monster in Team)
            monster.activeSkillBehavior?.UpdateTurnAbility(monster);
        View.Team.SetTouchable(true);
        // Marks left from the last clearing would make FindMatch pass over these runes.
        foreach (var rune in RuneBoard.Runes)
            rune.isExploded = false;
        Run(TriggerAllBombRunes());
    }

    public void CallBeforeAttackEnemySkills()
    {
        // Goes through a copy, because a skill may change the list of enemies.
        foreach (var enemy in enemies.ToArray())
            enemy.enemySkillBehavior?.OnBeforeAttack(enemy.m);
    }

    /// <summary>Everything between the clearing and the next turn.</summary>
    public IEnumerable<Wait> PlayerAttack()
    {
        HealFromHearts();
        yield return Wait.Seconds(1);
        // Shots still in flight may fell enemies or end the battle, so the skills wait for them.
        yield return Wait.Until(() => RuneBoard.activeProjectile <= 0 && RuneBoard.isExplodeAllRunes);
        if (gameOver)
            yield break;
        yield return Wait.Until(() => !RuneBoard.isDroppingRunes);
        View.Board.Cover.Show();
        isUsingSkill = true;
        yield return Wait.For(AwaitWave(1.8f));
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(FireChargedSkills());
        if (gameOver)
            yield break;
        // An extra turn replaces the enemies' phase, so they neither attack nor update their
        // skills.
        yield return Wait.For(isExtraTurn ? View.ExtraTurn.ExtraTurnAnimation() : EnemiesPhase());
        if (gameOver)
            yield break;
        View.Board.Cover.Hide();
        yield return Wait.Seconds(0.3f);
        // Clearing isExtraTurn here limits the extra turn to one round.
        isUsingSkill = isExtraTurn = false;
        // May end a raid. SetTurnToPlayer still runs then, but starts no guide timer.
        EndTurnTask();
        if (!RuneBoard.isPlayerTurn)
            SetTurnToPlayer();
    }

    static IEnumerable<Wait> TriggerAllBombRunes()
    {
        List<Rune> bombs = [.. RuneBoard.Runes.Where(rune => rune.isBomb)];
        // Looks ahead before the countdown: with bombs at 1 and 3, the first reaches zero in this
        // pass and the board will need new runes.
        var willBlast = bombs.Exists(bomb => bomb.bombCooldown == 1);
        // No move may begin on a board that is about to have holes.
        RuneBoard.isDroppingRunes |= willBlast;
        foreach (var bomb in bombs)
        {
            bomb.ReduceBombCooldown();
            yield return Wait.Seconds(0.1f);
        }
        // Waits until all bombs have counted down, so the holes of several blasts are filled in
        // one drop.
        if (willBlast)
            RuneBoard.Run(RuneBoard.DropNewRunes());
    }

    /// <summary>Goes on once there are enemies on the field, which is never after the last wave.</summary>
    IEnumerable<Wait> AwaitWave(float interval)
    {
        while (enemies.Count == 0)
        {
            // Asked again on each round, because the check does nothing while a wave change is
            // under way.
            CheckIfStageClear();
            yield return Wait.Seconds(interval);
        }
        yield return Wait.Until(() => !isWaveArriving);
    }

    IEnumerable<Wait> FireChargedSkills()
    {
        // The condition is tested as each monster comes up, so the end of the battle stops the
        // remaining skills.
        foreach (var monster in Team.Where(monster => !gameOver && monsterCooldown[monster.orderInGame] <= 0))
        {
            yield return Wait.Until(() => !IsTutorialBoxShown);
            Run(UseSkillDelay(monster));
            // The skill runs on its own, and this fixed time keeps the next monster from starting
            // at once.
            yield return Wait.Seconds(2.8f);
            yield return Wait.For(AwaitWave(1.5f));
        }
    }

    IEnumerable<Wait> EnemiesPhase()
    {
        // The count is read anew on each pass, since enemies may fall or join during the phase.
        for (var i = 0; i < enemies.Count && !gameOver; i++)
        {
            var enemy = enemies[i];
            var skill = enemy.enemySkillBehavior;
            // These skills act after the enemy's attack, the others before it. An enemy without a
            // skill counts as one of the others.
            var actsAfterwards = skill is SwitchRuneOnAttack or SwitchRuneCountOnAttack or HealAllEnemies;
            if (!actsAfterwards)
                skill?.UpdateTurnAbility(enemy.m);
            if (enemy.CheckIfAttack())
                yield return Wait.Seconds(0.9f);
            if (actsAfterwards)
                skill!.UpdateTurnAbility(enemy.m);
        }
    }

    void EndTurnTask()
    {
        if (IsRaid && !gameOver)
        {
            turnLeft--;
            View.Hud.ShowTurnsLeft(Terms.Translate("เทิร์นที่เหลือ: ") + turnLeft);
            if (turnLeft <= 0)
            {
                // Set before OutOfTurn starts, so no other ending can begin during its wait. The
                // tallies are left as they are.
                gameOver = true;
                Run(OutOfTurn());
                return;
            }
            // Tests for exactly 3, so the blinking starts once, when the count falls from 4.
            if (turnLeft == 3)
                View.Hud.TurnsBlink.StartBlink();
        }
        RuneBoard.ResetTallies();
    }
}
