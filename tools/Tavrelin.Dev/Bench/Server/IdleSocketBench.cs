using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using System.Text;

namespace Tavrelin.Dev;

/// <summary>One client opens 2,000 sockets that never sign in; how soon does a new player get in?</summary>
static class IdleSocketBench
{
    const int Sockets = 2000, AtOnce = 50;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static async Task<Figure[]> Measure(string folder)
    {
        List<Figure> figures = [];

        // With the limits that a host starts with, the client is one address among others.
        using (var server = new ServerProcess(Path.Combine(folder, "idle-one-address")))
        {
            using Household hostile = new(2), neighbour = new(1);
            var clock = Stopwatch.StartNew();
            var (open, refused) = await Open(server.Address, hostile);
            figures.Add(new("server.idle_sockets.let_in_count", open.Count));
            figures.Add(new("server.idle_sockets.refused_503_count", refused[HttpStatusCode.ServiceUnavailable]));
            var otherwise = refused.Values.Sum() - refused[HttpStatusCode.ServiceUnavailable];
            figures.Add(new("server.idle_sockets.refused_otherwise_count", otherwise));

            var other = Stopwatch.StartNew();
            await SignIn(server.Address, neighbour, account: 1);
            figures.Add(new("server.idle_sockets.other_address_signin_ms", other.Elapsed.TotalMilliseconds));
            await SignIn(server.Address, hostile, account: 2);
            figures.Add(new("server.idle_sockets.same_address_signin_s", clock.Elapsed.TotalSeconds));
            open.ForEach(socket => socket.Dispose());
        }

        // From as many addresses as it takes: the cap on all connections is met, and the deadline to sign in ends it.
        using (var server = new ServerProcess(Path.Combine(folder, "idle-many-addresses"), ServerProcess.OneAddressForAll))
        {
            using Household hostile = new(2), neighbour = new(1);
            var clock = Stopwatch.StartNew();
            var (open, _) = await Open(server.Address, hostile);
            figures.Add(new("server.idle_sockets.unlimited_address_let_in_count", open.Count));
            await SignIn(server.Address, neighbour, account: 1);
            figures.Add(new("server.idle_sockets.unlimited_address_other_signin_s", clock.Elapsed.TotalSeconds));
            open.ForEach(socket => socket.Dispose());
        }
        return [.. figures];
    }

    static async Task<(List<ClientWebSocket> Open, Dictionary<HttpStatusCode, int> Refused)> Open(Uri address, Household from)
    {
        List<ClientWebSocket> open = [];
        Dictionary<HttpStatusCode, int> refused = new() { [HttpStatusCode.ServiceUnavailable] = 0 };
        for (var done = 0; done < Sockets; done += AtOnce)
        {
            var batch = await Task.WhenAll(Enumerable.Range(0, AtOnce).Select(_ => from.TryConnect(address)));
            foreach (var (socket, status) in batch)
            {
                if (socket is not null)
                    open.Add(socket);
                else
                    refused[status] = refused.GetValueOrDefault(status) + 1;
            }
        }
        return (open, refused);
    }

    /// <summary>Tries again, as the game does, until the player is in.</summary>
    static async Task SignIn(Uri address, Household from, int account)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var (socket, _) = await from.TryConnect(address);
            if (socket is not null)
            {
                using (socket)
                {
                    var reply = await Household.Ask(socket, Encoding.UTF8.GetBytes(BenchPlayer.SignInMessage(account)));
                    if (!reply.Contains("\"errors\":", StringComparison.Ordinal))
                        return;
                    throw new PlaytestException($"The sign-in was refused: {reply}");
                }
            }
            if (clock.Elapsed > Patience)
                throw new PlaytestException($"No player got in for {Patience}.");
            await Task.Delay(100);
        }
    }
}
