using System.Runtime.InteropServices;

namespace Tests.Shared;

/// <summary>A connection of the test's own to the X server, whose test extension makes up input as a device would.</summary>
internal abstract partial class XTestConnection : IDisposable
{
    /// <exception cref="InvalidOperationException">No X display could be opened.</exception>
    protected XTestConnection(string device)
    {
        Display = OpenDisplay(0);
        if (Display == 0)
        {
            throw new InvalidOperationException($"No X display could be opened for the test extension's {device}.");
        }
    }

    protected nint Display { get; }

    public void Dispose() => CloseDisplay(Display);

    /// <summary>Waits until the server has handled what was sent, so its events are on their way.</summary>
    protected void Sync() => Sync(Display, 0);

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);
}
