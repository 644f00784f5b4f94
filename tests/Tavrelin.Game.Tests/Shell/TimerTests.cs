/*
 * Checks two countdowns: TimeCounter, which is given its time through SetTimer and sends the
 * player home when it runs out, and CountDownText, which asks the server for the time to the next
 * stamina. Waits are placed just before or after a tick, so the expected texts depend on the first
 * second being taken off at once. Stamina tests set the player below the maximum first, since a
 * full one hides the count.
 */
namespace Tavrelin.Game.Tests;

public sealed class TimerTests
{
    /// <summary>
    /// The first second goes at once: 1:00:05 becomes 1:00:04. At 59:59 the hours are dropped, and
    /// minutes keep two digits.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5, "Time left: 1:00:04")]
    [InlineData(1, 0, 0, "Time left: 59:59")]
    [InlineData(0, 10, 0, "Time left: 09:59")]
    public void ACountTicksAtOnceAndStopsOnRequest(int hours, int minutes, int seconds, string text)
    {
        using var game = new Playtest();
        var counter = Stage.Root.Add(new TimeCounter(Theme.Body) { bar = new Box(Theme.Pill) });

        counter.SetTimer(ScriptData.From(new { hours, minutes, seconds }));
        counter.StopTimer();
        game.Wait(2);

        Assert.Equal(text, counter.Text);
        // The bar shows the seconds left as a share of 604,800: after ten minutes' first tick, 599
        // / 604,800.
        Assert.Equal((hours * 3600 + minutes * 60 + seconds - 1) / 604_800f, counter.bar!.FillAmount);
    }

    [Fact]
    public void ASecondAfterZeroThePlayerIsSentHome()
    {
        using var game = new Playtest().AsVeteran().OpenMenu(menu => menu.ShowAllyScene());
        var counter = game.Menu.View.Add(new TimeCounter(Theme.Body) { shouldHavePreText = false });

        counter.SetTimer(ScriptData.From(new { hours = 0, minutes = 0, seconds = 1 }));
        game.Wait(0.9f);
        // One second is taken off at once, so zero shows from the start, but the player stays for
        // another second.
        Assert.Equal(("00:00", game.Menu.allySelect), (counter.Text, game.Menu.currentScene));
        game.WaitUntil(() => game.Menu.IsCurrent(game.Menu.mainPage), limit: 1);
    }

    [Fact]
    public void TheStaminaCountAsksAgainAtZeroAndHidesWhenFull()
    {
        using var game = new Playtest().AsVeteran();
        // Two short of full, and each answer adds one, so the second answer fills it and ends the
        // count.
        game.PlayerData.stamina = game.PlayerData.maxStamina - 2;
        game.Wire.Answer("getStamina", ScriptData.From(new { data = new { staminaAdded = 1, timeLeft = 66 } }), times: 2);

        var label = Stage.Root.Add(new CountDownText(Theme.Body));
        game.Wait(0.5f);
        // 66 less the first tick is 65 seconds, or 1:05; 65 more bring it to 0:00, still visible
        // until the next answer.
        Assert.Equal("1:05", label.Text);
        game.Wait(65);
        Assert.Equal(("0:00", true), (label.Text, label.Visible));
        game.Wait(1);

        Assert.False(label.Visible);
        Assert.Equal(2, game.Wire.SentAs("getStamina").Count);
    }

    [Fact]
    public void AFailedStaminaCountStartsAgainWithTheFocusAndEndsWithARefill()
    {
        using var game = new Playtest().AsVeteran();
        game.PlayerData.stamina = 1;
        game.Wire.Fail("getStamina");
        var label = game.OpenMenu().Click("ok").Menu.header.StaminaTimer;
        Assert.Equal("", label.Text);

        // The failed request left no count; regaining the focus makes the label ask again.
        game.Stage.SetFocus(true);
        // The flag is a request: the next tick hides the label and resets it.
        game.WaitUntil(() => label.Text != "", limit: 1).Menu.shouldStopStaminaCountDownText = true;
        game.Tick();

        Assert.False(label.Visible || game.Menu.shouldStopStaminaCountDownText);
    }

    // The count's tick fell while the server was away: it asks again once the server is back, rather than stay at 0:00.
    [Fact]
    public void AStaminaCountWhoseTickFellInAnOutageGoesOnOnceTheServerIsBack()
    {
        using var game = new Playtest().AsVeteran();
        game.PlayerData.stamina = game.PlayerData.maxStamina - 3;
        var refill = ScriptData.From(new { data = new { staminaAdded = 1, timeLeft = 5 } });
        game.Wire.Answer("getStamina", refill, times: 3);
        var label = Stage.Root.Add(new CountDownText(Theme.Body));
        game.Wait(0.5f).Wire.Drop();
        // The five seconds run out early in the outage, so the request due at zero gets no answer.
        game.Wait(30);
        Assert.Equal("0:00", label.Text);

        game.Wire.Transport.Reconnect();
        game.WaitUntil(() => game.Get<BackendClient>().IsAvailable).Wait(3);
        // One answer before the outage and one after it: from 3 short to 1 short. Three seconds
        // are too few for a third.
        Assert.Equal(game.PlayerData.maxStamina - 1, game.PlayerData.stamina);
        Assert.NotEqual("0:00", label.Text);
    }

    [Fact]
    public void TwoStaminaCountsStartAndEndTogether()
    {
        using var game = new Playtest().AsVeteran(player => player.Document.Values["stamina"] = 1).OpenMenu();
        CountDownText[] labels = [game.Menu.header.StaminaTimer, Stage.Root.Add(new CountDownText(Theme.Body))];
        // Blanked, so that any text found later was written after the focus came back.
        Array.ForEach(labels, label => label.Text = "");

        game.Stage.SetFocus(true);
        game.WaitUntil(() => labels.All(label => label.Text != ""), limit: 1).Menu.RefillStamina();
        game.Tick();

        Assert.DoesNotContain(labels, label => label.Visible);
    }
}
