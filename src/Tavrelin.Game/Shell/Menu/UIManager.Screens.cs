using System.Reflection;

namespace Tavrelin.Game.Shell;

// The menu's screens. Each panel takes the name of its field; a feature fills it through MenuScreenAttribute.
public sealed partial class UIManager
{
    // Home
    public readonly ScreenPanel mainPage = new(), quest = new(), weeklyQuests = new();
    public readonly ScreenPanel normalQuest = new(), inboxScene = new();

    // Campaign and modes
    public readonly ScreenPanel normalDungeons = new(), dungeonDetail = new(), specialDungeon = new();
    public readonly ScreenPanel towerMode = new(), bossMode = new(), titanMode = new();

    // Collection
    public readonly ScreenPanel inventory = new(), evolve = new(), evolveAnimate = new();
    public readonly ScreenPanel fuse = new(), fuseAnimate = new(), monsterBook = new();
    public readonly ScreenPanel changeFavorite = new(), allySelect = new(), totalStatScene5Mons = new();
    public readonly ScreenPanel weaponScene = new(), tradeMonster = new(), evolutionTreeScene = new();

    // Summons and stores
    public readonly ScreenPanel shop = new(), buyGems = new(), buyGold = new();
    public readonly ScreenPanel dealScene = new(), gachaList = new(), stepUpGacha = new();
    public readonly ScreenPanel openCardsScene = new(), getMonster = new(), payPointStore = new();
    public readonly ScreenPanel oneTimeOffers = new(), battlePass = new(), progressPackScene = new();
    public readonly ScreenPanel wheelScene = new(), bossModeStore = new(), towerModeStore = new();
    public readonly ScreenPanel arenaStore = new(), guildWarStore = new();

    // Arena and guild
    public readonly ScreenPanel searchGuild = new(), searchPlayer = new(), guild = new();
    public readonly ScreenPanel arenaMainPage = new(), manageArenaDefenseTeam = new(), manageArenaTeamFormation = new();
    public readonly ScreenPanel arenaOpponents = new(), arenaHistory = new(), guildWarMainPage = new();
    public readonly ScreenPanel manageGuildWarDefenseTeam = new(), guildWarOpponents = new(), guildWarAlly = new();
    public readonly ScreenPanel guildWarHistory = new();

    public IEnumerable<ScreenPanel> Screens => typeof(UIManager).GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Where(member => member.IsInitOnly)
        .Select(member => member.GetValue(this))
        .OfType<ScreenPanel>();

    /// <summary>The screens whose departure <see cref="previousScene"/> remembers.</summary>
    ScreenPanel[] Hubs =>
    [
        changeFavorite, allySelect, gachaList, evolve, totalStatScene5Mons, monsterBook, arenaMainPage,
        manageArenaDefenseTeam, arenaOpponents, guild, guildWarAlly, bossMode, towerMode, guildWarOpponents, titanMode,
        dungeonDetail, guildWarMainPage, arenaHistory, specialDungeon,
    ];
}
