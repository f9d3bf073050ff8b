using System.Diagnostics;
using Engine.Rendering;
using Game.Tests.Net;
using Wendrel;

namespace Game.Tests.Desktop;

/// <summary>The program as a new user starts it: what the terminal shows and what the window shows.</summary>
public sealed class ProgramTests : IDisposable
{
    private const string SilentNotice = "No sound device could be opened: the game runs silent.";

    // A start that hangs fails here rather than holding the run; a sound start takes seconds.
    private static readonly TimeSpan Deadline = TimeSpan.FromMinutes(2);

    private readonly string _directory = Directory.CreateTempSubdirectory("program-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void AWrongSettingIsOneLineInTheTerminalAndTheWholeScreenWithoutLogin()
    {
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        Skip.IfNot(hasDisplay || string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase),
            "No display: run under Xvfb (xvfb-run -a dotnet test) to include the window tests.");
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
        using var shot = ImageDecoder.Decode(File.ReadAllBytes(shotPath), shotPath);
        var pixels = shot.Pixels.ToArray().Chunk(4).ToList();
        Assert.Contains(pixels, pixel => pixel[0] > 200 && pixel[1] > 200 && pixel[2] > 200);
        Assert.DoesNotContain(pixels, pixel => Math.Abs(pixel[0] - 64) < 8 && Math.Abs(pixel[1] - 115) < 8 && Math.Abs(pixel[2] - 217) < 8);
    }

    /// <summary>Runs the program in a process of its own, so its environment and window are its own.</summary>
    private (int ExitCode, List<string> Lines) Run(Dictionary<string, string> environment, params string[] arguments)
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

        // Null only for a shell start that reuses a running process.
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Deadline))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The program did not end within {Deadline}.");
        }

        var lines = (output.Result + error.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return (process.ExitCode, [.. lines]);
    }
}
