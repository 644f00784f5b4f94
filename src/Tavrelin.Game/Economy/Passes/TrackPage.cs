/*
 * Runs the loading of a reward track page. Load empties the page and asks the backend; the reply
 * goes to the subclass, which fills its rows through DisplayRewardIconInSlot. That method collects
 * the arrows of claimable slots, and MoveArrows then swings them together.
 */
namespace Tavrelin.Game.Economy;

/// <summary>What the battle pass and the progress pack share: loading at each showing, the slots and their arrows.</summary>
public abstract class TrackPage<TView>(TView view) : ShopPage<TView>(view) where TView : TrackView
{
    protected const string Premium = "premium";

    const float ArrowSeconds = 1, ArrowRange = 10;

    public readonly List<Node> arrows = [];

    public void DisplayRewardIconInSlot(TrackSlot slot, string reward, bool isClaimed, int reached, int goal, string track)
    {
        slot.ShowReward(reward);
        if (isClaimed)
        {
            slot.MarkClaimed();
        }
        else if (reached >= goal)
        {
            slot.Offer(() => Claim(reward, goal, track));
            arrows.Add(slot.Arrow);
        }
    }

    public IEnumerable<Wait> MoveArrows() =>
        Swing.Forever(ArrowSeconds, share => arrows.ForEach(arrow => arrow.Y = ArrowRange * share));

    protected abstract void Claim(string reward, int goal, string track);

    /// <param name="show">Takes the reply's data, with the list empty.</param>
    protected void Load(string eventKey, Action<ScriptData> show)
    {
        Clear();
        BackendManager.Request(new ServerEvent(eventKey), this, show: reply =>
        {
            // A reply that comes after the player has left is dropped.
            if (!IsShown)
                return;
            // Cleared again because two loads can overlap, and the arrows of the earlier reply
            // would otherwise stay in the list beside the new ones.
            Clear();
            show(reply.RequireObject("data"));
            Run(MoveArrows());
        });
    }

    protected void Clear()
    {
        StopRoutines();
        arrows.Clear();
        View.content.Content.DestroyChildren();
    }

    /// <summary>
    /// A missing list gives null, and the comparison with true turns that into not claimed.
    /// </summary>
    protected static bool IsClaimed(ScriptData data, string track, int goal) =>
        data.GetIntList(track == Premium ? "claimedPremiumRewards" : "claimedFreeRewards")?.Contains(goal) == true;
}
