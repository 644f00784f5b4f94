/*
 * Makes a round of the screens that hand out rewards, once each time the count of won dungeons
 * reaches another stage. Badges decide whether the two login boards are opened, while the other
 * screens are visited regardless and emptied button by button. Each visit navigates afresh,
 * because a press may end on another screen.
 */
namespace Tavrelin.Dev;

/// <summary>Once in each stage, claims the rewards of the login boards, the mail, the quests and the passes.</summary>
sealed class Claimer(Playtest game, Navigator navigator) : IErrand
{
    int lastStage;

    public void Run()
    {
        // Whole division: below PerStage wins this is 0, which equals the initial lastStage, so
        // the first round waits for a full stage.
        var stage = game.PlayerData.dungeon / CampaignMap.PerStage;
        if (stage == lastStage)
            return;
        lastStage = stage;

        if (navigator.GoHome().DailyGift is { Visible: true, Badge.Visible: true } gift)
            navigator.Press(gift);
        if (navigator.GoHome().Streak is { Badge.Visible: true } streak)
            navigator.Press(streak);
        Visit(navigator.GoHome().Inbox);
        Visit(navigator.GoToQuests().Daily);
        Visit(navigator.GoToQuests().Weekly);
        Visit(navigator.GoToQuests().Achievements);
        Visit(navigator.GoToSummonHall().ProgressPack);
        Visit(navigator.GoToSummonHall().BattlePass);
    }

    void Visit(Button entrance)
    {
        navigator.Press(entrance);
        // Searched again after each press, as claiming can change the buttons; it ends when none
        // matches.
        while (game.Wait(0.6f).All<Button>().Find(IsClaimable) is { } claim)
            navigator.Press(claim);
    }

    static bool IsClaimable(Button button) =>
        button is TrackSlot { Arrow.Visible: true } or TextButton { Interactable: true, Label.Term: "get_reward" };
}
