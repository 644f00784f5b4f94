/*
 * Builds the rows of campaign goals from the backend's reply and sends off the claims made on
 * them. Each showing reloads the list through TrackPage.Load, and MakeRow turns milestones 1 to 75
 * into goals of 5 to 375 stages. A press on an offered slot comes back through Claim to
 * ClaimReward.
 */
namespace Tavrelin.Game.Economy;

/// <summary>Two rewards for every fifth campaign stage cleared.</summary>
[MenuScreen(nameof(UIManager.progressPackScene))]
public sealed class ProgressPackScene() : TrackPage<ProgressPackView>(new())
{
    const int Step = 5, Milestones = 75;
    const string Normal = "normal";

    public static string GetStageString(int order) => GameNames.StageLabel(order);

    public void LoadProgressPack() => Load("LoadProgressPack", data =>
    {
        List<TrackRow> rows = [.. Enumerable.Range(1, Milestones).Select(milestone => MakeRow(milestone * Step, data))];
        View.content.Fill(rows);

        // The list is long, so it opens at the first row that still has something to give.
        View.content.Offset = 0;
        // Only the marks are tested, so a slot that is still locked counts as well; once all are
        // claimed, the last row is centred.
        View.content.CenterOn(rows.Find(row => !row.Free.ClaimedMark.Visible || !row.Premium.ClaimedMark.Visible) ?? rows[^1]);
    });

    public void ClaimReward(string reward, int order, string track)
    {
        Menu.progressPackNoti--;
        BackendManager.Request(new ServerEvent("ClaimProgressPack").With("order", order).With("type", track), this,
            book: _ => Claims.Receive([reward], "progressPack"));
    }

    protected override void Claim(string reward, int goal, string track) => ClaimReward(reward, goal, track);

    protected override void OnShown()
    {
        LoadProgressPack();
        base.OnShown();
    }

    TrackRow MakeRow(int order, ScriptData data)
    {
        // Integer division: with Player.dungeon at 12, 12 / 5 + 1 is 3, so the row for 15 is the
        // current one; at exactly 15 it is the row for 20.
        var isNext = order / Step == Player.dungeon / Step + 1;
        var row = new TrackRow(GetStageString(order), order <= Player.dungeon, isCurrent: isNext);
        Fill(row.Premium, "premiumProgressPackRewards", Premium);
        Fill(row.Free, "normalProgressPackRewards", Normal);
        return row;

        void Fill(TrackSlot slot, string key, string track) =>
            DisplayRewardIconInSlot(slot, data.GetString(key) ?? "", IsClaimed(data, track, order), Player.dungeon, order, track);
    }
}
