namespace Tavrelin.Dev;

/// <summary>Short cuts from the home screen to where chance seldom leads. Each does what some button does.</summary>
static class Outings
{
    public static readonly Action<UIManager>[] All =
    [
        menu => menu.ShowGuildWarMainPage(), menu => menu.ShowGuildWarOpponents(), menu => menu.ShowManageGuildWarDefenseTeam(),
        menu => menu.ShowTradeMonster(), menu => menu.ShowGachaList(), menu => menu.ShowGuild(), menu => menu.ShowInventory(),
        menu => menu.ShowBossMode(), menu => menu.ShowTitanMode(), menu => menu.ShowArenaMainPage(),
        menu => menu.ShowSpecialDungeon(),
    ];
}
