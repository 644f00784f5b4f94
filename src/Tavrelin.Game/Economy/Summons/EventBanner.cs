/*
 * Shows the running event with its countdown, and a button that either claims the monster or
 * previews it. IsReady has no field of its own: the aura's visibility is the state, and GachaList
 * reads it to choose between the two.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The running event: its monster, its countdown and a preview of what the claim gives.</summary>
public sealed class EventBanner : GoalBanner
{
    public EventBanner() : base("CherryValley", "summon_event", "")
    {
        Add(timeLeftText.Dock(Side.BottomLeft, 266, 36), eventGachaRewardGroup.At(260, 0));
        IsReady = false;
    }

    public TimeCounter timeLeftText { get; } = new(Theme.Caption.Left, 270, 68);

    public MonsterCard eventGachaRewardGroup { get; } = new MonsterCard().Scaled(1.2f).Hidden();

    public bool IsReady
    {
        get => Aura.Visible;
        set
        {
            Aura.Visible = value;
            Claim.Label.Term = value ? "summon_claim" : "summon_preview";
            Claim.Plate.Style = value ? Theme.GreenButton : Theme.PlainButton;
        }
    }

    public void TogglePreview(string shortCode)
    {
        var preview = eventGachaRewardGroup;
        // A visible preview is hidden; a hidden one appears only for a valid code, so SetSpecies
        // is not called with an invalid one.
        preview.Visible = !preview.Visible && MonsterList.instance.IsShortCodeValid(shortCode);
        if (preview.Visible)
            preview.SetSpecies(shortCode);
    }
}
