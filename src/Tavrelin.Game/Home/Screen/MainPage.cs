/*
 * Wires the home view's buttons to menu actions once, in the constructor, and rebuilds the
 * changing parts each time the screen is shown. OnShown slides the three bars in, swaps the menu's
 * shared scenery for a backdrop of its own and refreshes team, badges and chests; OnHidden gives
 * the scenery back and clears what would linger. DisplayBackground also stores the map name that
 * ShowDungeonDetail later copies into the run record, so it has to run before that button is
 * pressed.
 */
namespace Tavrelin.Game.Home;

/// <summary>The home screen. This file: its showing, its badges and the way on to the campaign.</summary>
[MenuScreen(nameof(UIManager.mainPage))]
public sealed partial class MainPage : Controller<HomeView>, IStepsAside
{
    /// <summary>
    /// Distances without a sign: the left bars slide from -200 to 30, the right one from 200 to
    /// -30. NavSeconds also times the chest shelf in StepAside.
    /// </summary>
    const float NavOutside = 200, NavInside = 30, NavSeconds = 0.3f;

    /// <summary>The map of the next campaign dungeon.</summary>
    public string selectedBackground = "";
    public Backdrop? background;

    public MainPage() : base(new HomeView())
    {
        View.Campaign.Clicked = Menu.ShowNormalDungeons;
        View.Stages.Clicked = ShowDungeonDetail;
        View.Treasure.Clicked = ShowItemsInChest;
        arenaIconGroup.Clicked = Menu.ShowArenaMainPage;
        titanIconGroup.Clicked = Menu.ShowTitanMode;
        specialDungeonButton.Clicked = Menu.ShowSpecialDungeon;
        dailyGiftIcon.Clicked = Menu.CheckDailyGift;
        View.BossRaid.Clicked = Menu.ShowBossMode;
        View.Streak.Clicked = Menu.CheckConsecutiveLoginRewards;
        View.Inbox.Clicked = Menu.ShowInbox;
        View.Wheel.Clicked = Menu.ShowWheelScene;
        View.SpecialEvent.Clicked = () => Menu.ShowSpecialEventDialog("bi-weekly");
        View.SummonEvent.Clicked = () => Menu.ShowSummonEventDialog(true);
        View.ComingSoon.Clicked = Menu.ShowComingSoonMonsterDialog;
        starPointsGroup.Clicked = Menu.ShowBattlePass;
        Chests = AddChests();
    }

    public Node leftNav => View.LeftNav;
    public Node arenaNav => View.ArenaNav;
    public Node rightNav => View.RightNav;
    public FeatureButton dailyGiftIcon => View.DailyGift;
    public FeatureButton arenaIconGroup => View.Arena;
    public FeatureButton titanIconGroup => View.Titan;
    public FeatureButton specialDungeonButton => View.SpecialDungeon;
    public Badge dailyGiftNoti => View.DailyGift.Badge;
    public Badge consecutiveLoginNoti => View.Streak.Badge;
    public Badge inboxNoti => View.Inbox.Badge;
    /// <summary>
    /// The menu's own node, borrowed: OnShown hides it, so OnHidden has to show it again or the
    /// menu would be left without its scenery.
    /// </summary>
    public Node defaultBackground { get; } = Menu.View.Scenery;

    /// <summary>The screen has no quests button of its own: the header's stands right above it.</summary>
    public Badge questNoti { get; } = Menu.header.Quests.Badge;

    /// <summary>Starts the first tutorial group that is due.</summary>
    public void RunTutorial()
    {
        // The pattern does not match when Choose returns null, so no tutorial starts when none is
        // due.
        if (TutorialChooser.Choose(Backend) is var (group, step))
            TutorialManager.instance.PlayTutorial(group, step);
    }

    public void DisplayBackground()
    {
        // The map name is kept for ShowDungeonDetail; the backdrop put up here does not depend on
        // it.
        selectedBackground = CampaignPlaces.MapAfter(Player.dungeon).Name;
        // OnHidden merely hides the old backdrop, so without this one more would pile up under the
        // view at each showing.
        background?.Destroy();
        background = View.Insert(0, new Backdrop("CherryValley"));
        DisplayStages();
    }

    public void DisplayStages() =>
        View.Stages.Set(CampaignPlaces.GroupAfter(Player.dungeon), CampaignPlaces.NextNumber(Player.dungeon));

    public void SetQuestsNoti()
    {
        Menu.UpdateQuestNoti();
        // A daily quest counts while the stored day of the month is today's: 14 stored on the 14th
        // passes. With nothing stored the -1 matches no day, and daily quests light no badge.
        questNoti.Visible = Player.questNoti > 0 || Player.weeklyQuestNoti > 0
            || (Player.dailyQuestNoti > 0 && Stage.Settings.GetInt("dailyQuestDate", -1) == DeviceDate.Now.Day);
    }

    public void SetLoginNoti()
    {
        dailyGiftIcon.Visible = Player.login <= DailyGift.Days;
        dailyGiftNoti.Visible = Player.dailyLogin == 0;
        consecutiveLoginNoti.Visible = Player.checkConsecutiveLogin == 0;
    }

    public void GetInboxNoti() => inboxNoti.Visible = Backend.inbox.Count > 0;

    public void ShowDungeonDetail()
    {
        RunRecord.ResetData();
        // The dungeon offered is one past the player's progress: at 12 the order is 13.
        RunRecord.currentDungeon = new DungeonData { order = Player.dungeon + 1, background = selectedBackground };
        Menu.ShowDungeonDetail();
    }

    public void OnError() => Backend.OnErrorReopen(Menu.ShowMainPage);

    protected override void OnFirstShown()
    {
        if (Player.displayName == "")
            Menu.ShowEditNameDialog();
        RunTutorial();
    }

    protected override void OnShown()
    {
        (leftNav.X, arenaNav.X, rightNav.X) = (-NavOutside, -NavOutside, NavOutside);
        Run(Menu.MoveNav(leftNav, new(NavInside, leftNav.Y), NavSeconds));
        Run(Menu.MoveNav(arenaNav, new(NavInside, arenaNav.Y), NavSeconds));
        Run(Menu.MoveNav(rightNav, new(-NavInside, rightNav.Y), NavSeconds));
        defaultBackground.Hide();
        SetLoginNoti();
        arenaIconGroup.Visible = titanIconGroup.Visible = true;
        DisplayBackground();
        ShowTeam();
        SetQuestsNoti();
        GetChestsData();
        GetInboxNoti();
        GetIdleChestData();
        // False while the player has no name, which keeps the ads from competing with the name
        // dialog of OnFirstShown.
        if (Player.displayName != "" && TutorialManager.IsComplete("normalGacha"))
            Menu.ChooseAdsToShow();
    }

    // While a lesson is shown here its message lies over the chests, and its hands over their labels: the shelf steps down
    // behind the bottom bar, as fast as the bars slide.
    public void StepAside(Clearance clearance) => clearance.Slides(View.Shelf, new(0, -HomeView.ShelfDrop), NavSeconds);

    protected override void OnHidden()
    {
        defaultBackground.Show();
        background?.Hide();
        monsterSprite?.Destroy();
        Stage.Find<ObjectPooler>()?.InactivateAllObject("coin");
        // A slide that the hiding cut short must not leave the row half way.
        multipleChestsGroup.Position = chestRowEnd;
    }
}
