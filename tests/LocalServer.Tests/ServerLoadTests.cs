using System.Diagnostics;
using Xunit.Abstractions;

namespace LocalServer.Tests;

/// <summary>
/// The load test, outside the default run: set SERVER_LOAD_SECONDS (at most 600) to run it, for example
/// <c>SERVER_LOAD_SECONDS=60 dotnet test tests/LocalServer.Tests -c Release --filter ServerLoad --logger "console;verbosity=detailed"</c>.
/// </summary>
public sealed class ServerLoadTests(PublishedMaster master, ITestOutputHelper output) : IClassFixture<PublishedMaster>, IDisposable
{
    public const string SecondsVariable = "SERVER_LOAD_SECONDS";
    private const int Players = 100;
    private const int MaxSeconds = 600;

    // An hour of server time every tenth of a second gives every player twelve live points a tenth of a second back.
    private static readonly TimeSpan ClockStep = TimeSpan.FromHours(1);
    private static readonly TimeSpan ClockInterval = TimeSpan.FromMilliseconds(100);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [SkippableFact]
    public async Task AHundredPlayersLoseNothingAndArePaidOnce()
    {
        var seconds = Environment.GetEnvironmentVariable(SecondsVariable) is { } text && int.TryParse(text, out var value) ? Math.Clamp(value, 1, MaxSeconds) : 0;
        Skip.If(seconds == 0, $"The load test runs only when {SecondsVariable} is set.");
        await using var server = await RunningServer.StartAsync(master.Options(_data.Path, TimeProvider.System));
        var figures = new LoadFigures();
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        using var stopClock = new CancellationTokenSource();
        var clock = ShiftClockAsync(server, stopClock.Token);

        var elapsed = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Players).Select(seed => Task.Run(() => new LoadPlayer(server, figures, seed).PlayAsync(deadline))));
        elapsed.Stop();
        await stopClock.CancelAsync();
        await clock;

        output.WriteLine(figures.Report(elapsed.Elapsed));
        Assert.Equal((0, 0, 0), (figures.ServerErrors, figures.HoldingMismatches, figures.ReplayMismatches));
    }

    private static async Task ShiftClockAsync(RunningServer server, CancellationToken stop)
    {
        using var timer = new PeriodicTimer(ClockInterval);
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
                server.Server.Controls.ShiftClock(ClockStep);
        }
        catch (OperationCanceledException)
        {
            // The players are done.
        }
    }
}
