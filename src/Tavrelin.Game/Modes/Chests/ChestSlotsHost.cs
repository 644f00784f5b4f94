namespace Tavrelin.Game.Modes;

/// <summary>What the chest slots need of the screen that holds them.</summary>
/// <param name="Presentation">Gives the presentation that shows an opened chest.</param>
/// <param name="ShowMessage">Shows a term in the host's message dialog.</param>
public sealed record ChestSlotsHost(Func<ChestOpenScene> Presentation, Action<string> ShowMessage)
{
    public const string TransactionContext = "chest";

    public Action OnError { get; init; } = () => Backend.OnError();

    /// <summary>Books and saves the contents of a chest, without a dialog.</summary>
    public Action<List<string>> Receive { get; init; } = rewards => RewardReader.Results.Receive(rewards, TransactionContext);

    /// <summary>A result scene: this adds a presentation and a message dialog to its root.</summary>
    public static ChestSlotsHost ResultScene(Node root)
    {
        var presentation = new ChestOpenScene();
        var message = new NoticeDialog("chest_slots");
        root.Add(presentation.View, message);
        return new(() => presentation, term =>
        {
            message.Message.Term = term;
            message.Show();
        });
    }

    /// <summary>The home screen, with the menu's presentation, message dialog and reward reader.</summary>
    public static ChestSlotsHost Home(Action onError) =>
        new(() => Menu.chestOpenScene, term => Menu.ShowMessageDialog(term))
        {
            OnError = onError,
            Receive = rewards => Menu.ReceiveRewards(rewards, TransactionContext, showDialog: false),
        };
}
