namespace Tavrelin.Game.Battle;

// Help for a player who hesitates: the hand that shows a move, or a reshuffle when there is none.
public sealed partial class BoardManager
{
    const float HandRange = 128.5f;

    /// <summary>The rune that the hint starts from.</summary>
    public Rune? guideTarget;

    Routine? guideTimerCoroutine;

    public void RestartGuideTimer(float time, bool shouldReboard)
    {
        guideTimerCoroutine?.Stop();
        guideTimerCoroutine = Run(GuideTimer(time, shouldReboard));
    }

    /// <summary>One of the swaps that make a line, drawn at random; null when there is none.</summary>
    public (int From, int To)? GuideMatch() =>
        ReadGrid().FindMoves() is { Count: > 0 } moves ? Stage.EffectsRandom.Pick(moves) : null;

    /// <summary>The hint with the hand.</summary>
    public void RecommendMove2(bool shouldReboard)
    {
        if (ChooseHint(shouldReboard) is not var (from, to))
            return;
        var hand = scene.handGesture;
        scene.Hand.Hide();
        scene.Hand.WorldPosition = board[from].WorldCenter + new Vector2(20, -50);
        hand.isRightLowerDiagonal = to - from == cols + 1;
        hand.isLeftLowerdiagonal = to - from == cols - 1;
        hand.isLeftAndRight = to - from == 1;
        hand.range = to - from == cols ? -HandRange : HandRange;
        scene.Hand.Show();
        hand.PlayAnimation();
    }

    /// <summary>The hint without the hand: the rune itself leans towards its partner, again and again.</summary>
    public void RecommendMove(bool shouldReboard)
    {
        if (ChooseHint(shouldReboard) is var (from, to))
            guideTarget!.Run(Lean(guideTarget, 20 * new Vector2(to % cols - from % cols, from / cols - to / cols)));
    }

    static IEnumerable<Wait> Lean(Rune rune, Vector2 offset)
    {
        for (var cell = rune.Cell; rune.Cell == cell;)
        {
            yield return Wait.Tween(0.3f, t => rune.Jitter = offset * t);
            yield return Wait.Tween(0.3f, t => rune.Jitter = offset * (1 - t));
        }
    }

    (int From, int To)? ChooseHint(bool shouldReboard)
    {
        var move = GuideMatch();
        if (move is var (from, _))
            guideTarget = board[from].Rune;
        else if (shouldReboard)
            Run(Reboard());
        return move;
    }

    IEnumerable<Wait> GuideTimer(float time, bool shouldReboard)
    {
        for (var timeLeftToGuide = 0f; timeLeftToGuide < time; timeLeftToGuide += Stage.DeltaTime)
        {
            if (selectedRune is not null)
                yield break;
            yield return Wait.Frame;
        }
        yield return Wait.Until(() => !Tutorial.tutorialBox.Visible);
        if (IsEligibleToSwapRune() && selectedRune is null && !MoveArrows.Any(arrow => arrow.Visible))
            RecommendMove2(shouldReboard);
    }

    IEnumerable<Wait> Reboard()
    {
        scene.TransparentPanel.Show();
        View.Reboarding.Show();
        foreach (var rune in Runes.Where(rune => !rune.isEnchanted))
            rune.SwitchRuneType(RandomElement(rune.Cell!.Index));
        yield return Wait.Seconds(0.6f);
        scene.TransparentPanel.Hide();
        View.Reboarding.Hide();
    }
}
