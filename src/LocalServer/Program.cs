/*
 * Turns the command line into server options, starts one server and prints its endpoint and client
 * settings, then waits on a task that SIGINT or SIGTERM completes. Exits with 0 after such a
 * signal, or 2 on a usage error before any server exists.
 */
using System.Runtime.InteropServices;
using LocalServer;

// Runs the server until Ctrl+C: LocalServer [--data DIR] [--content DIR] [--service-ended]
var dataDirectory = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "LocalGameServer");
string? contentDirectory = null;
var serviceEnded = false;
for (var i = 0; i < args.Length; i++)
{
    // A final "--data" without a value fails the bounds test and ends in the usage error; when
    // repeated, the last value wins.
    if (args[i] == "--data" && i + 1 < args.Length)
    {
        dataDirectory = args[++i];
    }
    else if (args[i] == "--content" && i + 1 < args.Length)
    {
        contentDirectory = args[++i];
    }
    else if (args[i] == "--service-ended")
    {
        serviceEnded = true;
    }
    else
    {
        Console.Error.WriteLine("usage: LocalServer [--data DIR] [--content DIR] [--service-ended]");
        return 2;
    }
}

await using var server = new LocalGameServer(new LocalServerOptions { DataDirectory = dataDirectory, ContentDirectory = contentDirectory, IsServiceEnded = serviceEnded, Log = Console.Error });
var endpoint = await server.StartAsync();
Console.WriteLine($"Local game server at {endpoint}, data in {dataDirectory}. Ctrl+C stops it.");
Console.WriteLine("A client started from a shell with these settings talks to it:");
foreach (var line in server.GetClientSettings().EnvironmentLines())
    Console.WriteLine(line);

var stopped = new TaskCompletionSource();
void Stop(PosixSignalContext context)
{
    // Suppresses the default termination, so the code after the await runs and the server is
    // disposed.
    context.Cancel = true;
    // A second signal may arrive; SetResult would throw then.
    stopped.TrySetResult();
}
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
await stopped.Task;
Console.WriteLine("Local game server stopped.");
return 0;
