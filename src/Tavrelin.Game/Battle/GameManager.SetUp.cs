/*
 * Prepares a battle in stages. The constructor builds the managers around the view, OnCreated
 * resets what RunRecord keeps of the last battle and wires the menu, and OnStarted runs Begin.
 * Begin loads music, scenery, waves and team through InitGame before the first enemies appear,
 * because SpawnEnemies comes after enemiesData and the slots are filled. SetUpTeam fills
 * monsterStatus, totalHp and totalRCV, on which the turn loop, the skills and the healing rely.
 */
namespace Tavrelin.Game.Battle;

// The start of a battle: music, scenery and the player's team.
public sealed partial class GameManager
{
    public const string SceneName = "gameplay 2";

    public GameManager() : base(new())
    {
        _ = new BoardManager(View);
        View.Attach(new DragManager(View));
        View.Add(new TutorialManager().View);
    }

    protected override void OnCreated()
    {
        Stage.Register(this);
        // A chest of the previous battle must not show up as this one's.
        RunRecord.chestGet = "";
        Analytics.OnStartDungeon(Dungeon.order);
        // Gives each battle its own identifier of 32 hexadecimal digits without hyphens.
        RunRecord.duelBattle = Guid.NewGuid().ToString("N");
        if (RunRecord.gameType == GameTypes.Arena && !RunRecord.isPlayTest)
        {
            // Until the result clears this mark, closing the game counts as a loss.
            (Player.opponentID, Player.isPlayArena) = (RunRecord.opponentID, 1);
            Backend.SavePlayerData();
        }
        View.Hud.MenuButton.Clicked = Menu;
        View.Menu.Confirmed = ConfirmLeaving;
    }

    protected override void OnStarted() => Run(Begin());

    /// <summary>
    /// Looks the manager up and accepts that there may be none when the scene is hidden.
    /// </summary>
    protected override void OnHidden() => Stage.Find<SoundManager>()?.MuteMusic();

    static void AddStatBonusFromEquipments(MonsterController monster)
    {
        // An empty record serves as the sum of all worn equipment. The bonus is added on top of
        // the monster's values, so a second call would count it twice.
        var bonus = new MonsterData();
        bonus.AddStatBonuses(Backend.StacksWornBy(monster.objectId));
        monster.attack += bonus.attack;
        monster.hitPoint += bonus.hitPoint;
        monster.recovery += bonus.recovery;
        monster.defense += bonus.defense;
        monster.speed += bonus.speed;
    }

    IEnumerable<Wait> Begin()
    {
        InitGame();
        ShowWaveTitle(1);
        yield return Wait.Frame;
        yield return Wait.Seconds(0.2f);
        yield return Wait.For(FadeBetweenWave());
        // Not awaited: Begin ends here while the enemies are still being spawned.
        Run(SpawnEnemies());
    }

    void InitGame()
    {
        if (IsRaid)
            View.Hud.ShowTurnsLeft(Terms.Translate("remaining_turns", ("0", turnLeft)));
        View.Hud.Purse.Visible = RunRecord.gameType == GameTypes.Dungeon;
        // Without a current dungeon one of five tracks is drawn at random. Otherwise the dungeon
        // number picks it: 7 gives 7 % 5 = 2 and so loop3, and a negative number gives loop1.
        var track = RunRecord.currentDungeon is null ? Stage.EffectsRandom.Next(5) : Math.Max(0, Player.dungeon) % 5;
        Sounds.PlayMusic($"Musics/BattleMusics/loop{track + 1}");
        SetUpScenery();
        enemiesData = RunRecord.enemiesData;
        SetUpTeam();
    }

    void SetUpScenery()
    {
        var (name, type) = (Dungeon.background, RunRecord.gameType);
        if (View.Field.ShowPlace(name))
            return;
        View.Field.ShowDefaultPlace(type);
        var kind = type switch { GameTypes.Arena => "arena", GameTypes.Tower => "tower", _ => "dungeon" };
        // An empty name is a normal case and goes unreported; only a named place that could not be
        // shown is logged.
        if (name != "")
            Backend.DebugMessage($"bug load {kind} map {name}");
    }

    void SetUpTeam()
    {
        // Monsters under test replace the player's own team, and teamStatBonus is then not set
        // here.
        List<MonsterData?> members = [.. Dungeon.testedMonsterData];
        if (members.Count == 0)
        {
            var ids = MonsterList.instance.GetTeam(Player.currentTeam);
            // The id "0" stands for an empty place. It is kept as null so that the later members
            // stay in their own slots.
            members.AddRange(ids.Select(id => id == "0" ? null : MonsterList.instance.GetMonsterDataFromID(id)));
            teamStatBonus = Backend.GetTeamStatBonus(ids);
        }
        monstersInTeam = members.Count;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (members.ElementAtOrDefault(slot) is { } record)
                SetUpSlot(slot, record);
        }
        // The team bonus applies to the sum of all slots, so it has to wait for the loop. The
        // battle starts at full health.
        currentHp = totalHp = BattleMath.WithTeamBonus(totalHp, teamStatBonus);
        View.Team.ShowHp(currentHp, totalHp);
    }

    void SetUpSlot(int index, MonsterData record)
    {
        if (MonsterList.instance.GetPrefab(record.shortCode) is null)
        {
            Backend.DebugMessage($"bug load mon prefab {record.shortCode}");
            // The slot stays empty and adds nothing to the totals; Team passes over it.
            return;
        }
        var slot = View.Team.Slots[index];
        // The index links the monster to its slot, its portrait and its entry in monsterCooldown.
        var monster = monsterStatus[index] = slot.Attach(new MonsterController { orderInGame = index });
        monster.CloneMonsterData(record);
        monster.AssignAllSkills();
        // Needs the objectId that CloneMonsterData copies, and must precede the totals below, or
        // equipment would not count in them.
        AddStatBonusFromEquipments(monster);
        totalHp += monster.hitPoint;
        totalRCV += monster.recovery;
        slot.Display(monster);
        slot.Portrait.Clicked = () => OpenAllyPopup(index);
        // ResetCooldown looks the monster up in monsterStatus, so it works only after the
        // assignment above.
        ResetCooldown(monster);
    }
}
