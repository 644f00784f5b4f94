namespace Tavrelin.Game.Shell;

/// <summary>
/// The menu scene: its screens, bars and dialogs, and the way between them. This file: its parts, and what entering it takes.
/// </summary>
[Scene("main")]
public sealed partial class UIManager : Controller<MenuView>
{
    public readonly string backgroundMusic = "Musics/menu";

    // What one screen leaves for the next
    public MonsterData? monA, monB, allyMon;
    public List<MonsterData> mons2fuse = [];
    public string targetCurrencyStore = "";

    /// <summary>What the fusion under way has cost, to give back should it fail.</summary>
    public int goldPaidToFuse;

    /// <summary>The home popups shown since the game last gained focus.</summary>
    public int dialogShownCount;

    public UIManager() : base(new MenuView())
    {
        screenCanvas.AddAll([.. Screens]);
        Action[] tabActions = [ShowInventory, ShowQuest, ShowGuild, PressShopTab, ShowMainPage, ShowTowerMode];
        foreach (var (tab, action) in navMenu.Zip(tabActions))
            tab.Clicked = action;
        header.Portrait.Clicked = ShowEditAvatarDialog;
        header.Rename.Clicked = ShowEditNameDialog;
        header.Profile.Clicked = ShowPlayerProfileDialog;
        header.Settings.Clicked = ShowSoundSetting;
        header.Stamina.Clicked = () => staminaRefillDialog.Show();
        header.Gold.Clicked = ShowBuyGold;
        header.Gems.Clicked = ShowBuyGems;

        // Both bars start out of sight, and the first screen calls in those that it wants.
        (header.Y, bottomNav.Y) = (BarTravel, -BarTravel);
    }

    public static UIManager instance => Stage.Get<UIManager>();

    public Node screenCanvas => View.Screens;
    public Node navCanvas => View.Bars;
    public Node dialogCanvas => View.Dialogs;
    public MenuHeader header => View.Header;
    public BottomBar bottomNav => View.BottomBar;
    public Node blackPanel => View.BlackCover;
    public Node wholeScreenPanel => View.WhiteCover;
    public Node unclickableTransparentPanel => View.Blocker;

    /// <summary>The tabs: monsters, quests, guild, shop, home, tower.</summary>
    public IReadOnlyList<NavTab> navMenu => View.Tabs;

    public Label displayNameText => header.DisplayName;
    public Label staminaText => header.Stamina.Label;
    public Label coinText => header.Gold.Label;
    public Label gemText => header.Gems.Label;
    public Badge gemShopNoti => header.Gems.Badge;
    public Label rankText => header.Rank;
    public Graphic rankExpBar => header.RankBar.Bar;
    public Picture playerAvatar => header.Avatar;
    public Picture avatarFrame => header.Frame;

    public void UpdateStaminaText()
    {
        staminaText.Text = $"{Player.stamina}/{Player.maxStamina}";
        if (IsCurrent(dungeonDetail))
            dungeonDetail.Get<DungeonDetail>().View.staminaHaveText.Text = staminaText.Text;
        else if (IsCurrent(towerMode))
            towerMode.Get<TowerMode2>().View.staminaHaveText.Text = staminaText.Text;
    }

    protected override void OnCreated() => Stage.Register(this);

    protected override void OnShown()
    {
        UpdateRankText();
        UpdateCurrencyTexts();
        UpdateStaminaText();
        SoundManager.instance.PlayMusic(backgroundMusic);
        SetAvatarFrame(avatarFrame, displayNameText, 100, Player.vipType, Player.vipDaysLeft);
        playerAvatar.Sprite = GetAvatar(Player.avatar);
        header.FitAvatarToFrame(isPlain: avatarFrame.Sprite == normalFrame);
        GetChestCount();
        GetProgressPackNoti();
    }

    protected override void OnStarted()
    {
        if (Stage.Find<PersistentData>() is null)
            Backend.SendDebugMessage("PersistentData instance is null");
        View.Add(new TutorialManager().View);
        SelectSceneToShow();
        InitGame();
        SendDailyLoginAnalytics();
        View.Attach(new NewsWatch(this));
    }

    protected override void Update(float seconds)
    {
        if (Stage.Input.BackPressed)
            BackBtn();
        RedrawOnceTheServerIsBack();
    }

    void InitGame()
    {
        displayNameText.Text = Player.displayName;
        UpdateQuestNoti();
        UpdateInventoryNoti();
        UpdateShopNoti();
        bottomNav.Guild.Badge.ShowCount(Player.guildId == "" ? 0 : Player.guildNoti);
        if (Player.isPlayArena == 1)
            ForfeitAbandonedArenaBattle();
    }

    // Ten gems buy the cheapest summon, and one summon a day is free. While the shop is still locked, its badge waits greyed.
    void UpdateShopNoti()
    {
        bottomNav.Shop.Badge.Visible = Player.gems >= 10 || Player.dailyGacha == 0;
        bottomNav.Shop.Badge.Greyed = Player.dungeon < Backend.shopUnlockAtStage;
    }

    static void ForfeitAbandonedArenaBattle()
    {
        AnalyticsManager.instance.OnArenaComplete("lose");
        Backend.CalculateArenaResult(Player.opponentID, "lose");
        Player.isPlayArena = 0;
        Player.opponentID = "";
        Backend.SavePlayerData();
    }
}
