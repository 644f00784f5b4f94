using System.Reflection;

namespace Tavrelin.Game;

/// <summary>Marks the controller or root node of a scene, which needs a constructor without parameters.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Starts the game on a stage on which the host has registered its device services.</summary>
public static class GameApp
{
    public const string FirstScene = "launchScene";

    static readonly (string Name, Type Type)[] Scenes =
    [
        .. from type in typeof(GameApp).Assembly.GetTypes()
           let scene = type.GetCustomAttribute<SceneAttribute>()
           where scene is not null
           select (scene.Name, type),
    ];

    public static void Start(Stage stage, BackendClient client, Mixer mixer)
    {
        StartServices(stage, client, mixer);
        Numbers.ReadPluralRulesAhead(Stage.Localization.Language);
        Stage.Scenes.Load(FirstScene);
    }

    /// <summary>Everything but the first scene: the services that live for the whole run.</summary>
    public static void StartServices(Stage stage, BackendClient client, Mixer mixer)
    {
        stage.Activate();
        Stage.Register(client);
        Stage.Register(mixer);
        Stage.Register<IRewardedVideo>(new RewardedVideo());
        stage.Receiving += client.Pump;
        client.HandlerFailed += failure => Stage.Log.Message($"{failure.GetType()}: {failure.Message}\n{failure.StackTrace}");
        foreach (var (name, type) in Scenes)
            Stage.Scenes.Define(name, () => Build(type));

        Stage.Root.Add(new Node().Named("Services")
            .With(new SoundManager(mixer))
            .With(new MonsterList())
            .With(new PersistentData())
            .With(new BackendManager())
            .With(new AnalyticsManager()));
    }

    /// <summary>Makes a controller or a node from its type, and gives the node to show.</summary>
    public static Node Build(Type type)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DoNotWrapExceptions;
        var made = Activator.CreateInstance(type, Flags, null, null, null);
        return made as Node ?? ((Component)made!).Node;
    }
}
