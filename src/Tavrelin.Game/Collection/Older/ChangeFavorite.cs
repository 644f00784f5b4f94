namespace Tavrelin.Game.Collection;

/// <summary>The older picker of a favourite. The home screen now shows the team's leader, so a choice records nothing.</summary>
[MenuScreen(nameof(UIManager.changeFavorite))]
public sealed class ChangeFavorite() : Controller<ChangeFavoriteView>(new())
{
    public static void ChangeFav(MonsterData mon)
    {
        Backend.SavePlayerData();
        Menu.BackBtn();
    }

    public void ShowInventory()
    {
        View.List.Hide();
        View.content.Fill(Backend.monsterData);
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.List.Clicked = ShowInventory;
        View.content.Tapped = ChangeFav;
        View.content.Held = monster => Menu.ShowMonsterDetailDialog(monster.objectId);
    }

    protected override void OnHidden()
    {
        View.content.Fill([]);
        View.content.EmptyNote.Hide();
        View.List.Show();
    }
}

/// <summary>A page of cards between the menu's bars, and the button that fills it.</summary>
public sealed class ChangeFavoriteView : Node
{
    public ChangeFavoriteView() : base(Stage.Width, Stage.Height)
    {
        Add(Top.Dock(Side.Top, 0, MenuHeader.BarHeight), new Drawer(496));
        Add(content.Dock(Side.Bottom, 0, BottomBar.BarHeight), List);
    }

    public TitleBar Top { get; } = new("favorite_title");
    public MonsterGrid content { get; } = new(1128);
    public TextButton List { get; } = new("favorite_list", Theme.GoldButton, 460, icon: "icons/monsters");
}
