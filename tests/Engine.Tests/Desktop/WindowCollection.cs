namespace Engine.Tests.Desktop;

/// <summary>Tests that open the real window; Raylib has one window per process, so they never run together.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";

    /// <summary>Skips when no display is there, except in CI, where a missing display is a failure.</summary>
    public static void RequireDisplay()
    {
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (hasDisplay)
        {
            return;
        }

        Assert.False(
            string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase),
            "CI must run the window tests: start them under Xvfb (xvfb-run -a dotnet test).");
        Skip.If(true, "No display: run under Xvfb (xvfb-run -a dotnet test) to include the window tests.");
    }
}
