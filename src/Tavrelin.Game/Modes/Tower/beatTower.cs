/*
 * Runs the scene that follows a won tower floor. OnCreated fills in the title and wires the
 * buttons, and OnStarted runs Opening, which reads the outcome from the static RunRecord. Opening
 * hands the rewards to RewardReader and to the view, waits until the reward dialog is done, and
 * only then awards the stars and asks for the chest slots. It clears the reward lists last,
 * because the earlier steps read them.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The scene after a won tower floor: its rewards one by one, then the stars and the chest slots.</summary>
[Scene("beatTower")]
public sealed class beatTower() : Controller<TowerVictoryView>(new())
{
    const int Stars = 3;

    public starFxController? starEffect;

    public void GoToMainScene() => BattleResults.FadeTo("main");

    public void GoToBattlePassScene() => ResultScenes.Leave(ref RunRecord.isGoToBattlePassScene);

    public void AddStarPoints(int starGot)
    {
        // The star animation runs as a routine of its own, so the battle pass gets its stars
        // without waiting for it.
        starEffect = starFxController.Spawn(View, TowerVictoryView.StarsY, starGot);
        View.Stars.Place(starGot);
        Run(View.Stars.StarAnimate(0.5f));
        View.Pass.AddStars(starGot);
    }

    protected override void OnCreated()
    {
        View.Title.Text = Terms.Translate("tower_floor_x_cleared", ("#", RunRecord.towerFloor));
        View.Home.Clicked = GoToMainScene;
        View.Pass.goToBattlePassButton.Clicked = GoToBattlePassScene;
    }

    protected override void OnStarted() => Run(Opening());

    IEnumerable<Wait> Opening()
    {
        SoundManager.instance.MuteMusic();
        // An empty chestGet adds no chest to the dialog; the tile below appears only for a kind
        // that ChestKind knows.
        List<string> chest = RunRecord.chestGet == "" ? [] : [RunRecord.chestGet + ".chest"];
        if (ChestKind.Find(RunRecord.chestGet) is not null)
            View.ShowChest(RunRecord.chestGet);

        RewardReader.Results.Receive(RunRecord.defaultRewards, "tower");
        foreach (var reward in RunRecord.defaultRewards)
            View.ShowOnParchment(Reward.Parse(reward));
        View.dungeonRewardDialog.Present([.. RunRecord.defaultRewards, .. chest]);
        yield return Wait.Until(() => View.dungeonRewardDialog.IsDone);

        AddStarPoints(Stars);
        View.Chests.GetChestsData();
        RunRecord.rewardsGet.Clear();
        RunRecord.defaultRewards.Clear();
    }
}
