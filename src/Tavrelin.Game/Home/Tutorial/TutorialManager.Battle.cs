namespace Tavrelin.Game.Home;

// The hints of the first battles.
public sealed partial class TutorialManager
{
    const int EnemyTurnStep = 5, EnemyDataStep = 6, ElementStep = 7;

    /// <summary>The cells of a move that the board insists on; none by default.</summary>
    public int? startBoardToMoveFrom, targetBoardToMoveTo;

    /// <summary>Enemies take no presses until the hint that explains them, for as long as that hint can still come.</summary>
    public static bool BlocksEnemyPresses => Player is { gamePlayTutorialStep: EnemyTurnStep, login: <= LastAutomaticLogin };

    public MoveHand move_step1_arrow => View.Hands[0];
    public MoveHand move_step2_arrow => View.Hands[1];
    public MoveHand move_step3_arrow => View.Hands[2];
    public MoveHand move_step4_arrow => View.Hands[3];

    public void ShowTutorialMessage() => Say("you_swap_incorrectly_try_again");

    IEnumerable<Wait> CheckToShowGamePlayTutorial()
    {
        var (battle, record, seen) = (GameManager.instance, RunRecord, Player.completedGamePlayTutorials);
        if (battle.isPlayedTutorialThisRound)
            yield break;
        yield return Wait.Until(() => !BoardManager.instance.isDroppingRunes);

        var isFirstStage = record is { gameType: GameTypes.Dungeon, currentDungeon.order: 0 };
        if (isFirstStage && !seen.Contains("move_step1"))
        {
            move_step1_arrow.Show(BoardManager.instance.board, matchLength: 3);
            Hint("matched_3_gems_of_the_same_color_to_cast_magic", asksForTap: false);
            yield break;
        }

        if (isFirstStage && !seen.Contains("move_step2"))
        {
            AnalyticsManager.instance.OnCompleteSwipeTutorial(1);
            move_step2_arrow.Show(BoardManager.instance.board, matchLength: 4);
            Hint("match_4_or_more_runes_will_give_you_an_extra_turn", asksForTap: false);
        }
        else if (battle.enemies.Count > 0 && !seen.Contains("monsterTurn"))
        {
            Player.gamePlayTutorialStep = EnemyTurnStep;
            ShowTheEnemies(battle);
            Hint("if_turn_reach_0_enemies_will_attack", asksForTap: true);
            seen.Add("monsterTurn");
        }
        else if (battle.enemies.Count > 0 && !seen.Contains("monsterData"))
        {
            Player.gamePlayTutorialStep = EnemyDataStep;
            ShowTheEnemies(battle, onlyTheFirst: true);
            Hint("tap_enemy_to_see_its_data", asksForTap: true);
            seen.Add("monsterData");
        }
        else if (!seen.Contains("element") && seen.Contains("monsterData"))
        {
            battle.elementAdvantageDialog.Show();
            Player.gamePlayTutorialStep = ElementStep;
            seen.AddRange([.. new[] { "element", "move_step1", "move_step2", "move_step3", "move_step4" }.Except(seen)]);
        }
        else
        {
            yield break;
        }
        battle.isPlayedTutorialThisRound = true;
    }

    void Say(string term) => Run(ShowTutorialBox([term], 60, "lowerAnchor", default, "", 1));

    void Hint(string term, bool asksForTap)
    {
        Say(term);
        tutorialBox.TapHint.Visible = asksForTap;
        if (!asksForTap)
            tutorialBox.LiftMessageAbove(BoardManager.instance.board[0].WorldCenter.Y + Board.Pitch / 2);
    }

    void CloseBattleBox()
    {
        tutorialBox.Hide();
        GameManager.instance.enemies.ForEach(HideEnemyArrow);
    }

    /// <summary>The enemy hints speak of what the enemies' details would hide, so those close as a hint points at them.</summary>
    static void ShowTheEnemies(GameManager battle, bool onlyTheFirst = false)
    {
        if (battle.View.Detail.Visible)
            battle.View.Detail.Close();
        foreach (var enemy in onlyTheFirst ? battle.enemies.Take(1) : battle.enemies)
            ShowEnemyArrow(enemy);
    }

    const float EnemyArrowScale = 0.7f, TipInside = 12;

    // From above, its tip just inside the top edge of the countdown at the bar's left, or of the details button at its right:
    // the hand stays clear of the number that the hint speaks of.
    static void ShowEnemyArrow(Enemy enemy)
    {
        if (enemy.hpLeft?.GetInParents<EnemyHpBar>() is not { } bar)
            return;
        Node target = Player.gamePlayTutorialStep == EnemyTurnStep ? bar.Countdown : bar.InfoButton;
        var pointer = bar.Add(new TutorialPointer().Scaled(EnemyArrowScale));
        var top = bar.ToLocal(target.ToWorld(new(0, target.Height / 2 - TipInside)));
        pointer.Aim(top + new Vector2(0, TutorialPointer.Reach * EnemyArrowScale), "down");
        pointer.Run(pointer.ArrowAnimate());
    }

    static void HideEnemyArrow(Enemy enemy) =>
        enemy.hpLeft?.GetInParents<EnemyHpBar>()?.Descendants<TutorialPointer>().FirstOrDefault()?.Destroy();
}
