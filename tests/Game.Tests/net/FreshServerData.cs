using LocalServer;
using Tests.Shared;

namespace Game.Tests.Net;

/// <summary>The data directory a local server leaves after its first start, made once for the run and copied for each server.</summary>
/// <remarks>
/// A first start makes the key pair, the secrets and the databases, and their writes wait on the disk: hundreds of
/// milliseconds on a loaded machine, where a start over a copy takes a few. The copies share their keys, which no
/// test of one server compares with another's.
/// </remarks>
internal static class FreshServerData
{
    /// <summary>Makes <paramref name="dataDirectory"/>, which must not exist yet, the data directory of a server never started.</summary>
    public static void CopyTo(string dataDirectory)
    {
        var template = RunContent.Folder("server-data", Make);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(dataDirectory);
        }
        else
        {
            // Only the owner's, as the server makes it.
            Directory.CreateDirectory(dataDirectory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        foreach (var file in Directory.EnumerateFiles(template))
        {
            File.Copy(file, Path.Combine(dataDirectory, Path.GetFileName(file)));
        }
    }

    // Off the test's thread: a server stopped under the engine loop's synchronisation context waits on that loop.
    private static void Make(string folder) => Waits.For(Task.Run(() => StartAndStop(folder)), "the template server's first start and stop");

    private static async Task StartAndStop(string folder)
    {
        var server = new LocalGameServer(new LocalServerOptions { DataDirectory = folder, WithTestControls = true });
        await server.StartAsync().ConfigureAwait(false);
        await server.DisposeAsync().ConfigureAwait(false);
    }
}
