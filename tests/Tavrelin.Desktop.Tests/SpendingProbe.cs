using Tavrelin.Backend.Hosting;

namespace Tavrelin.Desktop.Tests;

/// <summary>
/// The game's client and backend on a data folder, changing gems and gold over a flaky connection until they are killed. It
/// prints the balances that it finds, and those that each event leads to, before and after sending it.
/// </summary>
static class SpendingProbe
{
    public const string Starting = "starting", Found = "found ", Sending = "sending ", Sent = "sent ";

    public static void Run(string path)
    {
        Console.WriteLine(Starting);
        using var folder = new DataFolder(path);
        using var backend = new GameBackend(new() { Folder = folder.Root });
        var transport = backend.Connect();
        using var client = new BackendClient(transport, folder.Root);
        var account = SignIn(client);
        var (gems, gold) = (account.RequireInt("gems"), account.RequireInt("gold"));
        Console.WriteLine($"{Found}{client.PlayerId} {gems} {gold}");

        var random = new Random();
        while (true)
        {
            // Amounts differ, so that an event lost cannot make up for one applied twice.
            var (amount, isSave) = (random.Next(1, 1000), random.Next(2) == 0);
            (gems, gold) = isSave ? (gems, gold + amount) : (gems + amount, gold);
            var change = isSave
                ? new ServerEvent("Save_Data").With("playerData", new ScriptData { ["gold"] = gold })
                : new ServerEvent("addGems").With("amount", amount);

            var expected = isSave ? (int?)null : gems;
            Console.WriteLine($"{Sending}{client.PlayerId} {gems} {gold}");
            client.Send(change.Durable(), reply =>
            {
                if (reply.HasErrors || reply.Data.GetInt("newGemsValue") != expected)
                    Console.WriteLine($"Expected {expected} gems, but the reply was {reply}");
            });
            Console.WriteLine($"{Sent}{client.PlayerId} {gems} {gold}");

            if (random.Next(40) == 0)
                transport.Disconnect();
            else if (transport.Connection == 0 && random.Next(10) == 0)
                transport.Reconnect();
            Thread.Sleep(random.Next(2));
            client.Pump();
        }
    }

    static ScriptData SignIn(BackendClient client)
    {
        Reply? reply = null;
        client.SignInWithDevice(answer => reply = answer);
        for (; reply is null; Thread.Sleep(1))
            client.Pump();
        return reply.Data.RequireObject("data").RequireObject("player_Data").RequireObject("playerData");
    }
}
