/*
 * Draws the seven-day gift board and carries out the day's claim. ShowRewardBoard fills the
 * GiftDay tiles from the reward codes and the count of gifts claimed, and binds the button to
 * CheckIn2 with those same values. CheckIn2 marks the day as claimed, redraws the board, starts
 * the stamp, hands the reward to the menu and then tells the server. Player.dailyLogin is the
 * shared state: at 0 today's gift is still open, and the redraw reads it, so it has to change
 * first.
 */
namespace Tavrelin.Game.Home;

/// <summary>The board of the seven gifts for a player's first days.</summary>
public sealed class DailyGift : Dialog
{
    public const int Days = 7;

    static readonly Color TodayColor = new(1, 1, 0);

    public DailyGift() : base("daily_gift_title", 860)
    {
        Name = "DailyGift2";
        Body.Add(new Row(10, new Node(170, 150).Holding(new Shine(260), featureMon), monsterName));
        Body.Add(new Grid(4, 196, 262) { LastRow = Align.Center }.Holding([.. board]));
        Body.Add(checkInButton);
    }

    public Picture featureMon { get; } = new("icons/gift", 140);
    public Label monsterName { get; } = new("daily_gift_text", Theme.Body.Left, 560, 130);
    public IReadOnlyList<GiftDay> board { get; } = [.. Enumerable.Range(0, Days).Select(_ => new GiftDay())];
    public TextButton checkInButton { get; } = new("daily_gift_check_in", Theme.GoldButton, 380, 104);
    public Sprite? premiumScrollsIcon => Menu.premiumScrollIcon;

    /// <param name="dayToReward">The gifts claimed so far, which is 0 again after the seventh.</param>
    public void ShowRewardBoard(List<string> dailyRewards, int dayToReward)
    {
        // A count of 0 means either that nothing is claimed yet or that the seventh gift was just
        // claimed. The login count and dailyLogin tell the two apart, so a full board keeps its
        // ticks on the seventh day.
        var isAllClaimed = dayToReward == 0 && Player is { login: >= Days, dailyLogin: 1 };
        // After a claim the count already points at the next gift, so today is one step back,
        // wrapping round: a count of 3 gives (3 + 6) % 7 = 2, the third tile, and 0 gives 6, the
        // last.
        var today = Player.dailyLogin == 0 ? dayToReward : (dayToReward + Days - 1) % Days;
        foreach (var (i, row) in board.Index())
        {
            row.Day.Text = Terms.Translate("day_x", ("x", i + 1));
            // Every tile reads its own entry, so dailyRewards needs at least seven.
            SetReward(dailyRewards[i], row.Image, row.Amount, row.Stars);
            row.Tick.Visible = i < dayToReward || isAllClaimed;
            row.Scale = new(i == today ? 1.2f : 1);
            row.Day.Color = i == today ? TodayColor : Color.White;
            row.Style = i == today ? Theme.ActiveCard : Theme.Card;
        }
        checkInButton.Clicked = () => CheckIn2(dayToReward, dailyRewards);
        // Greyed once claimed, yet still pressable: a second press says to come back tomorrow.
        checkInButton.Greyed = Player.dailyLogin != 0;
    }

    /// <summary>
    /// The last part of the code picks the icon, as in "50.gems". A code without a listed word
    /// counts as a monster, which shows its thumbnail and stars in place of an amount.
    /// </summary>
    public void SetReward(string shortCode, Picture img, Label amount, StarRow starGroup)
    {
        var parts = shortCode.Split('.');
        var (sprite, side) = parts[^1] switch
        {
            "gems" => (Menu.gemIcon, 70),
            "gold" => (Menu.goldIcon, 70),
            "stones" => (Menu.stoneIcon, 70),
            "legendaryOrbs" => (GameArt.Resource("legendaryOrbs"), 60),
            "guildTokens" => (Menu.guildTokenIcon, 60),
            "bossModeTokens" => (Menu.bossTokenIcon, 60),
            "towerModeTokens" => (Menu.towerTokenIcon, 60),
            "premiumScrolls" => (premiumScrollsIcon, 150),
            "famePoints" => (Menu.famePointIcon, 80),
            _ => (null, 100),
        };
        var isMonster = sprite is null;
        img.Sprite = sprite ?? MonsterList.instance.GetThumbnail(shortCode);
        img.Position = Vector2.Zero;
        Menu.SetSpriteToOriginalSize(img, side);
        // Enlarges by 1.45 at most, and by less where the picture would outgrow its room: a side
        // of 70 takes 1.45, 80 takes 1.4, and 150 shrinks to about 0.75.
        img.Scale = new(Math.Min(1.45f, GiftDay.PictureRoom / side));
        img.ClipRadius = isMonster ? 14 : null;
        // Shortens gold only above 1000: 5000 reads "5K", while exactly 1000 stays as written.
        amount.Text = Reward.Parse(shortCode) is { Word: "gold", Number: > 1000 } gold ? $"{gold.Number / 1000}K" : parts[0];
        amount.Visible = !isMonster;
        starGroup.Count = isMonster ? MonsterList.instance.GetMonsterStars(shortCode) : 0;
        starGroup.Visible = isMonster;
    }

    public void CheckIn2(int day, List<string> dailyRewards)
    {
        var menu = Menu;
        if (Player.dailyLogin != 0)
        {
            Hide();
            menu.ShowMessageDialog("you_can_get_reward_tomorrow");
            return;
        }

        Player.dailyLogin = 1;
        ShowRewardBoard(dailyRewards, (day + 1) % Days);
        // The redraw has just shown this tick, so it is hidden again for the stamp to bring in.
        board[day].Tick.Hide();
        Run(CheckAnimate(day));
        menu.ReceiveRewards([dailyRewards[day]], "dailyGift", showDialog: true, isIdleChest: false);
        if (!TutorialManager.IsComplete("legendaryGacha"))
            TutorialManager.instance.PlayTutorial("legendaryGacha", 0);
        // The reward is handed out before this request; the reply only hides the home page's dot,
        // if a home page is there.
        BackendManager.Request(new ServerEvent("GetDailyGift").Durable(), _ => menu.ShownHome?.dailyGiftNoti.Hide());
    }

    /// <summary>Stamps the tick of the day just claimed.</summary>
    public IEnumerable<Wait> CheckAnimate(int day) => Stamp(board[day].Tick);

    /// <summary>Brings a hidden tick down onto its day, a moment after the claim, as a stamp would.</summary>
    public static IEnumerable<Wait> Stamp(Node tick)
    {
        yield return Wait.Seconds(0.8f);
        tick.Show();
        // The scale is 2 - t, so the tick starts near double size and lands at its normal one when
        // t reaches 1.
        yield return Wait.Tween(0.1f, t => tick.Scale = new(2 - t));
    }
}

/// <summary>One day of the gift board.</summary>
public sealed class GiftDay : Box
{
    public const float PictureRoom = 112;

    public GiftDay() : base(Theme.Card, 164, 214) =>
        Add(Day.Dock(Side.Top, 0, 8), Image, Amount.Dock(Side.Bottom, 0, 8), Stars.Dock(Side.Bottom, 0, 14), Tick);

    public Label Day { get; } = new(Theme.Body.OfSize(26), 144, 38);
    public Picture Image { get; } = new(PictureRoom);
    public Label Amount { get; } = new(Theme.Body, 144, 44);
    public StarRow Stars { get; } = new(30);
    public Node Tick { get; } = new Box(Theme.Dim with { Radius = 20 }, 116, 112).Holding(new Picture("icons/check", 92));
}
