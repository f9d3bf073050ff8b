using System.Diagnostics;
using System.Globalization;
using Game.Tests.Net;
using Tests.Shared;
using Wendrel;

namespace Game.Tests.Desktop;

/// <summary>The executable run in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ProgramWindowTests : IDisposable
{
    private const string SilentNotice = "No sound device could be opened: the game runs silent.";
    private const string BuildTitle = "Building the demo content";
    private const int Terminate = 15;

    // A start that hangs fails here rather than holding the run. A first start into an empty data folder writes the
    // demo content, about two minutes of one core in a debug build, longer on a loaded machine.
    private static readonly TimeSpan Deadline = TimeSpan.FromMinutes(8);

    private readonly string _directory = Directory.CreateTempSubdirectory("window-test-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void DesktopProgramDrawsItsBackgroundAndTellsTheTerminalOnlyItsFirstBuildAndAtMostThatItIsSilent()
    {
        Display.Require();
        var path = Path.Combine(_directory, "empty.png");

        var (exitCode, lines) = Run([], "--screenshot", path, "--frames", "3", "--width", "320", "--height", "200");

        Assert.Equal(0, exitCode);

        // A first start builds the demo content, a line for each step where the terminal is a pipe, rising to its end.
        var build = lines.Where(line => line.StartsWith(BuildTitle, StringComparison.Ordinal)).ToList();
        Assert.Equal((BuildTitle + ": 0% pictures", BuildTitle + ": done"), (build[0], build[^1]));
        var percents = build.SkipLast(1).Select(line => int.Parse(line[(BuildTitle.Length + 2)..line.IndexOf('%', StringComparison.Ordinal)], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(percents.Order(), percents);
        var others = lines.Except(build).ToList();
        Assert.All(others, line => Assert.Equal(SilentNotice, line));
        Assert.True(others.Count <= 1, string.Join('\n', lines));
        var shot = Screenshot.Load(path);
        Assert.Equal((320, 200), (shot.Width, shot.Height));
        var background = global::Desktop.Program.BackgroundColor.ToColor32();
        Screenshot.AssertNear(background, shot.At(5, 5));
        Screenshot.AssertNear(background, shot.At(314, 194));
    }

    [SkippableFact]
    public void AWrongSettingIsOneLineInTheTerminalAndTheWholeScreenWithoutLogin()
    {
        Display.Require();
        var shotPath = Path.Combine(_directory, "shot.png");

        var (exitCode, lines) = Run(
            new Dictionary<string, string>
            {
                ["GAME_SERVER_ENDPOINT"] = "http://game.example/ep6045",
                ["GAME_STARTUP_KEY"] = DeadServer.StartupKey,
                ["GAME_CIPHER_KEY"] = DeadServer.Settings.CipherKey,
                ["GAME_RSA_PUBLIC_KEY"] = DeadServer.Settings.RsaPublicKey,
            },
            "--frames", "5", "--width", "640", "--height", "360", "--screenshot", shotPath);

        Assert.Equal(0, exitCode);

        // The sound library's own complaints about a missing device never reach the terminal, only the one notice.
        Assert.Equal(
            ["The server setting ServerEndpoint from GAME_SERVER_ENDPOINT must use https:// (http:// only for a loopback address), not \"http://game.example/ep6045\"."],
            lines.Where(line => line != SilentNotice));
        Assert.True(lines.Count(line => line == SilentNotice) <= 1, string.Join('\n', lines));
        var shot = Screenshot.Load(shotPath);
        var pixels = Enumerable.Range(0, shot.Width).SelectMany(x => Enumerable.Range(0, shot.Height).Select(y => shot.At(x, y))).ToList();
        Assert.Contains(pixels, pixel => pixel.R > 200 && pixel.G > 200 && pixel.B > 200);

        // No login button: a login with that setting could only fail.
        Assert.DoesNotContain(pixels, pixel => Math.Abs(pixel.R - 64) < 8 && Math.Abs(pixel.G - 115) < 8 && Math.Abs(pixel.B - 217) < 8);
    }

    /// <summary>
    /// SIGTERM once the game runs its first scene: the program ends as closing its window ends it, with the bundled
    /// server's databases closed (their write-ahead logs folded in and gone), which a killed program leaves open.
    /// </summary>
    [SkippableFact]
    public void SigtermEndsTheRunningProgramAsClosingItsWindowDoesAndSavesWhatThatSaves()
    {
        Display.Require();
        var server = Path.Combine(_directory, global::Desktop.LocalServerLaunch.DirectoryName);
        PublishedDemoPacks.CopyInto(Path.Combine(server, global::Desktop.DemoContent.DirectoryName));
        var crashFolder = Path.Combine(_directory, "files", "backtrace", "database");
        using var program = RunningProgram.Start(Start([], "--width", "320", "--height", "200"));

        Waits.Until(() => Directory.Exists(crashFolder) || program.HasExited, "the game's first scene");
        Assert.NotEmpty(Directory.EnumerateFiles(server, "*.db-wal"));
        program.Signal(Terminate);

        Assert.Equal(0, program.WaitForExit());
        Assert.Empty(Directory.EnumerateFiles(server, "*.db-wal"));
        Assert.All(program.ErrorLines, line => Assert.True(line == SilentNotice || line.StartsWith(BuildTitle, StringComparison.Ordinal), line));
    }

    /// <summary>
    /// SIGTERM while the first start builds the demo content: the build stops at its next step and the program ends as a
    /// close does, publishing nothing half built. SIGINT takes the same way, but test.sh starts the tests in the background
    /// of a script, whose programs ignore it.
    /// </summary>
    [SkippableFact]
    public void SigtermDuringTheFirstBuildStopsItAndEndsTheProgramAsAClose()
    {
        Display.Require();
        var server = Path.Combine(_directory, global::Desktop.LocalServerLaunch.DirectoryName);
        using var program = RunningProgram.Start(Start([], "--width", "320", "--height", "200"));

        Waits.Until(() => program.ErrorLines.Any(line => line.StartsWith(BuildTitle + ": ", StringComparison.Ordinal)) || program.HasExited, "the build's first line");
        program.Signal(Terminate);

        Assert.Equal(0, program.WaitForExit());
        Assert.Equal(BuildTitle + ": stopped", program.ErrorLines.Last(line => line.StartsWith(BuildTitle, StringComparison.Ordinal)));
        Assert.False(File.Exists(Path.Combine(server, global::Desktop.DemoContent.DirectoryName, "demo-packs.json")));
        Assert.Empty(Directory.EnumerateFiles(server, "*.db-wal"));
    }

    /// <summary>Runs the program in a process of its own, so its environment, window and game state are its own.</summary>
    private (int ExitCode, List<string> Lines) Run(Dictionary<string, string> environment, params string[] arguments)
    {
        // Null only for a shell start that reuses a running process.
        using var process = Process.Start(Start(environment, arguments))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Deadline))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The program did not end within {Deadline}.");
        }

        var lines = (Waits.For(output, "the program's output") + Waits.For(error, "the program's error output")).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return (process.ExitCode, [.. lines]);
    }

    /// <summary>How the program starts on the test's data folder, with the environment's server values only as given.</summary>
    private ProcessStartInfo Start(Dictionary<string, string> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Desktop.dll"));
        foreach (var argument in arguments.Concat(["--data", _directory]))
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var name in ServerSettings.EnvironmentNames.Values)
        {
            start.Environment.Remove(name);
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return start;
    }
}
