namespace Tavrelin.Game.Shell;

/// <summary>A row of avatars that begins with the player's own and grows by a random one at whichever end they pass.</summary>
public sealed class AvatarChoice(string current, Random random)
{
    const int AvatarCount = 12;

    readonly List<string> avatarIcons = [current];
    readonly List<int> loadedAvatarIconNum = [];
    int currentAvatarPointer;

    public string avatarIconShortCode => avatarIcons[currentAvatarPointer];

    /// <summary>Moves one back (-1) or on (1), and gives the avatar there.</summary>
    public string Step(int direction)
    {
        var drawn = $"avatar{Draw()}";
        if (direction < 0 && currentAvatarPointer == 0)
            avatarIcons.Insert(0, drawn);
        else
            currentAvatarPointer += direction;
        if (currentAvatarPointer == avatarIcons.Count)
            avatarIcons.Add(drawn);
        return avatarIconShortCode;
    }

    // No number comes twice until all have come once.
    int Draw()
    {
        var number = random.Next(1, AvatarCount + 1);
        while (loadedAvatarIconNum.Count < AvatarCount && loadedAvatarIconNum.Contains(number))
            number = random.Next(1, AvatarCount + 1);
        loadedAvatarIconNum.Add(number);
        return number;
    }
}
