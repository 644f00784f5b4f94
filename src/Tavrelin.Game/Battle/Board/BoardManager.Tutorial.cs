namespace Tavrelin.Game.Battle;

// What moves record for the tutorial, and the guided move that must go from one given cell to another.
public sealed partial class BoardManager
{
    int startSwapPosition;
    bool isFollowingFirstHand;

    static Node[] MoveArrows =>
        [Tutorial.move_step1_arrow, Tutorial.move_step2_arrow, Tutorial.move_step3_arrow, Tutorial.move_step4_arrow];

    internal void RecordPress()
    {
        isFollowingFirstHand = Tutorial.move_step1_arrow.Visible;
        CompleteNextMoveStep(lastStep: 1);
    }

    // The move under the first hand was recorded by its press. Counting its swipe too would skip the second hand.
    void RecordSwipe()
    {
        if (!isFollowingFirstHand)
            CompleteNextMoveStep(lastStep: 3);
    }

    /// <summary>Records the first step of the move tutorial, up to <paramref name="lastStep"/>, that is still open.</summary>
    static void CompleteNextMoveStep(int lastStep)
    {
        var done = Player.completedGamePlayTutorials;
        var step = Enumerable.Range(1, lastStep).FirstOrDefault(number => !done.Contains($"move_step{number}"));
        if (step == 0)
            return;
        done.Add($"move_step{step}");
        Player.gamePlayTutorialStep = step;
        MoveArrows[step - 1].Hide();
    }

    void BeginGuidedMove()
    {
        if (Tutorial.startBoardToMoveFrom is null || selectedRune?.Cell is not { } cell)
            return;
        startSwapPosition = cell.Index;
        foreach (var arrow in MoveArrows)
            arrow.Hide();
    }

    void JudgeGuidedMove()
    {
        var isGuided = Tutorial.startBoardToMoveFrom is not null && RunRecord.gameType == GameTypes.Dungeon;
        if (!isGuided || selectedRune?.Cell is not { } stop)
            return;
        if (startSwapPosition == Tutorial.startBoardToMoveFrom && stop.Index == Tutorial.targetBoardToMoveTo)
        {
            Tutorial.startBoardToMoveFrom = Tutorial.targetBoardToMoveTo = null;
            CompleteNextMoveStep(lastStep: 4);
        }
        else
        {
            Exchange(board[startSwapPosition], stop);
            Tutorial.ShowTutorialMessage();
        }
    }
}
