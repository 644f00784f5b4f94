namespace Tavrelin.Game.Modes;

/// <summary>Shows the rewards of a battle one at a time. It books nothing, and skips what it has no picture for.</summary>
public sealed class DungeonRewardDialog : Dialog
{
    /// <summary>Still to be shown, first in line first.</summary>
    public readonly List<string> rewardsToAdd = [];

    readonly Picture picture = new(280);
    readonly MonsterStand monster = new(340, hasPedestal: false);
    readonly StarRow stars = new(56);
    readonly Label name = new(Theme.Heading, 560, 56);
    readonly Label amount = new(Theme.Banner.OfSize(68), 560, 96);
    Node? confetti;

    public DungeonRewardDialog() : base("you_received", 680)
    {
        Popup.Sound = Celebration.Sound;
        Body.Gap = 10;
        Body.Add(new Node(400, 360).Holding(new Shine(560), picture, monster), name, new Node(560, 104).Holding(amount, stars));
        Button = Body.Add(new TextButton("ok", Theme.GoldButton));
        Button.Clicked = CloseButton.Clicked = HideDungeonReward;
    }

    public TextButton Button { get; }

    /// <summary>This many gems and more get the large picture.</summary>
    public int LargeGemsFrom { get; init; } = 10;

    /// <summary>Otherwise the confetti falls on when a reward is closed.</summary>
    public bool EndsConfettiOnClose { get; init; } = true;

    public bool LogsMonsters { get; init; }

    /// <summary>The reward on show.</summary>
    public Reward? Current { get; private set; }

    public bool IsDone => !Visible && rewardsToAdd.Count == 0;

    /// <summary>Lines rewards up, and shows the first unless one is on show.</summary>
    public void Present(params IEnumerable<string> rewards)
    {
        rewardsToAdd.AddRange(rewards);
        if (!Visible)
            ShowNext();
    }

    public void HideDungeonReward()
    {
        Hide();
        Current = null;
        if (EndsConfettiOnClose)
            confetti?.Destroy();
        ShowNext();
    }

    void ShowNext()
    {
        while (!Visible && rewardsToAdd is [var first, ..])
        {
            rewardsToAdd.RemoveAt(0);
            ReceiveDungeonReward(Reward.Parse(first));
        }
    }

    void ReceiveDungeonReward(Reward reward)
    {
        var isMonster = MonsterList.instance.IsShortCodeValid(reward.Text);
        picture.Sprite = PictureOf(reward);
        if (picture.Sprite is null && !isMonster)
            return;

        if (isMonster && LogsMonsters)
            Stage.Log.Message("reward is " + reward.Text);
        Current = reward;
        monster.Set(isMonster ? reward.Text : null);
        stars.Count = isMonster ? MonsterList.instance.GetMonsterStars(reward.Text) : 0;
        name.Text = reward.Name;
        amount.Text = isMonster ? "" : reward.Kind == RewardKind.Amount ? reward.AmountText : "x1";
        Show();
        Backdrop.Clicked = HideDungeonReward;
        Run(Celebration.Unroll(Ribbon));
        confetti = ResultAnimations.Confetti(Parent!);
    }

    Sprite? PictureOf(Reward reward) => reward switch
    {
        { Kind: RewardKind.Chest or RewardKind.Equipment } or { Word: "stones" or "famePoints" } => GameArt.Of(reward),
        { Word: "gems" } => Stage.Resources.Load(reward.Number >= LargeGemsFrom ? "piles/gems3" : "piles/gems1"),
        { Word: "gold" } => Stage.Resources.Load("piles/gold2"),
        _ => null,
    };
}
