namespace Tests.Shared;

/// <summary>Whether tests that open the real window can run here.</summary>
internal static class Display
{
    /// <summary>Skips when no display is there, except in CI, where a missing display is a failure.</summary>
    public static void Require()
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
