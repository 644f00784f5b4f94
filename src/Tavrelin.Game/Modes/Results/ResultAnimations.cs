namespace Tavrelin.Game.Modes;

/// <summary>The timed sequences that the result scenes share.</summary>
public static class ResultAnimations
{
    public static IEnumerable<Wait> CountTo(Label txt, int target, float duration, string specialSign = "", string suffix = "")
    {
        // In double precision, so that a large score ends on its exact figure.
        yield return Wait.Tween(duration, t => txt.Text = specialSign + Numbers.Plain((long)(target * (double)t)) + suffix);
    }

    /// <summary>Moves a bar to its target, after filling it once for each lap. Every pass takes the whole duration.</summary>
    /// <param name="increasedRank">The number of laps.</param>
    public static IEnumerable<Wait> IncreaseFillAmount(Graphic img, float target, float duration, int increasedRank = 0)
    {
        var start = img.FillAmount;
        for (var lap = 0; lap < increasedRank; lap++)
            yield return Wait.Tween(duration, t => img.FillAmount = float.Lerp(start, 1, t));
        var from = increasedRank < 1 ? start : 0;
        yield return Wait.Tween(duration, t => img.FillAmount = float.Lerp(from, target, t));
    }

    /// <summary>Three fireworks, 0.3 seconds apart.</summary>
    public static IEnumerable<Wait> SpawnFireWorks(Node parent, float delay = 0)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        foreach (var position in Celebration.FireworkPositions)
        {
            Celebration.Firework(parent, position);
            yield return Wait.Seconds(0.3f);
        }
    }

    /// <summary>A shower of confetti that ends by itself.</summary>
    public static ParticleEmitter Confetti(Node parent)
    {
        var confetti = Celebration.Confetti(parent);
        confetti.Finished = confetti.Destroy;
        confetti.After(0.8f, () => confetti.IsEmitting = false);
        return confetti;
    }
}
