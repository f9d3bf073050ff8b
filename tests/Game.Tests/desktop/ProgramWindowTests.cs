/*
 * Calls the desktop program's Main inside the test process for three frames, then compares two
 * pixels of the screenshot with the program's own background colour; one temporary folder holds
 * both the picture and the program's data.
 */
using Tests.Shared;

namespace Game.Tests.Desktop;

/// <summary>The executable run in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ProgramWindowTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("window-test-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void DesktopProgramDrawsItsBackground()
    {
        Display.Require();
        var path = Path.Combine(_directory, "empty.png");

        var exitCode = global::Desktop.Program.Main(["--screenshot", path, "--frames", "3", "--width", "320", "--height", "200", "--data", _directory]);

        Assert.Equal(0, exitCode);
        var shot = Screenshot.Load(path);
        Assert.Equal((320, 200), (shot.Width, shot.Height));
        var background = global::Desktop.Program.BackgroundColor.ToColor32();
        Screenshot.AssertNear(background, shot.At(5, 5));
        // The mirror of the first sample: 319 - 5 = 314 and 199 - 5 = 194.
        Screenshot.AssertNear(background, shot.At(314, 194));
    }
}
