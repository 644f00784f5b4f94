namespace Tavrelin.Dev;

/// <summary>Does whatever the game asks of the player: stories, battles, dialogs, ceremonies and the tutorial's steps.</summary>
public sealed class Autopilot(Playtest game, Diary diary, string starter)
{
    const int MostActions = 400;

    readonly DialogReader dialogs = new(game);
    readonly Pupil pupil = new(game);

    /// <summary>Raised before each action, with a name for what is on the screen. A listener may restart the game.</summary>
    public event Action<string>? Facing;

    /// <summary>The most swaps of each move in turn. A middling player swipes as often as not, and never plans far.</summary>
    public IReadOnlyList<int> Skills { get; set; } = [1, 2, 1, 3];

    /// <summary>Acts until the menu is at rest and asks for nothing. False when it was so from the start.</summary>
    public bool Run()
    {
        for (var actions = 0; ; actions++)
        {
            if (Look() is not var (sight, _))
                return actions > 0;
            if (actions == MostActions)
                throw new PlaytestException($"There is no way on from \"{sight}\", showing: {string.Join(" | ", game.Texts)}");
            Facing?.Invoke(sight);
            Look()?.Act();
        }
    }

    Demand? Look()
    {
        game.Settle().WaitUntil(() => !Initiate.isLoading && !IsMenuBusy(), what: "the screen to come to rest");
        if (game.Scene == GameManager.SceneName)
            return new(NameOfBattle(game.Get<PersistentData>()), Fight);
        if (game.All<ChestOpenView>() is [_, ..])
            return new("chest", TapOn);
        return dialogs.Look() ?? game.Scene switch
        {
            GameApp.FirstScene => new("launch", () => WhenShown(game.Find<LaunchView>().playGameButton)),
            "storyScene" => LookAtStory(),
            "reward3" => new("victory", () => WhenShown(game.Find<VictoryView>().nextButton)),
            "arenaResult" => new("arenaResult", () => WhenShown(game.Find<ArenaResultView>().MenuButton)),
            GachaScene.SceneName => new("crystal", () => game.Click(game.Find<CrystalView>().crystal).WaitForScene("main")),
            "main" when game.Menu.IsCurrent(game.Menu.openCardsScene) => new("cards", TurnCards),
            "main" when game.Menu.IsCurrent(game.Menu.evolveAnimate) => new("evolution", () => game.Wait(2)),
            "main" => pupil.Look(),
            _ => throw new PlaytestException($"The journey has strayed into the scene \"{game.Scene}\"."),
        };
    }

    static string NameOfBattle(PersistentData record) => $"{record.gameType}-{record.currentDungeon!.order}";

    static bool IsMenuBusy() =>
        Stage.Find<UIManager>() is { loadingPanel.Visible: true } or { unclickableTransparentPanel.Visible: true };

    Demand LookAtStory()
    {
        var story = game.Find<StoryScene>();
        if (story.View.chooseMonsterCanvas.Visible)
            return new("starters", () => game.Click(MonsterCatalogue.SpeciesOf(starter)).Wait(1));
        if (story.View.monDetailCanvas.Visible)
            return new("starter", () => game.Click(story.View.monDetailCanvas.chooseMonBtn).Wait(1));
        return new("story", () => game.Click(Vector2.Zero).Wait(1.5f));
    }

    void Fight()
    {
        var (bot, tutorial) = (new BattleBot(game), game.Get<TutorialManager>());
        for (var turns = 0; bot.WaitForTurn(); turns++)
        {
            if (turns == MostActions)
                throw new PlaytestException($"The battle is undecided after {turns} turns.");
            bot.Skill = Skills[turns % Skills.Count];
            if (tutorial.View.Hands.FirstOrDefault(hand => hand.Visible) is { } shown)
                game.Drag([shown.From, shown.To]).Wait(0.25f);
            else
                bot.TakeTurn();
        }
        if (game.Get<PersistentData>().gameType == GameTypes.Dungeon)
            diary.NoteBattle(isWon: bot.Battle is { enemies.Count: 0, currentHp: > 0 });
        game.WaitUntil(() => game.Scene != GameManager.SceneName);
    }

    void TurnCards()
    {
        var view = game.Wait(0.6f).Find<OpenCardsView>();
        if (view.backButton.Visible)
            game.Click(view.backButton).Wait(0.5f);
        else if (view.openAllBtn.Visible)
            game.Click(view.openAllBtn);
        else if (view.cards[0] is { IsTurning: false } card && game.CanReach(card.Back))
            game.Click(card.Back);
    }

    void TapOn() => game.Click(Vector2.Zero).Wait(0.6f);

    void WhenShown(Button button)
    {
        if (game.CanReach(button))
            game.Wait(1).Click(button);
        game.Wait(0.25f);
    }
}

/// <summary>Something on the screen that waits for the player, and the answer to it.</summary>
sealed record Demand(string Sight, Action Act);
