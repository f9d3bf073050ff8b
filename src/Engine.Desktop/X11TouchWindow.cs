namespace Engine.Desktop;

/// <summary>Where the pointer source selects touches: the program's own window, when the server has a touch screen.</summary>
/// <remarks>
/// The server hands a touch to the deepest window that asks for touches or presses, so a selection on the root
/// would never see one over the window.
/// </remarks>
internal static unsafe class X11TouchWindow
{
    /// <summary>The program's window when a direct-touch device exists; 0 otherwise or when it cannot be found.</summary>
    public static nuint Find(nint display, nuint root) => HasDirectTouch(display) ? X11ProgramWindow.Find(display, root) : 0;

    private static bool HasDirectTouch(nint display)
    {
        var devices = X11Native.QueryDevice(display, X11Native.AllDevices, out var count);
        if (devices == null)
        {
            return false;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                for (var c = 0; c < devices[i].ClassCount; c++)
                {
                    var info = devices[i].Classes[c];
                    if (info->Type == X11Native.TouchClass && info->Mode == X11Native.DirectTouch)
                    {
                        return true;
                    }
                }
            }

            return false;
        }
        finally
        {
            X11Native.FreeDeviceInfo(devices);
        }
    }
}
