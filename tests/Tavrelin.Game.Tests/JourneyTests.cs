/*
 * Plays whole accounts through Journey and judges them by the player's state and by the diary of
 * battles and waits that the journey keeps. PlayTo and RushTo carry the same account on to a given
 * stage, so assertions between calls see it part of the way. The tests cover pace and difficulty,
 * lessons that must not be missed, and restarts in the middle of the tutorial. A fixed seed sets
 * some of the runs apart.
 */
namespace Tavrelin.Game.Tests;

/// <summary>New accounts, played from the launch screen with nothing granted.</summary>
public sealed class JourneyTests
{
    [Theory]
    [InlineData("flametiger.1", 1)]
    [InlineData("turtledragon.1", 2)]
    [InlineData("monkpanda.1", 3)]
    public void EachStarterFinishesTheTutorialAndFiveStagesWithNoWaitInTheFirstHalfHour(string starter, int seed)
    {
        using var game = new Playtest(seed);
        var journey = new Journey(game, starter);
        journey.PlayTo(10);
        Assert.Equal(8, game.PlayerData.GetRank());

        journey.PlayTo(25);
        Assert.Empty(journey.MissedLessons);
        Assert.NotEqual("", game.PlayerData.guildId);
        Assert.InRange(journey.Diary.Defeats, 0, 3);
        // Makes the next check meaningful: a journey shorter than half an hour could show no early
        // wait simply by ending too soon.
        Assert.True(journey.Diary.Played > TimeSpan.FromMinutes(30));
        Assert.DoesNotContain(journey.Diary.Waits, wait => wait.Played < TimeSpan.FromMinutes(30));
    }

    [Fact]
    public void APlayerWhoStaysOnTheMapClearsAStageUntrainedAndIsTaughtAfterwards()
    {
        using var game = new Playtest();
        var journey = new Journey(game, "turtledragon.1");
        journey.RushTo(8);
        Assert.DoesNotContain(journey.Diary.Battles, battle => battle is { Order: <= 5, IsWon: false });
        // A blank name proves that the rush went past the naming dialogs, so the lessons checked
        // below were all still ahead.
        Assert.Equal("", game.PlayerData.displayName);

        journey.PlayTo(20);
        Assert.Empty(journey.MissedLessons);
    }
}

/// <summary>The whole first difficulty, with what the game gives.</summary>
public sealed class FirstDifficultyTests
{
    [Fact]
    public void ItIsNeitherAWalkOverNorAGrind()
    {
        using var game = new Playtest(seed: 4);
        var journey = new Journey(game, "flametiger.1");
        journey.PlayTo(CampaignMap.PerDifficulty);

        var (battles, expected) = (journey.Diary.Battles, Backend.Campaign.TeamStrength.At(CampaignMap.PerDifficulty));
        Assert.InRange(battles.Count(battle => battle.Health < 0.5f), 5, 40);
        // At least one battle per stage is needed, so the lower bound is the number of stages and
        // anything above it is a repeat.
        Assert.InRange(battles.Count, CampaignMap.PerDifficulty, 145);
        Assert.InRange(journey.Diary.Waits.Count, 0, 6);
        // The last battle's attack must be within a quarter of the expected strength: an expected
        // 400 would allow 300 to 500.
        Assert.InRange(battles[^1].Attack, expected.Attack * 0.75, expected.Attack * 1.25);
    }
}

/// <summary>The game is killed in the middle of the tutorial, again and again.</summary>
public sealed class TutorialRestartTests
{
    // A restart can skip the steps that would have followed, so some runs let every other moment pass.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    public void ARestartAtAnyStepLosesNothingAndLeavesAWayOn(int every, int offset)
    {
        using var game = new Playtest();
        var journey = new Journey(game, "monkpanda.1");
        HashSet<string> seen = [];
        journey.Autopilot.Facing += sight =>
        {
            // Acts on the first meeting with each sight, and Add runs before the count is read.
            // With every 2, offset 1 restarts at the first, third and fifth sight and offset 0 at
            // the second and fourth; every 1 restarts at each. The launch screen is left out and
            // not counted.
            if (sight == "launch" || !seen.Add(sight) || seen.Count % every != offset)
                return;
            var before = Holdings(game);
            game.Restart().Load(GameApp.FirstScene).WaitUntil(() => game.Find<LaunchView>().playGameButton.Visible);
            var after = Holdings(game);
            // Amounts may grow but not shrink. A key that is gone reads as 0 and so fails for any
            // positive holding.
            Assert.All(before, held =>
                Assert.True(after.GetValueOrDefault(held.Key) >= held.Value, $"At {sight}, {held} was lost."));
        };

        journey.PlayTo(13);
        Assert.Empty(journey.MissedLessons);
        Assert.Equal(5, game.Get<BackendManager>().monsterData.Count(TotalStatScene.IsInCurrentTeam));
    }

    /// <summary>
    /// Flattens what the player owns into one table of key and amount, so two moments can be
    /// compared entry by entry. The name, the guild and each finished group are keys with the
    /// amount 1, so a changed name shows up as a lost one. Blank keys are dropped, because a player
    /// with neither name nor guild would give the same key twice and ToDictionary throws on
    /// duplicates.
    /// </summary>
    static Dictionary<string, long> Holdings(Playtest game)
    {
        var (player, backend) = (game.PlayerData, game.Get<BackendManager>());
        return new[]
            {
                ("gold", player.gold), ("gems", player.gems), ("stones", player.stones), ("fame", player.famePoints),
                ("exp", player.exp), ("dungeon", player.dungeon), (player.displayName, 1), (player.guildId, 1),
            }
            .Concat(player.completedTutorials.Select(group => (group, 1)))
            .Concat(backend.monsterData.Select(monster => (monster.objectId, monster.level)))
            .Concat(backend.itemData.Select(item => (item.shortCode, item.amount)))
            .Concat(backend.weaponData.Select(stack => ($"{stack.type}.{stack.tier}", stack.number)))
            .Where(held => held.Item1 != "")
            .ToDictionary(held => held.Item1, held => (long)held.Item2);
    }
}
