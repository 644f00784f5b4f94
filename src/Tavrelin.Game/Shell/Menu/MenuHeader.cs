namespace Tavrelin.Game.Shell;

/// <summary>The bar at the top of the menu: who is playing, their rank, what they own, settings and quests.</summary>
public sealed class MenuHeader : Node
{
    public const float BarHeight = 170;

    const float UpperRow = 44, LowerRow = -22;

    public MenuHeader() : base(Stage.Width, BarHeight)
    {
        Add(new Panel(style: Theme.Panel with { Radius = 0, Shadow = 8 }).Stretched(-12, -12, -12, 0));
        Add(Portrait.Holding(Avatar, Frame).Scaled(1.2f).At(-360, 6));
        Add(Rename.Holding(new Picture("icons/edit", 34).Dock(Side.Left), DisplayName.Dock(Side.Right)).At(-152, UpperRow));
        Add(RankBar.At(151, UpperRow));
        Add(new Box(Theme.Ribbon with { Radius = 99, Shadow = 2 }, 66, 62).Holding(Rank).At(26, UpperRow));
        Add(Profile.At(120, UpperRow));
        Add(Settings.At(294, UpperRow));
        Add(Stamina.At(-184, LowerRow), Gold.At(22, LowerRow), Gems.At(228, LowerRow));
        Stamina.Add(StaminaTimer.At(2, -39));
        Add(Quests.At(388, 4));
    }

    public Button Portrait { get; } = new(104, 104) { Name = "avatar" };
    public Picture Avatar { get; } = new(90);
    public Picture Frame { get; } = new(100);
    public Button Rename { get; } = new(262, 56) { Name = "rename" };
    public Label DisplayName { get; } = new(Theme.Body.Left, 222, 42);
    public Label Rank { get; } = new(Theme.Title.OfSize(32), 56, 46);
    public ProgressBar RankBar { get; } = new(198, 32, Theme.BlueButton);

    /// <summary>Lies over the rank and its bar.</summary>
    public Button Profile { get; } = new(256, 62) { Name = "profile" };
    public IconButton Settings { get; } = new("icons/settings", size: 66);
    public WalletButton Stamina { get; } = new("stamina");
    public WalletButton Gold { get; } = new("gold");
    public WalletButton Gems { get; } = new("gems");

    /// <summary>The time until the next point of stamina.</summary>
    public CountDownText StaminaTimer { get; } = new(Theme.Caption.OfSize(22).In(Theme.Yellow), 120, 32);
    public NavTab Quests { get; } = new("icons/quests", "menu_quests", 112, 140);

    /// <summary>The ornate frames keep part of their size for their ornaments, and leave less for the picture.</summary>
    public void FitAvatarToFrame(bool isPlain) => Avatar.Size = new(isPlain ? 90 : 74);
}

/// <summary>How much of something the player owns. Pressing it leads to more.</summary>
public sealed class WalletButton : Button
{
    static readonly BoxStyle Capsule = Theme.Well with { Radius = 99, Trim = Theme.Card.Trim, TrimWidth = 2 };

    public WalletButton(string currency) : base(196, 56)
    {
        Name = currency;
        var plus = new Box(Theme.GreenButton with { Radius = 99, Lip = 0, Shadow = 0, OutlineWidth = 3 }, 42, 42);
        Add(new Box(Capsule).Stretched(), new Picture("icons/" + currency, 58).Dock(Side.Left, -6), Label.At(2, 0));
        Add(plus.Holding(new Picture("icons/plus", 26)).Dock(Side.Right, 6), Badge.Scaled(0.7f).At(88, 22));
    }

    public Label Label { get; } = new(Theme.Body.OfSize(27), 104, 40);
    public Badge Badge { get; } = new();
}
