namespace Tavrelin.Game.Home;

/// <summary>The older inbox, with one reward to a mail. Nothing in the menu opens it.</summary>
public sealed class LetterBox : MailScreen
{
    /// <summary>The term and the icon of each reward word.</summary>
    static readonly Dictionary<string, (string Term, string Icon)> Words = new()
    {
        ["gems"] = ("เพชร", "gems"),
        ["gold"] = ("ทอง", "gold"),
        ["coin"] = ("ทอง", "gold"),
        ["stones"] = ("หินวิวัฒนาการ", "stones"),
        ["bossTokens"] = ("โทเค็นบอส", "bossTokens"),
        ["towerTokens"] = ("โทเค็นหอคอย", "towerTokens"),
        ["guildTokens"] = ("โทเค็นกิลด์", "guildTokens"),
        ["arenaTokens"] = ("โทเค็นอารีนา", "arenaTokens"),
    };

    public LetterBox() => View.Top.Add(new IconButton("icons/help") { Clicked = About }.Dock(Side.Right, 22));

    public MessageDialog messageDialog => Menu.messageDialog;

    /// <summary>The amount and the word of a reward; a monster by the word alone, its face shows which.</summary>
    public string GetRewardText(string reward) => IsMonster(reward)
        ? Terms.Translate("มอนสเตอร์")
        : $"{reward.Split('.')[0]} {(Words.TryGetValue(WordOf(reward), out var word) ? Terms.Translate(word.Term) : "")}";

    public Sprite? GetRewardThumbnail(string reward)
    {
        if (IsMonster(reward))
            return MonsterList.instance.GetThumbnail(reward);
        return Words.TryGetValue(WordOf(reward), out var word) ? GameArt.Resource(word.Icon) : null;
    }

    public void ReceiveReward(MailRow g, string itemID, string reward) => Claim(g, itemID, [reward]);

    public void About()
    {
        messageDialog.Message.Term = "กล่องจดหมายสำหรับแจกไอเท็มและแจ้งข่าวสารเกี่ยวกับเกม";
        messageDialog.Show();
    }

    // Behind the menu's loading panel.
    protected override void Send(ServerEvent serverEvent, Action<ScriptData>? book, Action<ScriptData>? show, Action? failed) =>
        Menu.Request(serverEvent, show ?? (_ => { }), book: book, failed: failed);

    protected override MailRow RowOf(ScriptData mail)
    {
        var item = mail.GetString("item") ?? "";
        var row = new MailRow(PictureOf(item), GetRewardText(item), mail.GetString("subtext") ?? "");
        row.Claim.Clicked = () => ReceiveReward(row, IdOf(mail), item);
        return row;
    }

    /// <summary>A monster's face sits in a frame of its element, as everywhere else; other rewards stand free.</summary>
    Node PictureOf(string item)
    {
        if (IsMonster(item))
        {
            var portrait = new MonsterPortrait(120);
            portrait.Set(item);
            return portrait;
        }
        var picture = new Picture(120) { Sprite = GetRewardThumbnail(item) };
        Menu.SetSpriteToOriginalSize(picture, 120);
        return picture;
    }

    static string WordOf(string reward) => reward.Split('.').ElementAtOrDefault(1) ?? "";

    static bool IsMonster(string reward) => WordOf(reward) is "1" or "2" or "3";
}
