using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Tavrelin.Backend.Storage;
using IPNetwork = System.Net.IPNetwork;

namespace Tavrelin.Server;

/// <summary>The backend behind a WebSocket. TLS comes from the standard Kestrel settings, limits from the section "Limits".
/// </summary>
static class GameServer
{
    public const string DefaultUrl = "http://127.0.0.1:5180";
    public const string LimitsSection = "Limits";

    /// <summary>Sockets beyond the players' cap that may be in their first request, to be told that it is full.</summary>
    const int Handshakes = 500;

    const int UnreadBytes = 4 * MessageSocket.ChunkSize;

    /// <summary>The seconds after which a game turned away by a cap on players tries again.</summary>
    const int RefusedWait = 15;

    // A socket that has sent its ping waits for the answer, and sends no other, and it reads the answer only while a receive is
    // pending: MessageSocket keeps one pending while an event is answered, so a slow event closes no live connection.
    static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(20);

    /// <summary>Serves until the process is asked to stop, and returns its exit code.</summary>
    /// <param name="settings">Settings given on the command line, which win over every other source.</param>
    public static int Run(string? urls, string folder, IReadOnlyDictionary<string, string?> settings)
    {
        try
        {
            // Watching for changed settings would watch everything below the working folder.
            var builder = WebApplication.CreateBuilder(["--hostBuilder:reloadConfigOnChange=false"]);
            builder.Configuration.AddInMemoryCollection(settings);
            var (serverLimits, backendLimits) = ReadLimits(builder.Configuration);
            // An upgrade of a large save can take a minute before the server listens: the host hears what it does.
            using var backend = new GameBackend(new() { Folder = folder, Limits = backendLimits, OnUpgrade = Console.WriteLine });
            var patience = TimeSpan.FromSeconds(serverLimits.SecondsToRequest);
            using var gate = new LargeMessageGate(serverLimits.LargeMessagesAtOnce, patience, PlayerConnection.LargestMessage);
            using var app = Build(builder, urls, serverLimits, backend, gate);
            app.Start();
            using var memory = MemoryReturn.Start();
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

    /// <summary>
    /// Limits that an earlier version read, which a host's settings may still name. Wrong passwords are limited by what an
    /// address and an account have tried, every address alike, and no connection is slowed for them, so these mean nothing:
    /// they are passed over, with a word, rather than stopping the server.
    /// </summary>
    static readonly string[] Retired =
        ["WrongPasswordDelay", "LongestPasswordDelay", "WrongPasswordsPerHour", "MistakesForgiven", "GuessingRemembered"];

    /// <summary>Both records from the one section. A name that neither knows is a mistake that would go unnoticed.</summary>
    /// <exception cref="InvalidOperationException">A setting is unknown, malformed or out of range.</exception>
    internal static (ServerLimits Server, BackendLimits Backend) ReadLimits(IConfiguration configuration)
    {
        var section = configuration.GetSection(LimitsSection);
        var known = typeof(ServerLimits).GetProperties().Concat(typeof(BackendLimits).GetProperties())
            .Select(property => property.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var retiredNames = section.GetChildren()
            .Where(setting => Retired.Contains(setting.Key, StringComparer.OrdinalIgnoreCase));
        foreach (var retired in retiredNames)
        {
            Console.Error.WriteLine($"{retired.Path} is no longer a setting and is passed over: wrong passwords are limited by "
                + $"{nameof(BackendLimits.WrongPasswordsPerMinute)} and {nameof(BackendLimits.WrongPasswordsPerAccount)}.");
            known.Add(retired.Key);
        }
        if (section.GetChildren().FirstOrDefault(setting => !known.Contains(setting.Key)) is { } unknown)
            throw new InvalidOperationException($"{unknown.Path} is not a setting. The limits are: {string.Join(", ", known)}.");

        var server = section.Get<ServerLimits>() ?? new();
        var backend = section.Get<BackendLimits>() ?? new();
        // Nought of anything would refuse everyone or keep nothing, which no host means; a duration must also pass.
        var values = typeof(ServerLimits).GetProperties().Select(property => (property.Name, Value: property.GetValue(server)))
            .Concat(typeof(BackendLimits).GetProperties().Select(property => (property.Name, Value: property.GetValue(backend))));
        if (values.FirstOrDefault(setting => setting.Value is <= 0 or TimeSpan { Ticks: <= 0 }) is { Name: { } wrong })
            throw new InvalidOperationException($"{LimitsSection}:{wrong} must be at least 1, or a duration that passes.");
        foreach (var proxy in server.TrustedProxies)
            ParseNetwork(proxy);
        return (server, backend);
    }

    static IPNetwork ParseNetwork(string text) =>
        IPNetwork.TryParse(text, out var network) ? network
        : IPAddress.TryParse(text, out var address) ? new IPNetwork(address, address.GetAddressBytes().Length * 8)
        : throw new InvalidOperationException($"{LimitsSection}:TrustedProxies holds '{text}', which is no address or network.");

    static WebApplication Build(
        WebApplicationBuilder builder, string? urls, ServerLimits limits, GameBackend backend, LargeMessageGate gate)
    {
        builder.Logging.ClearProviders()
            .AddSimpleConsole(console => (console.SingleLine, console.TimestampFormat) = (true, "yyyy-MM-dd HH:mm:ss "))
            .SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        var proxies = limits.TrustedProxies.Select(ParseNetwork).ToArray();
        Admission? sockets = null;

        // What a socket may hold of what it has not yet read. At the standard 1 MB, 600 connections that each wait to send a
        // large message held 600 MB, unread, in the server's memory.
        builder.WebHost
            .UseSockets(transport => transport.MaxReadBufferSize = UnreadBytes)
            .UseUrls(urls ?? builder.Configuration["urls"] ?? DefaultUrl)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxConcurrentUpgradedConnections = null;
                kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(limits.SecondsToRequest);
                kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(limits.SecondsToRequest);

                kestrel.ConfigureEndpointDefaults(listen => listen.Use(next => async connection =>
                {
                    var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
                    var key = address is not null && proxies.Any(proxy => proxy.Contains(address))
                        ? $"proxy {connection.ConnectionId}"
                        : Admission.KeyOf(address);
                    if (sockets!.TryEnter(key) is not null)
                    {
                        connection.Abort();
                        return;
                    }
                    try
                    {
                        await next(connection);
                    }
                    finally
                    {
                        sockets.Leave(key);
                    }
                }));
            });

        var app = builder.Build();
        var logs = app.Services.GetRequiredService<ILoggerFactory>();
        var refusals = new RefusalLog(logs.CreateLogger(typeof(Admission).FullName!), TimeProvider.System);
        var signIns = new SignInLog(logs.CreateLogger(typeof(SignInLog).FullName!), TimeProvider.System);
        backend.SignInRefused += signIns.Refused;

        // What a minute's line has not yet told is told as the server stops, while its log still writes.
        app.Lifetime.ApplicationStopped.Register(() =>
        {
            refusals.Dispose();
            signIns.Dispose();
        });
        var players = new Admission("players", limits.Connections, limits.ConnectionsPerAddress, refusals);

        // Sockets that are not players yet, in a request, a handshake or nothing at all: an address may have twice its players
        // and ten more, and all together 500 more than the players; beyond, a socket is closed before a byte is read. A
        // trusted proxy's sockets count only in all.
        sockets = new Admission(
            "sockets", limits.Connections + Handshakes, 2 * limits.ConnectionsPerAddress + 10, refusals);
        if (proxies.Length > 0)
        {
            var forwarding = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
            forwarding.KnownProxies.Clear();
            forwarding.KnownIPNetworks.Clear();
            foreach (var proxy in proxies)
                forwarding.KnownIPNetworks.Add(proxy);
            app.UseForwardedHeaders(forwarding);
        }
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = PingInterval, KeepAliveTimeout = PingInterval });
        app.Run(async context =>
        {
            if (!context.WebSockets.IsWebSocketRequest)
            {
                await context.Response.WriteAsync("This is a Tavrelin server. Join it with ./play --server and this address.\n");
                return;
            }

            // A connection is a player once it has sent its first message, and only then counts against its address: the
            // sockets that queued while the server was away, which their games have given up on, take no player's place. Until
            // then it is one of the sockets that are not players yet, which have a bound of their own.
            var address = Admission.KeyOf(context.Connection.RemoteIpAddress);
            if (players.Refuses(address) is { } cap)
            {
                // Told apart from a server out of reach, so that the game can say which cap it met and when it tries again.
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                context.Response.Headers.RetryAfter = RefusedWait.ToString(CultureInfo.InvariantCulture);
                context.Response.Headers[ConnectionRefusals.Header] = cap;
                await context.Response.WriteAsync(cap == ConnectionRefusals.ByAddress
                    ? $"Too many players from this address are connected. Try again in {RefusedWait} s.\n"
                    : $"The server is full. Try again in {RefusedWait} s.\n");
                return;
            }

            try
            {
                using var socket = await context.WebSockets.AcceptWebSocketAsync();
                await PlayerConnection.Serve(
                    socket, backend, limits, new(players, address), gate, app.Lifetime.ApplicationStopping);
            }
            catch (Exception exception) when (exception is WebSocketException or IOException or OperationCanceledException)
            {
                // The player left during the handshake.
            }
        });
        return app;
    }
}
