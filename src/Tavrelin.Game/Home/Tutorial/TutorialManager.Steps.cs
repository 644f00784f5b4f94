using static Tavrelin.Game.Home.TutorialStep;

namespace Tavrelin.Game.Home;

// The steps of the menu's groups.
public sealed partial class TutorialManager
{
    const string FirstEvolver = "darkegg.1", FirstSummon = "lightfairy.1";

    /// <summary>The step, or null when there is none or it does not fit the moment.</summary>
    static TutorialStep? FindStep(string group, int step)
    {
        var (menu, backend, analytics) = (Menu, Backend, AnalyticsManager.instance);
        var rank = Player.GetRank();
        var fairy = backend.monsterData.FindIndex(monster => monster.shortCode == FirstSummon);
        var egg = backend.monsterData.FindIndex(monster => monster.shortCode == FirstEvolver);
        var spare = backend.weaponData.FindIndex(stack => stack.number - stack.monsterEquipped.Count > 2);
        bool On(ScreenPanel screen) => menu.IsCurrent(screen);

        return (group, step) switch
        {
            ("normalDungeon", 0) => Tab(0, menu.mainPage, 1),
            ("normalDungeon", 1) => new("we_have_to_follow_it", 330, new(0, 250), "down")
            {
                Taps = menu.isSaveAvatarThisSession ? 2 : 1,
                Screen = menu.normalDungeons,
                Marker = 2,
                Completed = analytics.OnCompleteDungeonTutorial,
            },

            ("levelUp", 0) => Tab(-170, menu.inventory, 4),
            ("levelUp", 1) when On(menu.inventory) => new("level_up_monster_to_level_5", -1000, new(0, 350), "left")
            { Taps = 4, Action = "LevelUpTo5", Marker = 5, Completed = analytics.OnLevelUpTutorial },

            ("gacha", 0) => Tab(-350, menu.gachaList),
            ("gacha", 1) when On(menu.gachaList) => new("you_can_summon_a_very_strong_monster_here", -920, new(-250, 300), "down")
            { Action = "OpenGacha", Completed = analytics.OnCompletePremiumGachaTutorial, Pauses = true },

            // A player who quit before the first summon has nobody to bring in, and must not be made to empty a slot.
            ("addTeamMember", _) when fairy < 0 => null,
            ("addTeamMember", 2) when On(menu.dungeonDetail) => new("edit_your_attack_team", -1200, new(270, 350), "up")
            { Screen = menu.totalStatScene5Mons, Marker = 8 },
            ("addTeamMember", 3) when On(menu.totalStatScene5Mons) =>
                new("remove_old_monster_from_team", -1300, new(125, 950), "up")
                { Action = "RemoveMonsterFromTeam", Marker = 9 },
            ("addTeamMember", 4) when On(menu.totalStatScene5Mons) =>
                new("add_new_monster_to_team", -1400, Reveal(fairy, 400, -1400), "up")
                { Action = "AddMonsterToTeam", Marker = 10, Completed = analytics.OnChangeTeamMemberTutorial },

            ("normalGacha", 0) when On(menu.mainPage) => Tab(-350, menu.gachaList, 12),
            ("normalGacha", 1) when On(menu.gachaList) => new("you_can_summon_a_monster_here", -1470, new(-250, 230), "down")
            { Action = "OpenNormalGacha", Marker = 13, Completed = analytics.OnCompleteNormalGachaTutorial, Pauses = true },

            ("evolve", 0) => Tab(-170, menu.inventory, 14),
            ("evolve", 1) when On(menu.inventory) && egg >= 0 => new("", -1600, Reveal(egg, 500, -1600), "up")
            { Action = "SelectMonToEvolve", Marker = 15 },
            ("evolve", 2) when On(menu.inventory) => new("monster_is_ready_for_evolution", -1400, new(30, 590), "up")
            { Screen = menu.evolve, Marker = 17 },
            ("evolve", 3) when On(menu.evolve) => new("start_evolution", -1500, new(0, 670), "down")
            { Action = "Evolve", Marker = 19, Completed = analytics.OnFirstTimeEvolve, Pauses = true },

            ("idleChest", 0) when !On(menu.mainPage) => Tab(0, menu.mainPage),
            ("idleChest", 1) when On(menu.mainPage) => new("", 330, new(0, 550), "down")
            { KeepsScreen = true, Action = "receiveIdleChestReward", Completed = analytics.OnOpenIdleChestFirstTime },

            ("weaponUpgrade", 0) => Tab(-170, menu.inventory, 20),
            ("weaponUpgrade", 1) when On(menu.inventory) => new("", -1400, new(0, 480), "up") { Marker = 21 },
            ("weaponUpgrade", 2) when On(menu.inventory) && spare >= 0 =>
                new("choose_equipment_to_upgrade", -1400, Card(spare, 300), "up") { Marker = 22 },
            // The task list's label for the same deed: both are named so.
            ("weaponUpgrade", 3) when On(menu.inventory) => new("upgrade_equipment", -1400, new(140, 370), "up")
            { Marker = 23, Completed = () => { }, OverDialogs = true },

            ("guild", 0) when rank >= backend.guildUnlockAtRank && Player.guildId == "" => Tab(170, menu.searchGuild, 24),
            ("guild", 1) when On(menu.searchGuild) => new("choose_guild_to_join", 120) { Marker = 40 },
            ("guild", 2) when On(menu.guild) => new("check_in_to_receive_reward", -850, new(-350, 500), "up")
            { Marker = 25, Completed = analytics.OnJoinGuild },

            ("tower", 0) when rank >= backend.towerModeUnlockAtRank => Tab(350, menu.towerMode, 29),
            ("tower", 1) when On(menu.towerMode) => new("this_tower_is_full_of_treasure_and_danger", 120)
            { Marker = 30, Completed = analytics.OnIntroduceTowerMode },

            ("arena", 0) when rank >= backend.arenaUnlockAtRank => new("", 550, new(-350, 50), "down")
            { Screen = menu.arenaMainPage, Marker = 26 },
            ("arena", 1) when On(menu.arenaMainPage) => new("you_can_fight_with_other_players_in_arena", 220, new(0, 420), "down")
            { Screen = menu.arenaOpponents, Marker = 27, MessageAtFoot = true },
            ("arena", 2) when On(menu.arenaOpponents) => new("", -1400, new(240, 0), "down")
            { Marker = 28, Completed = analytics.OnIntroduceArenaMode },

            _ => null,
        };
    }

    /// <summary>How far above a card's lower edge the hand's tip lands, on the card's level, which the hand below leaves in sight.</summary>
    const float CardFoot = 20;

    /// <summary>
    /// Scrolls the screen's monster list so that a card comes to the grid's place of it, with its foot at the tip, as far as the
    /// list scrolls, and gives the place of the pointer at that card's foot: the hand comes up from below the card. A card whose
    /// place lies lower comes no lower than keeps the hand above the bottom bar, where it would seem to point at a tab.
    /// </summary>
    static Vector2 Reveal(int index, float top, float boxY)
    {
        var list = Menu.currentScene!.Descendants<MonsterGrid>().First();
        var box = (boxY < 0 ? Stage.Height / 2 : -Stage.Height / 2) + boxY;
        var place = Card(index, top);
        float? Foot()
        {
            list.ScrollTo(index);
            Menu.currentScene!.UpdateLayout();
            return list.CardAt(index)?.WorldBounds.Min.Y;
        }
        if (Foot() is not { } foot)
            return place with { Y = place.Y + list.Offset };
        var lowest = BottomBar.BarHeight - Stage.Height / 2 + TutorialPointer.Behind - CardFoot;
        list.Offset += Math.Max(box + place.Y + TutorialPointer.Reach - CardFoot, lowest) - foot;
        return place with { Y = (Foot() ?? foot) + CardFoot - TutorialPointer.Reach - box };
    }
}
