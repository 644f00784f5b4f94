namespace Tavrelin.Game.Battle;

/// <summary>The upper part of the battle: the scenery and whatever stands in it, in stage coordinates.</summary>
public sealed class FieldView : Node
{
    /// <summary>Where the field ends and the team begins.</summary>
    public const float Bottom = 100;

    // A place's open ground ends 920 units below its top edge.
    readonly Backdrop scenery = new Backdrop().Scaled(1.03f);

    public FieldView()
    {
        var ring = new Picture("effects/ring", 340, 110) { Fit = Fit.Stretch, Tint = Theme.Yellow }.At(0, -24);
        var sight = new Picture("icons/target", 120).At(0, 90).With(new MoveUpAndDown { range = 12, time = 0.5f });
        Target = new Node().Holding(sight).Hidden();
        Target.Insert(0, ring);
        Add(Window(scenery), Canvas, Target);
    }

    public Node Canvas { get; } = new();

    /// <summary>Marks the enemy that the player has chosen.</summary>
    public Node Target { get; }

    /// <summary>False when there is no place of that name.</summary>
    public bool ShowPlace(string name)
    {
        if (Stage.Resources.Find($"BackgroundImages/{name}/layer0") is null)
            return false;
        scenery.Place = name;
        return true;
    }

    public void ShowDefaultPlace(string gameType) => scenery.Place = gameType switch
    {
        GameTypes.Boss => "bossraid",
        GameTypes.Titan => "titan",
        GameTypes.GuildWar => "DoomsdayCity",
        _ => "FantasyForest",
    };

    public void ShowChest(string kind, Vector2 position)
    {
        var chest = new Node().Holding(new Shine(460), new Picture(220) { Sprite = GameArt.Chest(kind) });
        Canvas.Add(chest.At(position.X, position.Y).Scaled(0)).ScaleTo(1, 0.4f, Ease.OutBack);
        SoundManager.instance.PlayEffect3("Effects/chestAppear");
    }

    /// <summary>Leaves out the scenery that lies behind the team and the board, but for the reach of a shake.</summary>
    static Node Window(Backdrop scenery)
    {
        const float Reach = 40, Height = Stage.Height / 2 - Bottom + 2 * Reach, Middle = (Stage.Height / 2 + Bottom) / 2;
        var window = new Node(Stage.Width + 2 * Reach, Height) { ClipRadius = 0 };
        return window.At(0, Middle).Holding(scenery.At(0, Bottom + 120 - Middle));
    }
}
