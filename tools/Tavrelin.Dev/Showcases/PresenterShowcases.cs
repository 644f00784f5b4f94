/*
 * Puts the widgets that know about monsters, rewards and guilds on screen, then the dialogs built
 * around them. Widgets and Cards make two static sheets that Present wraps in a scene. The dialogs
 * open through the menu after the player has been arranged, with Subscriber and OpenGuild
 * preparing what some of them read. OpenChest steps through a chest by tapping, and Loot supplies
 * the rewards for it and for the reward dialog.
 */
namespace Tavrelin.Dev;

/// <summary>The game-aware widgets, rewards, chests and the detail dialogs.</summary>
sealed class PresenterShowcases : IShowcases
{
    /// <summary>
    /// A chest entry counts its taps from this list, so adding a reward also adds a tap: five
    /// rewards give 5 + 1 = 6 taps for chestSummary.
    /// </summary>
    static readonly List<string> Loot = ["1250.gold", "15.gems", "40.stones", "35.famePoints", "weapon.7"];

    public IEnumerable<Showcase> List() =>
    [
        new("widgets", game => Present(game.AsVeteran(), Widgets)),
        new("monsterGrid", game => Present(game.AsVeteran(), Cards)),
        new("receiveRewardDialog", game => game.AsVeteran()
            .OpenMenu(menu => menu.ReceiveRewards([.. Loot, "100.exp", "merlin.2", "gold.chest"], "coupon", true)).Wait(0.35f)),
        new("chestSlots", game =>
        {
            var slots = game.OpenChestSlots("wood", "gold", "legendary").chestSlots;
            // The two taps are 11 seconds apart, so the first slot is well ahead of the second,
            // and the third is not tapped at all.
            game.Click(slots[0]).Wait(11).Click(slots[1]).Settle();
        }),
        // Every kind's time to unlock, as a count of hours or seconds.
        new("chestUnlockTimes", game => game.OpenChestSlots("wood", "silver", "gold", "legendary")),
        new("chestOpenScene", game => OpenChest(game, taps: 2)),
        new("chestSummary", game => OpenChest(game, taps: Loot.Count + 1)),
        new("playerProfileDialog", game => Subscriber(game).OpenMenu(menu => menu.ShowPlayerProfileDialog())),
        new("playerDetailDialog", game => Subscriber(game).OpenMenu(menu => menu.ShowPlayerDetailDialog())),
        new("monsterDetailDialog", game => game.AsVeteran(player => player.Monsters.All[2].Exp = 250)
            .OpenMenu(menu => menu.ShowMonsterDetailDialog(menu.GetTeam(0)[2]))),
        new("teamBonusDialog", game => game.AsVeteran().OpenMenu(menu => menu.ShowTeamBonusDialog())),
        new("guildDetailDialog", game => OpenGuild(game)),
        new("confirmToJoinGuildDialog", game => OpenGuild(game).Click("join").Rest()),
    ];

    static Playtest Subscriber(Playtest game) =>
        game.AsVeteran(player => player.Document.Values.Merge(new() { ["vipType"] = "deluxe", ["vipDaysLeft"] = 12 }));

    static Playtest OpenGuild(Playtest game)
    {
        var data = new { guildIcon = "icon5", guildName = "LanternKeepers", bossName = "Maren", members = 17, type = "public" };
        // The answer is set before the menu asks for the guild, so the dialog shows these details.
        // The anonymous object wraps them in a field called data.
        game.AsVeteran().Wire.Answer("getGuildDetail", ScriptData.From(new { data }));
        return game.OpenMenu(menu => menu.ShowGuildDetailDialog("lanterns"));
    }

    static void OpenChest(Playtest game, int taps)
    {
        game.AsVeteran().OpenMenu(menu => menu.chestOpenScene.Present("gold", Loot));
        // Pauses after every tap, so that the next one meets the scene 0.6 seconds further on.
        for (var tap = 0; tap < taps; tap++)
            game.Click(Vector2.Zero).Wait(0.6f);
    }

    /// <summary>
    /// Takes a function, not a finished node, so the content is built when the scene is made. By
    /// then the callers' AsVeteran has run, and Cards can read the monster data.
    /// </summary>
    static void Present(Playtest game, Func<Node> content)
    {
        Stage.Scenes.Define("widgets", () => new Backdrop().Holding(content()));
        game.Load("widgets");
    }

    static Column Cards()
    {
        var monsters = BackendManager.instance.monsterData;
        (monsters[0].exp, monsters[0].isLocked) = (300, 1);
        var stand = new MonsterStand();
        stand.Set(monsters[0].shortCode);
        var stats = new StatRows();
        // Compares two different monsters, the second with the first as its after state, so the
        // list needs at least two.
        stats.Set(monsters[1], after: monsters[0]);
        var grid = new MonsterGrid(960)
        {
            Mark = (card, monster) =>
            {
                // Marks depend on the position in the list: 0 is selected, 0 to 4 carry the team
                // mark, 6 shows the hint, and 8 is dimmed and ticked. Fewer than nine monsters
                // would leave some marks unseen.
                var index = monsters.IndexOf(monster);
                (card.IsSelected, card.TeamMark.Visible, card.Hint.Visible) = (index == 0, index < 5, index == 6);
                card.IsDimmed = card.CheckMark.Visible = index == 8;
            },
        };
        grid.Fill(monsters);
        return new Column(70, new Row(30, stand, stats), new Panel(890, 990).Holding(grid));
    }

    static Panel Widgets()
    {
        var empty = new EquipmentTile();
        empty.SetEmpty("boots");
        var stack = new EquipmentTile();
        stack.Set("helmet", 16, count: 3);
        var species = new MonsterCard();
        species.SetSpecies("kingarthur.1");
        var avatars = new Row(80);
        // Prepend puts one more entry ahead of the VIP types, so there is one avatar more than
        // there are types. The numbers follow the index: the first gets avatar2 and 7, the second
        // avatar3 and 27.
        foreach (var (index, vipType) in AvatarFrame.VipTypes.Prepend("").Index())
        {
            var avatar = avatars.Add(new AvatarView());
            avatar.Set($"avatar{index + 2}", 7 + 20 * index);
            avatar.SetFrame(vipType);
        }
        return new Panel(880, 1500).Holding(new Column(30,
            RewardTile.RowOf(["125000.gold", "5.chips", "legendary.chest", "armor.5", "vivian.3", "20.arenaTokens"], 126),
            RewardTile.RowOf(["100.exp", "2.legendaryOrbs", "wood.chest", "gloves.12", "fireegg.1", "3.premiumScrolls"], 90),
            new Row(14, new EquipmentTile("weapon", 1), new EquipmentTile("armor", 8), stack, empty),
            new Row(14, species, new MonsterCard(), new GuildIcon(160, "icon3")),
            avatars,
            new LeaderboardRow(1, "Maren", 2640).WithAvatar("avatar4", 61, "deluxe").WithDetail("LanternKeepers"),
            new LeaderboardRow(128, "Rowan", 1180, isOwn: true).WithAvatar("avatar1", 12),
            new LeaderboardRow(3, "LanternKeepers", 1_284_000, "power").WithGuildIcon("icon5")));
    }
}
