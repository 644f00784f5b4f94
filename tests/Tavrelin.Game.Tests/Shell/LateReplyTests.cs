using Tavrelin.Backend.Campaign;
using Tavrelin.Backend.Economy;
using Tavrelin.Backend.Home;
using ArenaRecord = Tavrelin.Backend.Social.ArenaRecord;

namespace Tavrelin.Game.Tests;

/// <summary>A reply may come once the menu has gone, as a battle begun meanwhile takes it away.</summary>
public sealed class LateReplyTests : GameTest
{
    // The backend has given what the reply carries: it is booked and saved, and nothing is drawn where the menu was.
    [Theory]
    [InlineData("ClaimConsecutiveLoginReward")]
    [InlineData("BuySpecialOffer")]
    [InlineData("CheckInGuild")]
    [InlineData("UpgradeWeapon")]
    [InlineData("removeFromInbox")]
    [InlineData("ClaimSpecialEventRewards")]
    public void AReplyAfterTheMenuHasGoneIsBookedAndDrawsNothing(string key)
    {
        var (press, gold, chests) = Arrange(key);
        game.Wire.Hold(key);
        press();
        Stage.Scenes.Define("elsewhere", () => new Node());
        game.Load("elsewhere").Wire.Release(key);

        game.Settle().Wait(1);
        Assert.Empty(game.All<Dialog>());
        Assert.Equal(gold, game.PlayerData.gold);
        Assert.Equal(chests, game.Wire.SentAs("AddChestByType").Count);
        Assert.Equal(gold, game.AfterRestart().gold);
    }

    // As when a battle has come and gone meanwhile: the menu that is back books the rewards, with no dialog of the one before.
    [Theory]
    [InlineData("ClaimConsecutiveLoginReward")]
    [InlineData("removeFromInbox")]
    [InlineData("ClaimBattlePassReward")]
    [InlineData("ClaimProgressPack")]
    public void AReplyOnceTheMenuIsBackIsBookedWithoutTheDialogOfTheScreenThatHasGone(string key)
    {
        var (press, gold, _) = Arrange(key);
        game.Wire.Hold(key);
        press();
        ComeBackToTheMenu().Wire.Release(key);

        game.Settle().Wait(1);
        Assert.DoesNotContain(game.All<Dialog>(), dialog => dialog.IsShown);
        Assert.Equal(gold, game.PlayerData.gold);
        Assert.Equal(gold, game.AfterRestart().gold);
    }

    // The backend has given nothing, so nothing is booked, and the error belongs to a screen that is no longer there.
    [Theory]
    [InlineData("removeFromInbox")]
    [InlineData("ClaimSpecialEventRewards")]
    [InlineData("ClaimBattlePassReward")]
    [InlineData("ClaimProgressPack")]
    public void AFailureAfterTheMenuHasGoneBooksNothingAndShowsNoError(string key)
    {
        var press = Arrange(key).Press;
        var gold = game.PlayerData.gold;
        game.Wire.Hold(key);
        game.Wire.Fail(key);
        press();
        Stage.Scenes.Define("elsewhere", () => new Node());
        game.Load("elsewhere").Wire.Release(key);

        game.Settle().Wait(1);
        Assert.Empty(game.All<Dialog>());
        Assert.Equal(gold, game.PlayerData.gold);
    }

    // The search is paid for on the backend, and the score that it reports is the player's, page or no page.
    [Fact]
    public void AnArenaSearchAnsweredOnceTheMenuHasGoneIsPaidForAndKeepsTheScore()
    {
        game.AsVeteran().OpenMenu(menu => menu.ShowArenaMainPage()).Rest();
        var gold = game.PlayerData.gold;
        game.PlayerData.arenaScore = 0;
        game.Wire.Hold("getArenaOpponent");
        game.Click("arena_find_opponent");
        Stage.Scenes.Define("elsewhere", () => new Node());
        game.Load("elsewhere").Wire.Release("getArenaOpponent");

        game.Settle().Wait(1);
        Assert.Empty(game.All<Dialog>());
        Assert.Equal(gold - ArenaOpponent2.SearchPrice, game.PlayerData.gold);
        Assert.Equal(game.Stored(player => player.Get<ArenaRecord>().Score), game.PlayerData.arenaScore);
    }

    // The guild is made and paid for, but the menu that is back after a battle stays where the player has gone.
    [Fact]
    public void AGuildFoundedBeforeABattleIsPaidForWithoutLeadingTheMenuThatIsBackToIt()
    {
        game.AsVeteran(player => player.Document.Values["gold"] = 12_000).OpenMenu(menu => menu.ShowGuild());
        var dialog = game.Click("guild_create").Find<CreateGuildDialog>();
        game.Wire.Hold("createGuild");
        game.Type(dialog.guildNameCreateText, "Oak").Click(dialog.Create);
        var screen = ComeBackToTheMenu().Menu.currentScene;
        game.Wire.Release("createGuild");

        game.Settle().Wait(1);
        Assert.Same(screen, game.Menu.currentScene);
        Assert.DoesNotContain(game.All<Dialog>(), shown => shown.IsShown);
        Assert.Equal((7000, true), (game.PlayerData.gold, game.PlayerData.guildId != ""));
        Assert.Equal(7000, game.AfterRestart().gold);
    }

    // The book's gems are booked by the menu that is back after a battle, with no dialog of the book that has gone.
    [Fact]
    public void ALineRewardAnsweredOnceTheMenuIsBackIsBookedWithoutItsDialog()
    {
        var boxes = game.AsVeteran().OpenInventory().TapCard("turtledragon.2").Click("inventory_line").Rest().All<LineRewardBox>();
        var gems = game.PlayerData.gems;
        game.Wire.Hold("ClaimNewMonsterReward");
        game.Click(boxes[1]);
        ComeBackToTheMenu().Wire.Release("ClaimNewMonsterReward");

        game.Settle().Wait(1);
        Assert.DoesNotContain(game.All<Dialog>(), shown => shown.IsShown);
        Assert.Equal(gems + 5, game.PlayerData.gems);
        Assert.Equal(gems + 5, game.AfterRestart().gems);
    }

    // As when the player leaves the tutorial's victory for the menu while the next stage is on its way.
    [Fact]
    public void AStageThatComesOnceItsSceneHasGoneLaunchesNothing()
    {
        game.AsVeteran();
        Stage.Scenes.Define("elsewhere", () => new Node());
        game.Load("elsewhere").Wire.Hold("GetDungeonData");
        game.Get<BackendManager>().LoadTutorialStage(1);
        game.Load("main").Wire.Release("GetDungeonData");

        Assert.Equal("main", game.Wait(8).Scene);
        Assert.Empty(game.Wire.SentAs("LoadStory"));
    }

    /// <summary>As when a battle has come and gone: the menu is back on its home screen, with its own dialogs put away.</summary>
    Playtest ComeBackToTheMenu()
    {
        Stage.Scenes.Define("elsewhere", () => new Node());
        game.Load("elsewhere").Wait(1).Load("main").Wait(3);
        game.Menu.HideGameObject([.. game.Menu.dialogCanvas.Children]);
        return game;
    }

    /// <summary>Opens what sends the event, and gives the press that sends it, the gold that its reply leaves and its chests.</summary>
    (Action Press, int Gold, int Chests) Arrange(string key)
    {
        switch (key)
        {
            case "ClaimConsecutiveLoginReward":
                game.AsVeteran(player =>
                {
                    player.Document.Set("consecutiveLogin", 12);
                    player.Get<LoginRewards>().GiftsClaimed = 3;
                }).OpenMenu(menu => menu.CheckConsecutiveLoginRewards()).Rest();
                return (() => game.Click(game.Find<ConsecutiveLoginDialog>().Claim), game.PlayerData.gold + 3000, 0);
            case "BuySpecialOffer":
                var pack = ShopTable.Current.SpecialPack;
                game.AsVeteran(player => player.Document.Values.Merge(ScriptData.From(new { gems = 80, gold = 0 })));
                game.OpenMenu(menu => menu.chestCount = 0);
                return (() => game.Menu.BuySpecialOffer(pack.Price), 30000, 1);
            case "UpgradeWeapon":
                game.AsVeteran(player =>
                {
                    player.Equipment.Add("boots", 1, 2);
                    player.Equipment.PutOn(player.Monsters.All[0], "boots", 1);
                }).OpenInventory().Menu.ShowWeaponScene();
                var gold = game.Rest().PlayerData.gold;
                var dialog = game.Click("bootsSlot").Click("equipment_upgrade").Find<EquipmentUpgradeDialog>();
                return (() => game.Click(dialog.Confirm), gold - 20_000, 0);
            case "removeFromInbox":
                game.AsVeteran(player => Inbox.Send(player, "daily_rewards_for_gold_member", ["500.gold", "5.gems"], tag: 30));
                var mail = game.OpenMenu().Click("home_inbox").Rest().Find<MailRow>();
                return (() => game.Click(mail.Claim), game.PlayerData.gold + 500, 0);
            case "ClaimBattlePassReward":
                var level = PassTable.Current.BattlePass.First(row => Reward.Parse(row.FreeRewards).IsGold);
                game.AsVeteran(player => BattlePassSeason.Of(player).Stars = 10 * level.Level).OpenMenu(menu => menu.ShowBattlePass());
                var free = game.Rest().All<TrackRow>()[level.Level - 1].Free;
                return (() => game.Click(free), game.PlayerData.gold + Reward.Parse(level.FreeRewards).Number, 0);
            case "ClaimProgressPack":
                game.AsVeteran(player => player.Document.Values["dungeon"] = 12).OpenMenu(menu => menu.ShowProgressPackScene());
                var milestone = game.Rest().All<TrackRow>()[0].Free;
                return (() => game.Click(milestone), game.PlayerData.gold + Reward.Parse(PassTable.Current.ProgressNormal).Number, 0);
            case "ClaimSpecialEventRewards":
                game.AsVeteran().OpenMenu(_ => PersistentData.instance.AddSpecialEventProgress("buyGems", ["buyGems"], [2]));
                var goal = game.Click("home_events").Rest().Click(game.Menu.specialEventDialog.GemShop).Rest().All<EventGoalRow>()[0];
                var prize = goal.Goal.Rewards.Select(Reward.Parse).Where(reward => reward.IsGold).Sum(reward => reward.Number);
                return (() => game.Click(goal.Claim), game.PlayerData.gold + prize, 0);
            default:
                game.AsGuildMember().OpenMenu(menu => menu.ShowGuild()).Rest();
                var members = game.Find<Guild>().count;
                return (() => game.Click("guild_check_in_button"), game.PlayerData.gold + 200 * members, 0);
        }
    }
}
