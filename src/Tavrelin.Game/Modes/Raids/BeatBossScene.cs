/*
 * Runs the result scene of a raid from what the battle left in RunRecord, which must be filled in
 * before the scene starts. OnCreated shows the foe and connects the buttons; OnStarted then awards
 * stars, counts up the damage and books the rewards. The button methods leave through ResultScenes
 * with a flag of RunRecord.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The scene after every boss raid and titan battle, however it ended: the score, and any rewards.</summary>
[Scene("beatBoss")]
public sealed class BeatBossScene() : Controller<RaidResultView>(new())
{
    const float CountSeconds = 0.5f;

    static readonly RewardReader Reader = new(RaidResultView.Words);

    public int starGot = 1;

    public void Menu() => ResultScenes.Leave(ref RunRecord.isPlayAgain, false);

    public void PlayAgain() => ResultScenes.Leave(ref RunRecord.isPlayAgain);

    public void GoToBattlePassScene() => ResultScenes.Leave(ref RunRecord.isGoToBattlePassScene);

    public void AddStarPoints()
    {
        // Any entry in the list earns 3 stars, even a monster, which SetRewards passes over.
        starGot = RunRecord.rewardsGet.Count > 0 ? 3 : 1;
        starFxController.Spawn(View, RaidResultView.StarsY, starGot);
        View.starsGroup.Place(starGot);
        Run(View.starsGroup.StarAnimate(0.5f));
        View.Pass.AddStars(starGot);
    }

    public void SetRewards(IEnumerable<string> rewards)
    {
        foreach (var reward in rewards.Select(Reward.Parse).Where(reward => reward.Kind != RewardKind.Monster))
        {
            // A reward that Book turns down gets no tile.
            if (!Reader.Book(reward, reward.Is("guildTokens") ? "beatTitan" : "beatBoss"))
                continue;
            var tile = View.ShowReward(reward);
            if (reward.Kind != RewardKind.Amount)
                continue;
            // Ends a count still running on this tile, as two would write to the same label.
            tile.StopRoutines();
            tile.Run(ResultAnimations.CountTo(tile.Amount, reward.Number, CountSeconds, "x"));
        }
        // One save after the loop covers all the rewards booked in it.
        Backend.SavePlayerData();
    }

    protected override void OnCreated()
    {
        View.ShowFoe(RunRecord.gameType == GameTypes.Titan, RunRecord.currentDungeon?.enemies.FirstOrDefault()?.enemyShortCode);
        View.Home.Clicked = Menu;
        View.Again.Clicked = PlayAgain;
        View.Pass.goToBattlePassButton.Clicked = GoToBattlePassScene;
    }

    protected override void OnStarted()
    {
        SoundManager.instance.PlayEffect("Effects/success");
        ResultAnimations.Confetti(View);
        AddStarPoints();
        Run(ResultAnimations.SpawnFireWorks(View));
        var suffix = " " + Terms.Translate("score");
        Run(ResultAnimations.CountTo(View.scoreText, RunRecord.totalDamageDeal, CountSeconds, "+", suffix));
        SetRewards(RunRecord.rewardsGet);
        Player.gamePlayedToday++;
    }
}
