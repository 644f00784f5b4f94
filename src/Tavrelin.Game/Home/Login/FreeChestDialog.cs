namespace Tavrelin.Game.Home;

/// <summary>The offer of a free legendary chest. Nothing opens it at present.</summary>
public sealed class FreeChestDialog : NoticeDialog
{
    public const int Stones = 5, Gems = 1;
    public const string Chest = "legendary";

    public FreeChestDialog() : base("free_chest_title", "free_chest_text", "get_reward")
    {
        Body.Insert(0, RewardTile.RowOf([$"{Chest}.chest", $"{Stones}.stones", $"{Gems}.gems"], 160));
        Button.Clicked += () => Menu.ClaimFreeChestDialog();
    }
}
