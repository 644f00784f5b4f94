namespace Tavrelin.Game.Modes;

// What a fallen titan leaves to every member.
public sealed partial class TitanMode
{
    public List<string> titanKilledRewards = [];

    public void ShowRewardNoti() => View.Claim.Badge.Show();

    public void ShowTitanKilledRewardDialog() => Menu.GetDialog<KilledRewardDialog>().Show(titanKilledRewards, "guildTokens");

    public void ReceiveTitanModeRewards()
    {
        if (Player.titanModeRewards is not [_, ..] rewards)
        {
            ShowTitanKilledRewardDialog();
            return;
        }

        // Emptied first, so that the one save holds both the booking and the claim.
        Player.titanModeRewards = [];
        Menu.ReceiveRewards(rewards, "titanModeReward", showDialog: true);
        View.Claim.Badge.Hide();
    }
}
