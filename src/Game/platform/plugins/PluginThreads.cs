namespace Mirrane.DesktopPlugins;

/// <summary>Starts the threads the plug-ins answer on, as the phone's plug-ins answer on threads of their own.</summary>
internal static class PluginThreads
{
    /// <summary>Runs the answer on a new background thread; the loop flows with it, so its posts reach the right main thread.</summary>
    /// <remarks>An answer that fails is logged there: a plug-in's thread never takes the process down.</remarks>
    public static void Start(string what, Action answer)
    {
        var thread = new Thread(() =>
        {
            try
            {
                answer();
            }
            catch (Exception ex)
            {
                Logger.Get(typeof(PluginThreads)).Error($"The plug-in's answer ({what}) failed: {ex}");
            }
        })
        {
            IsBackground = true,
            Name = "Plug-in: " + what,
        };
        thread.Start();
    }
}
