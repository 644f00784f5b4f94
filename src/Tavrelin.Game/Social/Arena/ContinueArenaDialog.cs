namespace Tavrelin.Game.Social;

/// <summary>Offers a fight for a gem to a player who has no sword left.</summary>
public sealed class ContinueArenaDialog : Dialog
{
    public ContinueArenaDialog() : base("arena_no_swords_title", 720)
    {
        Body.Add(PictureDialog.Showpiece("icons/arenaswords"));
        AddText("arena_no_swords_text");
        Body.Add(useGemToPlayButton).Price.Amount = 1;
    }

    public PriceButton useGemToPlayButton { get; } = new("gems", "arena_fight_anyway", width: 360, height: 120);
}
