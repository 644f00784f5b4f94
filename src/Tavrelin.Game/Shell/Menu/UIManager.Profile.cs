namespace Tavrelin.Game.Shell;

// The player's name, avatar and frame.
public sealed partial class UIManager
{
    public const int RenamePrice = 10;

    /// <summary>The player has saved an avatar during this visit of the menu.</summary>
    public bool isSaveAvatarThisSession;

    AvatarChoice? avatarChoice;

    public EditNameDialog editNameDialog => GetDialog<EditNameDialog>();
    public TextField editNameField => editNameDialog.Field;
    public EditAvatarDialog editAvatarDialog => GetDialog<EditAvatarDialog>();
    public Picture avatarIconInSetting => editAvatarDialog.Preview;

    public Sprite? normalFrame => Stage.Resources.Load(AvatarFrame.Plain.Picture);

    public void ShowEditNameDialog() => editNameDialog.Show(isRename: Player.displayName != "");

    public void EditName()
    {
        var (name, isRename) = (editNameField.Text, Player.displayName != "");

        // A new player is told what is wrong with the name in the dialog itself, and can mend it there.
        if (!isRename && !IsValidName(name))
        {
            editNameDialog.Refuse();
            return;
        }
        editNameDialog.Hide();
        if (isRename && Player.gems < RenamePrice)
        {
            ShowMessageDialog("not_enough_gems");
            return;
        }
        if (!IsValidName(name))
        {
            ShowMessageDialog("name_criteria");
            return;
        }

        if (isRename)
        {
            Backend.AddGems(-RenamePrice, "editName");
            ShowMessageDialog("name_changed");
        }
        else
        {
            AnalyticsManager.instance.OnCompleteSetName();
            ShowEditAvatarDialog();

            // The tutorial begins when the avatar is saved, so a new player must not slip past that.
            editAvatarDialog.CloseButton.Hide();
        }
        Backend.ChangeDisplayName(name);
        displayNameText.Text = name;
        editNameField.Text = "";
    }

    public void ShowEditAvatarDialog()
    {
        avatarChoice = new AvatarChoice(Player.avatar, Stage.Random);
        avatarIconInSetting.Sprite = GetAvatar(Player.avatar);
        editAvatarDialog.CloseButton.Show();
        editAvatarDialog.Show();
    }

    /// <param name="direction">-1 for the previous avatar, 1 for the next.</param>
    public void ChangeAvatarSprite(int direction) => avatarIconInSetting.Sprite = GetAvatar(avatarChoice!.Step(direction));

    public void SaveAvatarChange()
    {
        Player.avatar = avatarChoice?.avatarIconShortCode ?? Player.avatar;
        Backend.SavePlayerData();
        playerAvatar.Sprite = GetAvatar(Player.avatar);
        isSaveAvatarThisSession = true;

        // On another screen the tutorial would point at nothing, and refuse the way home.
        ShownHome?.RunTutorial();
    }

    /// <summary>Gives a frame and a name the look of a subscription. The plain frame always has the size 100.</summary>
    public void SetAvatarFrame(Picture img, Label? nameText, float targetSize, string? vipType, int vipDaysLeft)
    {
        var frame = AvatarFrame.For(vipType, vipDaysLeft);
        img.Load(frame.Picture);
        img.Pivot = new(frame.PivotX, 0.5f);
        img.FitShorterSide(frame == AvatarFrame.Plain ? 100 : targetSize);
        nameText?.Color = frame.NameColor;
    }

    /// <summary>3 to 20 characters, none of them a space.</summary>
    public static bool IsValidName(string name) => name.Length is >= 3 and <= 20 && !name.Contains(' ');
}
