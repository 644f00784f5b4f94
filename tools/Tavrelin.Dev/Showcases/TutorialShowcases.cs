namespace Tavrelin.Dev;

/// <summary>
/// Every step of the menu's tutorial groups on its own screen, but the arena's and the tower's; and a battle's hint that comes
/// while an enemy's details are open.
/// </summary>
sealed class TutorialShowcases : IShowcases
{
    const string FirstSummon = "lightfairy.1", FirstEvolver = "darkegg.1";

    public IEnumerable<Showcase> List() =>
    [
        Step("normalDungeon", 0, menu => menu.ShowInventory()),
        Step("normalDungeon", 1),
        Step("levelUp", 0),
        Step("levelUp", 1, menu => menu.ShowInventory()),
        Step("gacha", 0),
        Step("gacha", 1, menu => menu.ShowGachaList(), Hall),
        Step("addTeamMember", 2, OpenDetail),
        Step("addTeamMember", 3, menu => menu.ShowTotalStatScene5Mons(1), null, "gacha"),
        new("tutorial.addTeamMember.4", game =>
        {
            // As in play: the member that the step before points at is let go, and that brings the step on.
            game.AsVeteran(Prepare).OpenMenu(menu => menu.ShowTotalStatScene5Mons(1));
            Play(game, "addTeamMember", 3, null, "gacha");
            game.Click(TutorialManager.instance.PointerTip!.Value).Wait(3);
        }),
        Step("normalGacha", 0),
        Step("normalGacha", 1, menu => menu.ShowGachaList(), Hall, "gacha", "addTeamMember"),
        Step("evolve", 0),
        Step("evolve", 1, menu => menu.ShowInventory()),
        Step("evolve", 2, menu =>
        {
            menu.monA = BackendManager.instance.monsterData.Find(monster => monster.shortCode == FirstEvolver);
            menu.ShowInventory();
        }),
        Step("evolve", 3, menu =>
        {
            menu.monA = BackendManager.instance.monsterData.Find(monster => monster.shortCode == FirstEvolver);
            menu.ShowEvolve();
        }),
        Step("idleChest", 0, menu => menu.ShowInventory()),
        Step("idleChest", 1),
        Step("weaponUpgrade", 0),
        Step("weaponUpgrade", 1, menu => menu.ShowInventory()),
        new("tutorial.weaponUpgrade.2", game =>
        {
            Equipment(game);
            Play(game, "weaponUpgrade", 2);
        }),
        new("tutorial.weaponUpgrade.3", game =>
        {
            Equipment(game);
            Play(game, "weaponUpgrade", 2);
            game.Click(TutorialManager.instance.PointerTip!.Value).Rest();
            Play(game, "weaponUpgrade", 3);
        }),
        Step("guild", 0),
        Step("guild", 1, menu => menu.ShowGuild()),
        new("tutorial.guild.2", game =>
        {
            game.AsGuildMember(Prepare).OpenMenu(menu => menu.ShowGuild());
            Play(game, "guild", 2);
        }),
        new("battleHintOverDialog", game =>
        {
            game.SignIn().Get<BackendManager>().LoadTutorialStage(0);
            game.WaitForScene("storyScene").SkipToStarters().Click("monkpanda").Click("starter_choose");
            game.PlayerData.completedGamePlayTutorials = ["move_step1", "move_step2"];
            var battle = game.WaitForScene("gameplay 2").WaitUntil(() => game.Get<GameManager>().enemies.Count > 0)
                .Get<GameManager>();
            battle.OpenEnemyPopup(battle.enemies[0].m);
            game.WaitUntil(() => TutorialManager.instance.tutorialBox.Visible).Wait(3);
        }),
    ];

    /// <summary>A player of the first day who has seen no lesson yet, on the step's screen, shown that step.</summary>
    /// <param name="play">How the screen starts the step itself, where it does more than play it.</param>
    /// <param name="done">The groups that the player has finished.</param>
    static Showcase Step(
        string group, int step, Action<UIManager>? open = null, Action? play = null, params string[] done) =>
        new($"tutorial.{group}.{step}", game =>
        {
            game.AsVeteran(Prepare).OpenMenu(open);
            game.PlayerData.guildId = "";
            Play(game, group, step, play, done);
        });

    static void Play(Playtest game, string group, int step, Action? play = null, params string[] done)
    {
        (game.PlayerData.login, game.PlayerData.completedTutorials, game.PlayerData.dailyGacha) = (1, [.. done], 0);
        if (play is null)
            TutorialManager.instance.PlayTutorial(group, step);
        else
            play();
        game.Wait(3);
    }

    static void Equipment(Playtest game) =>
        game.AsVeteran(Prepare).OpenMenu(menu => menu.ShowInventory()).Click("inventory_equipment").Rest();

    static void Hall() => Stage.Get<UIManager>().gachaList.Get<GachaList>().PlayTutorial();

    static void OpenDetail(UIManager menu)
    {
        PersistentData.instance.currentDungeon = new DungeonData { order = BackendManager.instance.playerData.dungeon + 1 };
        menu.ShowDungeonDetail();
    }

    // The first summon to bring into the team, and what the first evolution takes.
    static void Prepare(Player player)
    {
        player.Monsters.Add(FirstSummon, 1);
        foreach (var item in new[] { "dark1", "dark2", "dark3" })
            player.Items.Add(item, 9);
    }
}
