/*
 * Shows a monster line and lets the player claim its rewards. Each showing derives the line from
 * the menu's selected monster, fills the three forms at once, then asks the server for the rewards
 * and starts the bobbing arrows. The reply sets each box's amount, mark and click handler, and a
 * click leads to ClaimReward.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The three stages of the selected monster's line, each with the reward for having found it.</summary>
[MenuScreen(nameof(UIManager.evolutionTreeScene))]
public sealed class EvolutionTreeScene() : Controller<EvolutionTreeView>(new())
{
    const string Occasion = "newMonsterReward";
    const float BobSeconds = 1, BobLift = 10;

    Vector2[] startPos = [];
    string line = "";

    public static void ClaimReward(LineRewardBox selfBtn, string shortCode, string reward)
    {
        // Handler and mark change before the request goes out, so a second press cannot claim
        // again while the reply is pending.
        selfBtn.Clicked = null;
        selfBtn.Mark(selfBtn.ClaimedMark);
        // A claim that waited for the connection may be answered after the menu has closed, or in a menu that has come since.
        BackendManager.Request(new ServerEvent("ClaimNewMonsterReward").With("shortCode", shortCode).Durable(), selfBtn, book: _ =>
        {
            Claims.Receive([reward], Occasion);
            Player.claimedRewardMonsterFounded.Add(shortCode);
        });
    }

    public void SetRewards()
    {
        // The species is kept with the request, because line may name another monster by the time
        // the reply arrives. The claim codes must match the rewards shown.
        var asked = line;
        BackendManager.Request(new ServerEvent("GetUnlockMonsterRewardData").With("shortCode", asked), this,
            show: reply => ShowRewards(asked, reply.RequireObject("data")));
    }

    public IEnumerable<Wait> MoveArrows()
    {
        // Has no end of its own; each round lifts the arrows in one second and lowers them in the
        // next.
        while (true)
        {
            yield return Wait.Tween(BobSeconds, LiftArrows);
            yield return Wait.Tween(BobSeconds, t => LiftArrows(1 - t));
        }
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        // Rest positions are taken once, before any bobbing. LiftArrows offsets from them, so the
        // arrows cannot drift.
        startPos = [.. View.arrows.Select(arrow => arrow.Position)];
    }

    protected override void OnShown()
    {
        line = MonsterCatalogue.SpeciesOf(Menu.monA!.shortCode);
        View.Top.Title.Term = line;
        foreach (var stage in View.Stages)
        {
            var code = $"{line}.{stage.Number}";
            stage.Form.Set(code, MonsterList.instance.GetMonsterStars(code));
        }
        SetRewards();
        Run(MoveArrows());
    }

    protected override void OnHidden()
    {
        foreach (var stage in View.Stages)
            stage.Form.Stand.Set(null);
    }

    void ShowRewards(string species, ScriptData data)
    {
        var reward = data.GetString("reward") ?? "";
        foreach (var stage in View.Stages)
        {
            var (box, state) = (stage.RewardBox, data.GetString($"claimedTier{stage.Number}"));
            // A reward such as "50.gems" shows x50. A missing reward or one of another kind does
            // not match and leaves the label as it was.
            if (reward.Split('.') is [var amount, "gems", ..])
                box.ShowGems(amount);
            // Only "notclaim" makes a box clickable; an absent or unknown state ends up locked.
            box.Clicked = state == "notclaim" ? () => ClaimReward(box, $"{species}.{stage.Number}", reward) : null;
            box.Mark(state switch
            {
                "notclaim" => box.ClaimMark,
                "claimed" => box.ClaimedMark,
                _ => box.LockedMark,
            });
        }
    }

    void LiftArrows(float share)
    {
        foreach (var (arrow, rest) in View.arrows.Zip(startPos))
            arrow.Position = rest + new Vector2(0, BobLift * share);
    }
}
