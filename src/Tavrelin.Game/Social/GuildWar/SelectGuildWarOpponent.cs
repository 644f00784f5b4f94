namespace Tavrelin.Game.Social;

/// <summary>A look at the opposing guild and its defences, over the guild war's home page. It leads nowhere.</summary>
public sealed class SelectGuildWarOpponent() : Controller<WarPreviewView>(new()), IBackHandler
{
    public void SetMyGuildData() => Ask("getGuildRank", reply =>
    {
        var data = reply.RequireObject("data");
        Player.guildName = data.GetString("name") ?? "";
        View.myGuild.Set(Player.guildName, data.GetInt("score"), data.GetString("icon"));
    }, failed: () => { });

    public void SearchGuildWarOpponent()
    {
        View.opponentListGroup.DestroyChildren();
        Ask("SearchGuildWarOpponent", reply =>
        {
            var data = reply.RequireObject("data");
            var guildName = data.GetString("guildName") ?? "";
            View.otherGuild.Set(guildName, data.GetInt("score"), data.GetString("guildIcon"));
            View.Fill((data.GetObjectList("opponentDefTeamData") ?? []).ConvertAll(member => RowOf(member, guildName)));
        }, failed: () => Backend.OnError());
    }

    /// <summary>A row's tap. It does nothing: fights start from the opponents page alone.</summary>
    public void SelectOpponent(string enemyFavMonster, string enemyName, string enemyGuildName, List<MonsterData?> enemyMonster)
    {
    }

    bool IBackHandler.OnBack()
    {
        View.Hide();
        return true;
    }

    protected override void OnCreated() => View.Top.Back.Clicked = View.Hide;

    protected override void OnShown()
    {
        SetMyGuildData();
        SearchGuildWarOpponent();
    }

    protected override void OnHidden() => View.opponentListGroup.DestroyChildren();

    WarPreviewRow RowOf(ScriptData member, string guildName)
    {
        Stage.Log.Message(member.ToJson());
        var (name, favorite) = (member.GetString("name") ?? "", member.GetString("favMonster") ?? "");
        var row = new WarPreviewRow(name);
        row.Clicked = () => SelectOpponent(favorite, name, guildName, row.Cards.ConvertAll(card => card.Monster));
        foreach (var (position, card) in (member.GetObjectList("monsters") ?? []).Zip(row.Cards))
        {
            // Here a short code of the position's own marks it as empty.
            if (position.GetString("shortCode") is not null)
                continue;
            var monster = WarBattle.ReadDefender(position.RequireObject("monster"));
            card.Set(monster);
            Backend.GetMonsterData(monster, isSample: true);
        }
        return row;
    }

    // A reply that finds the page hidden, or gone, draws nothing.
    void Ask(string key, Action<ScriptData> show, Action failed) => BackendManager.Request(
        new ServerEvent(key).With("guildID", Player.guildId), this, show: reply =>
        {
            if (IsShown)
                show(reply);
        }, failed: () =>
        {
            if (IsShown)
                failed();
        });
}
