/*
 * Drives the home screen's extra widgets: the new map dialog, the special dungeon button, the star
 * meter and the meter of today's tasks. The special dungeon is drawn from data the backend object
 * already holds, while the two meters send a request and are filled by the reply. For the stars,
 * the reply is first booked into the player document and the meter then drawn from there.
 */
namespace Tavrelin.Game.Home;

// Widgets that the present layout leaves out.
public sealed partial class MainPage
{
    const int TopBattleLevel = 7, StarsPerLevel = 10;

    public NewMapDialog newMapDialog => Menu.GetDialog<NewMapDialog>();
    public HomeMeter starPointsGroup => View.StarPoints;
    public HomeMeter todayTaskProgressGroup => View.TodayTasks;
    public Badge starPointsNoti => starPointsGroup.Badge;

    public void ShowNewMapDialog() => newMapDialog.Announce(selectedBackground);

    public void HideNewMapDialog() => newMapDialog.Hide();

    public void GetActiveSpecialDungeon()
    {
        var data = Backend.specialDungeonData;
        specialDungeonButton.Visible = data is not null;
        if (data is null)
            return;
        // Builds the code of the featured monster's third stage, whose element picks the tint.
        // Without a dungeon or an image the code is just ".3".
        var featured = data.GetObject("dungeons")?.GetString("featureImage") + ".3";
        specialDungeonButton.Icon.Tint = MonsterList.instance.GetMonsterElement(featured) switch
        {
            Elements.Fire => Color.Bytes(255, 233, 0),
            Elements.Water => Color.Bytes(0, 223, 255),
            Elements.Plant => Color.Bytes(0, 212, 6),
            Elements.Dark => Color.Bytes(205, 8, 255),
            _ => Color.Bytes(255, 214, 9),
        };
    }

    public void SetStarPointsProgress()
    {
        // Held in a local so that the reply adds to the same menu whose count is reset here.
        var menu = Menu;
        menu.starPointsNoti = 0;
        // Adding 0 stars makes the reply a plain reading of the pass.
        BackendManager.Request(new ServerEvent("AddBattlePassStars").With("stars", 0), this, book: reply =>
        {
            var pass = reply.RequireObject("data");
            Player.battleStars = pass.RequireInt("battleStars");
            Player.battleLevel = Math.Min(pass.RequireInt("battleLevel"), TopBattleLevel);
        }, show: reply =>
        {
            var (pass, level) = (reply.RequireObject("data"), Player.battleLevel);
            // Below the top level the meter shows the stars towards the next one: 27 stars read "7
            // / 10". At level 7 it stays full at "10 / 10".
            var stars = level < TopBattleLevel ? Player.battleStars % StarsPerLevel : StarsPerLevel;
            starPointsGroup.Show((float)stars / StarsPerLevel, $"{stars} / {StarsPerLevel}", Numbers.Plain(level));

            // A level counts as claimed only when both its free and its premium reward are taken.
            var claimed = (pass.GetIntList("claimedFreeRewards") ?? []).Intersect(pass.GetIntList("claimedPremiumRewards") ?? []);
            // At level 3 with free rewards 1 and 2 and premium reward 1 claimed, levels 2 and 3
            // remain and the badge shows. The lower bound of 0 is there because Range throws on a
            // negative count.
            starPointsNoti.Visible = Enumerable.Range(1, Math.Max(level, 0)).Except(claimed).Any();
            menu.starPointsNoti += starPointsNoti.Visible ? 1 : 0;
        });
    }

    public void GetQuestProgress() => BackendManager.Request(new ServerEvent("getQuestProgress"), this, show: reply =>
    {
        var today = reply.RequireObject("progress").RequireInt("today");
        // Only the label is capped: 130 reads "100%", while the bar is given 1.3.
        todayTaskProgressGroup.Show(today / 100f, $"{Math.Min(today, 100)}%");
        SetQuestsNoti();
    });

    public IEnumerable<Wait> ScaleUpObject(Node g, float time)
    {
        // Runs at the first step, not at the call, and takes the scale of that moment as the full
        // size. A second run started midway would therefore end at the smaller size.
        var full = g.Scale;
        yield return Wait.Tween(time, t => g.Scale = full * float.Lerp(0.1f, 1, t));
    }

    /// <summary>The screen never waits for its replies, so there is nothing to show.</summary>
    public void WaitingDialog() { }
}
