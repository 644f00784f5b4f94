/*
 * Loads the season's state from the backend and builds one row for each level, with a free and a
 * premium slot. A claim from a slot reaches ClaimReward through Claim, and the rewards are taken
 * from the server's reply rather than from the row. The page reloads whenever it is shown and
 * clears when hidden.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The season's seven levels, reached with the stars won in battle.</summary>
[MenuScreen(nameof(UIManager.battlePass))]
public sealed class BattlePass() : TrackPage<BattlePassView>(new())
{
    const int TopLevel = 7, StarsPerLevel = 10;
    const string Free = "free";

    public void LoadBattlePass() => Load("LoadBattlePass", data =>
    {
        View.timeLeftText.StopTimer();
        View.timeLeftText.SetTimer(data.RequireObject("timeLeft"));
        // A higher level from the server is held at 7, so the rows and the bar treat it as the
        // top.
        var level = Player.battleLevel = Math.Min(data.RequireInt("battleLevel"), TopLevel);
        Player.battleStars = data.RequireInt("battleStars");

        // Stars count in total, so 34 of them below the top level show as "4 / 10"; at the top the
        // bar stays full.
        var stars = level < TopLevel ? Player.battleStars % StarsPerLevel : StarsPerLevel;
        View.starLevelText.Text = Numbers.Plain(level);
        View.starExpBar.Value = (float)stars / StarsPerLevel;
        View.starExpText.Text = $"{stars} / {StarsPerLevel}";

        var entries = data.RequireObjectList("battlePassRewards");
        View.content.Fill(entries.Select(entry => MakeRow(entry, data, level)));
        // Scrolls to the current level: level 4 of 7 gives 3/7. The minimum of 1 avoids dividing
        // by zero when there are no rows.
        View.content.Progress = (level - 1f) / Math.Max(entries.Count, 1);
    });

    public void ClaimReward(int level, string track)
    {
        Menu.starPointsNoti--;
        BackendManager.Request(new ServerEvent("ClaimBattlePassReward").With("level", level).With("type", track), this,
            book: reply => Claims.Receive(reply.RequireStringList("rewards"), "battlePass"));
    }

    /// <summary>
    /// A row's goal here is its level number.
    /// </summary>
    protected override void Claim(string reward, int goal, string track) => ClaimReward(goal, track);

    protected override void OnShown()
    {
        LoadBattlePass();
        base.OnShown();
    }

    protected override void OnHidden() => Clear();

    TrackRow MakeRow(ScriptData entry, ScriptData data, int currentLevel)
    {
        var level = entry.RequireInt("level");
        var row = new TrackRow(Numbers.Plain(level), level <= currentLevel, level == currentLevel);
        row.Clicked = () => Menu.ShowMessageDialog("you_can_collect_star_points_from_adventure_and_arena");
        Fill(row.Premium, "premiumRewards", Premium);
        Fill(row.Free, "freeRewards", Free);
        return row;

        // A missing reward is passed on as an empty string.
        void Fill(TrackSlot slot, string key, string track) =>
            DisplayRewardIconInSlot(slot, entry.GetString(key) ?? "", IsClaimed(data, track, level), currentLevel, level, track);
    }
}
