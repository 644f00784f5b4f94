using System.Collections.Concurrent;

namespace Tavrelin.Backend.Tests;

/// <summary>Password events on a backend with its own thread, where the hash is worked out on yet another.</summary>
public sealed class PasswordQueueTests : IDisposable
{
    readonly GameBackend backend;

    public PasswordQueueTests() => backend = new GameBackend(new()
    {
        Limits = new() { PasswordChecksAtOnce = 1, PasswordChecksWaiting = 1 },
        OnFault = (key, exception) => throw new InvalidOperationException(key, exception),
    });

    [Fact]
    public void AConnectionsLaterEventsWaitForItsPasswordSignIn()
    {
        var (replies, session) = Open();
        var registration = new { userName = "ada@example.org", password = "correct horse", displayName = "" };
        session.Receive(Message("1", SignInKeys.Register, registration));
        session.Receive(Message("2", "getStamina"));
        session.Dispose();
        var (again, next) = Open();
        next.Receive(Message("3", SignInKeys.Email, new { userName = "ada@example.org", password = "correct horse" }));
        next.Receive(Message("4", "getStamina"));

        Assert.All([.. Take(replies, 2), .. Take(again, 2)], reply => Assert.Null(reply.Errors));
        Assert.Empty(replies);
    }

    [Fact]
    public void BeyondTheQueueASignInIsRefusedAsBusyAndChangesNothing()
    {
        List<(BlockingCollection<BackendMessage> Replies, Session Session)> games = [.. Enumerable.Range(0, 6).Select(_ => Open())];
        for (var game = 0; game < games.Count; game++)
        {
            var registration = new { userName = $"player{game}@example.org", password = "correct horse", displayName = "" };
            games[game].Session.Receive(Message("1", SignInKeys.Register, registration));
        }

        var replies = games.Select(game => Take(game.Replies, 1)[0]).ToList();
        var busy = replies.Where(reply => reply.Errors?.GetString("DETAILS") == "BUSY").ToList();
        Assert.InRange(busy.Count, 1, 4);
        Assert.All(replies.Except(busy), reply => Assert.Null(reply.Errors));
        var accounts = backend.Run(null, context => context.Database.Number("SELECT count(*) FROM email_logins"));
        Assert.Equal(replies.Count - busy.Count, accounts);
    }

    public void Dispose() => backend.Dispose();

    (BlockingCollection<BackendMessage> Replies, Session Session) Open()
    {
        BlockingCollection<BackendMessage> replies = [];
        return (replies, backend.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text))));
    }

    static string Message(string id, string key, object? attributes = null) =>
        Json.Write(new ClientMessage(id, key, ScriptData.From(attributes ?? new { })));

    static List<BackendMessage> Take(BlockingCollection<BackendMessage> replies, int count) =>
        [.. Enumerable.Range(0, count).Select(_ =>
            replies.TryTake(out var reply, TimeSpan.FromSeconds(30)) ? reply : throw new TimeoutException())];
}
