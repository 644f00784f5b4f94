/*
 * Turns the topmost dialog into a Demand, which the Autopilot carries out before it looks again.
 * One answer deals with one dialog at most, so stacked dialogs are worked off from the top down.
 * An error dialog ends the run with an exception.
 */
namespace Tavrelin.Dev;

/// <summary>Answers the dialogs that come up by themselves: takes what is given, and closes the rest.</summary>
sealed class DialogReader(Playtest game)
{
    const string PlayerName = "Wayfarer";

    public Demand? Look() => game.All<Dialog>() is [.., var top] ? new(top.GetType().Name, () => Answer(top)) : null;

    void Answer(Dialog dialog)
    {
        game.Wait(0.4f);
        // The dialog may have closed or been covered during the wait; then nothing is clicked, and
        // the next look decides.
        if (game.All<Dialog>() is not [.., var top] || top != dialog)
            return;
        switch (dialog)
        {
            case ErrorDialog:
                throw new PlaytestException($"The error dialog came up after \"{game.Wire.Sent[^1].Key}\".");
            case EditNameDialog naming:
                game.Type(naming.Field, PlayerName).Click("confirm");
                break;
            case EditAvatarDialog avatar:
                game.Click(avatar.Save);
                break;
            // Only a count of 0 leads to the check-in button; otherwise the gift falls through to
            // the default case and is closed.
            case DailyGift gift when game.PlayerData.dailyLogin == 0:
                game.Click(gift.checkInButton);
                break;
            case ConsecutiveLoginDialog streak when game.PlayerData.checkConsecutiveLogin == 0:
                game.Click(streak.Claim);
                break;
            case GuildDetailDialog guild:
                game.Click(guild.Join);
                break;
            case ConfirmToJoinGuildDialog question:
                game.Click(question.Confirm);
                break;
            default:
                // Without a visible close button, the last button in the body is pressed instead.
                game.Click(dialog.CloseButton.Visible ? dialog.CloseButton : dialog.Body.Descendants<Button>(true).Last());
                break;
        }
        game.Wait(0.3f);
    }
}
