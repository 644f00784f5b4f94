/*
 * Checks the short-lived things a battle shows: combo text, damage numbers, a coin burst, an
 * attacking model and the named effects. Each test adds nodes to the stage's root, moves them or
 * lets game time pass, and then reads what is left on screen. The expected opacities and clips
 * depend on the lengths of those waits, so changing a duration means working the figures out
 * again.
 */
namespace Tavrelin.Game.Tests;

public sealed class FeedbackTests : GameTest
{
    [Fact]
    public void ANewComboRestartsTheFadeButNotTheHold()
    {
        var label = Stage.Root.Add(new ComboText(Theme.Body));
        game.Wait(1.5f);
        Assert.Equal(0.5f, label.Opacity, 0.05f);
        // The label is halfway through a one-second fade here. With t back at 0, 0.9 later the
        // opacity is 1 - 0.9 = 0.1, whereas a repeated hold would have kept it near 1.
        label.t = 0;
        game.Wait(0.9f);
        Assert.Equal(0.1f, label.Opacity, 0.05f);
        game.Wait(0.2f);
        Assert.False(label.Visible);
    }

    [Fact]
    public void NumbersThatLandOnOneSpotMakeRoomAndTheOldestGiveWayWhenThereIsNone()
    {
        var canvas = Stage.Root.Add(new Node());
        var numbers = Enumerable.Range(0, 30).Select(_ => new DamageText().At(0, 450)).ToList();
        foreach (var number in numbers)
        {
            canvas.Add(number).Setup("1234", 1);
            number.MoveUp();
        }

        Assert.False(numbers[0].Visible);
        Assert.All(numbers.TakeLast(8), number => Assert.True(number.Visible));
        numbers.RemoveAll(number => !number.Visible);
        // Single counts the number itself, so a second visible one within 140 by 60 of it fails
        // the test.
        Assert.All(numbers, a => Assert.Single(numbers, b => Math.Abs(a.X - b.X) < 140 && Math.Abs(a.Y - b.Y) < 60));
    }

    [Fact]
    public void ACoinBurstGathersAtItsTargetOutsideABattle()
    {
        var burst = Stage.Root.Add(new CoinExplosionEffect { target_x = 300, target_y = 700 }.At(-100, 50));
        game.WaitUntil(() => !burst.Visible, 1);
        Assert.All(burst.coins, coin => Assert.Equal(new Vector2(300, 700), coin.WorldCenter));
    }

    [Fact]
    public void AModelAttacksOnceAndGoesBackToIdle()
    {
        var model = Stage.Root.Add(MonsterList.instance.GetPrefab("salamander.1")!.Create(300));
        model.Attach(new TestAnimation()).Attack();
        Assert.Equal(MonsterRig.Attack, model.CurrentClip);
        game.Wait(0.7f);
        Assert.Equal(MonsterRig.Idle, model.CurrentClip);
    }

    [Fact]
    public void EveryEffectFindsItsPicturesAndEnds()
    {
        var effects = BattleEffects.Names.Select(name => BattleEffects.Spawn(name, Stage.Root, default)).ToList();
        game.Wait(4);
        Assert.All(effects, effect => Assert.True(effect.IsDestroyed));
    }
}
