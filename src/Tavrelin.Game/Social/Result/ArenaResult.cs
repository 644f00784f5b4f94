/*
 * Books a finished battle out of RunRecord and shows it. OnStarted takes the score change first,
 * because both parchments and IsCelebrated read it, and books the new score before GetRewards adds
 * the takings and saves the player. Present then waits for the reward dialog before the stars go
 * to the battle pass. Both buttons leave for the same scene, told apart by isPlayAgain.
 */
namespace Tavrelin.Game.Social;

/// <summary>The scene after an arena or guild-war battle: books and shows what the fight brought.</summary>
[Scene("arenaResult")]
public sealed class ArenaResult() : Controller<ArenaResultView>(new(IsArena))
{
    const string Context = "arenaResult";

    public int scoreChange;

    static bool IsArena => RunRecord.gameType == GameTypes.Arena;
    static bool HasWon => RunRecord.result == "win";

    /// <summary>In the arena only a fight that brought points is celebrated.</summary>
    bool IsCelebrated => IsArena ? scoreChange > 0 : HasWon;

    public void Menu()
    {
        RunRecord.ResetData();
        RunRecord.currentArenaOpponent = null;
        Leave(playAgain: false);
    }

    /// <summary>
    /// Keeps RunRecord as it is, unlike Menu, so an opponent still set there is carried into the
    /// next scene.
    /// </summary>
    public void Revenge() => Leave(playAgain: true);

    protected override void OnStarted()
    {
        View.MenuButton.Clicked = Menu;
        View.PlayAgain.Clicked = Revenge;
        SoundManager.instance.MuteMusic();
        scoreChange = RunRecord.crownGet;
        SetSelfParchment();
        SetOpponentParchment();
        if (IsArena)
            (Player.opponentID, Player.isPlayArena) = ("", 0);
        if (ChestKind.Find(RunRecord.chestGet) is not null)
        {
            View.chestGroup.Set(RunRecord.chestGet + ".chest");
            View.chestGroup.Show();
        }
        // GetRewards runs to its end before Present starts, so the takings are booked and saved
        // before the dialog opens; only the stars wait for it.
        Run(Present(GetRewards()));
    }

    static void Leave(bool playAgain)
    {
        RunRecord.isPlayAgain = playAgain;
        Initiate.Fade("main", new Color(0.1f, 0.1f, 0.1f), 1.5f, isDelay: false);
    }

    void SetSelfParchment()
    {
        View.Own.Set(Player.avatar, Player.displayName);
        Player.arenaScore += scoreChange;
        if (IsCelebrated)
            Run(ResultAnimations.SpawnFireWorks(View));
        if (!IsArena)
            return;

        View.Own.ShowScore(Player.arenaScore, scoreChange, isGain: IsCelebrated);
        View.PlayAgain.Label.Term = IsCelebrated ? "play_again" : "revenge";
        // After a gain the opponent is dropped; otherwise the record stays for the revenge that
        // the button now offers.
        if (IsCelebrated)
            RunRecord.currentArenaOpponent = null;
    }

    void SetOpponentParchment()
    {
        View.Other.Set(RunRecord.opponentAvatar, RunRecord.opponentName);
        // The opponent's change mirrors the player's: with a scoreChange of 12, an opponent at
        // 1000 is shown at 988 with -12.
        RunRecord.opponentScoreChange -= scoreChange;
        if (IsArena)
            View.Other.ShowScore(RunRecord.opponentScore - scoreChange, -scoreChange, isGain: !IsCelebrated);
    }

    /// <returns>The rewards that the dialog presents, in order.</returns>
    List<string> GetRewards()
    {
        List<string> queue = [];
        // A win adds a second roll of at least 100 to the first of at least 50, so it brings 150
        // or more.
        var exp = Stage.Random.Next(50, 200) + (HasWon ? Stage.Random.Next(100, 300) : 0);
        VictoryView.ShowAmount(View.expGroup, exp);
        Player.exp += exp;

        if (IsArena && HasWon)
        {
            Pay(RunRecord.goldReward, "gold", View.goldGroup, Backend.AddGold);
            Pay(RunRecord.stonesReward, "stones", View.stoneGroup, Backend.AddStones);
        }
        if (IsArena)
            View.Chests.GetChestsData();

        // Fame and tokens as a pair: an arena win gives (3, 0) and a guild-war win (50, 5). This
        // goes by the result, not by IsCelebrated, so an arena win without points still earns 3.
        var (fame, tokens) = IsArena ? (HasWon ? 3 : 1, 0) : HasWon ? (50, 5) : (10, 1);
        CountUp(View.fameGroup, fame);
        Player.famePoints += fame;
        queue.Add($"{fame}.famePoints");
        if (tokens > 0)
        {
            CountUp(View.guildTokenGroup, tokens);
            Backend.AddGuildTokens(tokens, "guildWarResult");
        }
        if (RunRecord.chestGet != "")
            queue.Add(RunRecord.chestGet + ".chest");

        Player.gamePlayedToday++;
        // Comes after the bookings above, so that one save covers the score, exp, fame and day's
        // count together.
        Backend.SavePlayerData();
        return queue;

        // Shows, books and queues the same amount; for zero or less it does none of these, and the
        // tile stays hidden.
        void Pay(int amount, string word, RewardTile line, Action<int, string> book)
        {
            if (amount <= 0)
                return;
            VictoryView.ShowAmount(line, amount);
            book(amount, Context);
            queue.Add($"{amount}.{word}");
        }
    }

    void CountUp(RewardTile line, int amount)
    {
        line.Show();
        Run(ResultAnimations.CountTo(line.Amount, amount, 1, "x"));
    }

    IEnumerable<Wait> Present(List<string> rewards)
    {
        View.dungeonRewardDialog.Present(rewards);
        yield return Wait.Until(() => View.dungeonRewardDialog.IsDone);
        AddStarPoints();
    }

    void AddStarPoints()
    {
        var stars = IsCelebrated ? 3 : 1;
        (IsCelebrated ? View.youWinText : View.youLoseText).Show();
        if (IsCelebrated)
        {
            SoundManager.instance.PlayEffect("Effects/success");
            ResultAnimations.Confetti(View);
            starFxController.Spawn(View, ArenaResultView.StarsY, stars);
        }
        View.starsGroup.Place(stars);
        // The star animation is handed over as a callback, so the panel decides when it runs.
        View.Pass.AddStars(stars, () => Run(View.starsGroup.StarAnimate(0.5f)));
    }
}
