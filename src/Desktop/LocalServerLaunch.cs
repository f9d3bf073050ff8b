using ContentBuilder;
using LocalServer;
using Wendrel;

namespace Desktop;

/// <summary>Points the client at the bundled local game server, unless its settings name a server elsewhere.</summary>
internal static class LocalServerLaunch
{
    /// <summary>The folder of the bundled server's keys and player database, inside the client's data directory.</summary>
    public const string DirectoryName = "local-server";

    /// <summary>Blocks until <see cref="StartAsync"/> ends.</summary>
    /// <remarks>
    /// Runs off the calling thread: on the engine's main thread an await resumes only on a later frame, which never
    /// comes while the thread waits here.
    /// </remarks>
    /// <param name="dataDirectory">The client's data directory.</param>
    /// <param name="environment">Reads an environment variable; the process's own when null.</param>
    /// <param name="serviceEnded">Whether the bundled server answers that the service has ended.</param>
    /// <param name="progress">Shows the demo content's build while the thread waits, and may stop it; a plain wait when null.</param>
    /// <exception cref="OperationCanceledException">The progress stopped the build; the server is stopped again.</exception>
    public static LocalGameServer? Start(string dataDirectory, Func<string, string?>? environment = null, bool serviceEnded = false, StartupProgress? progress = null)
    {
        var start = Task.Run(() => StartAsync(dataDirectory, environment, serviceEnded, progress?.Tracker ?? BuildTracker.None));
        progress?.WaitFor(start);
        return start.GetAwaiter().GetResult();
    }

    /// <summary>Stops a server that <see cref="Start"/> started, blocking as it does; nothing for null.</summary>
    public static void Stop(LocalGameServer? server)
    {
        if (server is not null)
        {
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// Starts the bundled server, builds the demo master data it publishes when missing or out of date, and writes
    /// its settings into the data directory, unless the environment sets the server's values or the settings file
    /// names a server that is not on this machine.
    /// </summary>
    /// <returns>The started server, to stop when the program ends; null when the client talks to another server.</returns>
    /// <exception cref="InvalidDataException">The settings file is there but unreadable; it is left as it is.</exception>
    private static async Task<LocalGameServer?> StartAsync(string dataDirectory, Func<string, string?>? environment, bool serviceEnded, BuildTracker tracker)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (ServerSettings.EnvironmentNames.Values.Any(name => environment(name) is { Length: > 0 }))
        {
            return null;
        }

        var existing = File.Exists(Path.Combine(dataDirectory, ServerSettings.FileName))
            ? ServerSettings.Load(dataDirectory, _ => null)
            : null;
        if (existing is { IsLoopback: false })
        {
            return null;
        }

        var serverDirectory = Path.Combine(dataDirectory, DirectoryName);
        var contentDirectory = Path.Combine(serverDirectory, DemoContent.DirectoryName);
        var server = new LocalGameServer(new LocalServerOptions { DataDirectory = serverDirectory, ContentDirectory = contentDirectory, IsServiceEnded = serviceEnded });
        try
        {
            await server.StartAsync().ConfigureAwait(false);
            var client = server.GetClientSettings();

            // The key exists once the server has started; it announces the content's version from then on.
            DemoContent.EnsureBuilt(contentDirectory, client.CipherKey, tracker);

            // The port changes with every start; the values a player set beside it stay.
            var settings = new ServerSettings
            {
                ServerEndpoint = client.ServerEndpoint,
                StartupKey = client.StartupKey,
                CipherKey = client.CipherKey,
                RsaPublicKey = client.RsaPublicKey,
                BuildId = existing?.BuildId ?? ServerSettings.DefaultBuildId,
                NorvuIdEndpointUrl = existing?.NorvuIdEndpointUrl ?? string.Empty,
                NorvuIdUrlScheme = existing?.NorvuIdUrlScheme ?? string.Empty,
                NorvuIdClientId = existing?.NorvuIdClientId ?? string.Empty,
                GooglePlayStoreUrl = existing?.GooglePlayStoreUrl ?? string.Empty,
                GameServiceProfile = existing?.GameServiceProfile ?? string.Empty,
            };
            settings.Save(dataDirectory);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }
}
