using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Tavrelin.Backend.Storage;

namespace Tavrelin.Server;

/// <summary>The backend behind a WebSocket. TLS comes from the standard Kestrel settings.</summary>
static class GameServer
{
    public const string DefaultUrl = "http://127.0.0.1:5180";

    const int MostPlayers = 2000;
    static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(20);

    /// <summary>Serves until the process is asked to stop, and returns its exit code.</summary>
    public static int Run(string? urls, string folder)
    {
        try
        {
            using var backend = new GameBackend(new() { Folder = folder });
            using var app = Build(urls, backend);
            app.Start();
            Console.WriteLine($"Serving the saves in {Path.GetFullPath(folder)}. Ctrl+C stops the server.");
            foreach (var url in app.Urls)
                Console.WriteLine($"Listening on {url}");
            app.WaitForShutdown();
            return 0;
        }
        catch (Exception exception) when (exception is StorageException or IOException or SocketException or FormatException
            or InvalidOperationException or ArgumentException or CryptographicException)
        {
            Console.Error.WriteLine($"The server cannot start. {exception.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    static WebApplication Build(string? urls, GameBackend backend)
    {
        // Watching for changed settings would watch everything below the working folder.
        var builder = WebApplication.CreateBuilder(["--hostBuilder:reloadConfigOnChange=false"]);
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        builder.WebHost
            .UseUrls(urls ?? builder.Configuration["urls"] ?? DefaultUrl)
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxConcurrentUpgradedConnections = MostPlayers);

        var app = builder.Build();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = PingInterval, KeepAliveTimeout = PingInterval });
        app.Run(async context =>
        {
            if (!context.WebSockets.IsWebSocketRequest)
            {
                await context.Response.WriteAsync("This is a Tavrelin server. Join it with ./play --server and this address.\n");
                return;
            }

            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            await PlayerConnection.Serve(socket, backend, app.Lifetime.ApplicationStopping);
        });
        return app;
    }
}
