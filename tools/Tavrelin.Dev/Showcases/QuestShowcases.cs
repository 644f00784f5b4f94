/*
 * Shows the screens that hand out rewards over time, using a player with progress already made.
 * Busy records the counts, claims and mail, and most entries then open one menu screen on top of
 * it. Claim goes further and presses a board's button, so the board is seen after claiming.
 * OpenLetterBox prepares its own mail and swaps the inbox's view, and it is public so that other
 * code can open it too.
 */
using Tavrelin.Backend.Home;

namespace Tavrelin.Dev;

/// <summary>Tasks, quests, mail, login rewards and events.</summary>
public sealed class QuestShowcases : IShowcases
{
    public IEnumerable<Showcase> List() =>
    [
        new("quest", game => Busy(game).OpenMenu(menu => menu.ShowQuest())),
        new("weeklyQuests", game => Busy(game).OpenMenu(menu => menu.ShowWeeklyQuests())),
        new("normalQuest", game => Busy(game).OpenMenu(menu => menu.ShowNormalQuest())),
        new("questRewardDialog", game => Busy(game).OpenMenu(menu => menu.ShowNormalQuest()).Click("get_reward").Rest()),
        new("inboxScene", game => Busy(game).OpenMenu(menu => menu.ShowInbox())),
        new("letterBox", game => OpenLetterBox(game)),
        new("dailyGiftBoard", game => Busy(game).OpenMenu(menu => menu.CheckDailyGift())),
        new("dailyGiftClaimed", game => Claim(Busy(game).OpenMenu(menu => menu.CheckDailyGift()), "daily_gift_check_in")),
        new("consecutiveLoginDialog", game => Busy(game).OpenMenu(menu => menu.CheckConsecutiveLoginRewards())),
        new("consecutiveLoginClaimed", game => Claim(Busy(game).OpenMenu(menu => menu.CheckConsecutiveLoginRewards()), "get_reward")),
        new("freeChestDialog", game => game.AsVeteran().OpenMenu(menu => menu.freeChestDialog.Show())),
        new("specialEventDialog", game => Busy(game).OpenMenu(ShowEventsUnderWay)),
        new("summonEventDialog", game => Busy(game).OpenMenu(menu => menu.ShowSummonEventDialog(true))),
        new("comingSoonMonsterDialog", game => game.AsVeteran().OpenMenu(menu => menu.ShowComingSoonMonsterDialog())),
    ];

    /// <summary>The backend no longer writes mail of the older form, so the list is given here.</summary>
    public static Playtest OpenLetterBox(Playtest game)
    {
        game.AsVeteran(player =>
        {
            // Three separate letters with one reward apiece, sent before the inbox opens.
            foreach (var reward in new[] { "20.gems", "flametiger.1", "3000.gold" })
                Backend.Home.Inbox.Send(player, "summon_event_reward", [reward]);
        }).OpenMenu(menu => menu.ShowInbox());
        // The inbox's usual mail view is hidden first, so it does not show together with the
        // letter box added in its place.
        game.Menu.inboxScene.Get<MailView>().Hide();
        game.Menu.inboxScene.Add(new LetterBox().View);
        return game.Rest();
    }

    /// <summary>Claims a login board's reward and closes what it gave, once its tick is stamped.</summary>
    static Playtest Claim(Playtest game, string button) => game.Click(button).Rest().Wait(0.5f).Back().Rest();

    static void ShowEventsUnderWay(UIManager menu)
    {
        // Progress is added before the dialog opens. Keys and counts are parallel lists, so they
        // must keep the same length and order: 2stars goes with 7, 3stars with 4 and 4stars with
        // 1.
        PersistentData.instance.AddSpecialEventProgress("openGacha_stars", ["2stars", "3stars", "4stars"], [7, 4, 1]);
        PersistentData.instance.AddSpecialEventProgress("openGacha_elements", Elements.All, [3, 1, 2, 0, 1]);
        menu.ShowSpecialEventDialog("bi-weekly");
    }

    /// <summary>
    /// The steps run while the player is being arranged, before a caller opens any menu, so the
    /// screens find the progress in place.
    /// </summary>
    static Playtest Busy(Playtest game) => game.AsVeteran(player =>
    {
        (string, int)[] counts =
        [
            (Counters.PlayDungeons, 12), (Counters.OpenChest, 1), (Counters.UpgradeMonster, 3), (Counters.SpinWheel, 1),
            (Counters.EvolveMonster, 1), (Counters.LoginTask, 3), (Counters.Gacha, 12), (Counters.Beat, 22),
        ];
        foreach (var (counter, amount) in counts)
            player.Progress.Count(counter, amount);
        // The wheel is counted once above and claimed here. The other counters are not claimed by
        // this line, so their rewards are not taken here.
        player.Progress.Daily.Claimed.Add(Counters.SpinWheel);
        // A rung is written as a number and a name joined by a semicolon. The numbers stay within
        // the counts above where they can be compared, such as 5;dungeon and 15;dungeon beside
        // other progress the veteran may have.
        player.Get<QuestClaims>().Rungs.AddRange(["2;login", "5;login", "5;clear", "20;clear", "5;dungeon", "15;dungeon"]);
        player.Get<LoginRewards>().GiftsClaimed = 3;
        player.Document.Set("consecutiveLogin", 12);
        // Three letters with different contents: one reward, two rewards with a tag, and a
        // monster.
        Inbox.Send(player, "vip_subscription_rewards", ["30.gems"]);
        Inbox.Send(player, "daily_rewards_for_gold_member", ["5000.gold", "5.gems"], tag: 12);
        Inbox.Send(player, "summon_event_reward", ["fireninja.2"]);
    });
}
