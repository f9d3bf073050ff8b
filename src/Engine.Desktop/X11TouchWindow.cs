using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>Where the pointer source selects touches: the program's own window, when the server has a touch screen.</summary>
/// <remarks>
/// The server hands a touch to the deepest window that asks for touches or presses, so a selection on the root
/// would never see one over the window. Raylib does not tell its X window, so it is the window whose owner's
/// process id is this process. Other clients' windows may vanish during the walk; their errors are ignored then.
/// </remarks>
internal static unsafe class X11TouchWindow
{
    // A window manager's frame puts the program's window a level or two under the root.
    private const int MaxDepth = 3;

    /// <summary>The program's window when a direct-touch device exists; 0 otherwise or when it cannot be found.</summary>
    public static nuint Find(nint display, nuint root)
    {
        if (!HasDirectTouch(display))
        {
            return 0;
        }

        var pidAtom = X11Native.InternAtom(display, "_NET_WM_PID", onlyIfExists: 1);
        if (pidAtom == 0)
        {
            return 0;
        }

        var previous = X11Native.SetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&IgnoreError);
        try
        {
            return Search(display, root, pidAtom, (nuint)Environment.ProcessId, MaxDepth);
        }
        finally
        {
            X11Native.Sync(display, 0);
            X11Native.SetErrorHandler(previous);
        }
    }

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

    private static nuint Search(nint display, nuint window, nuint pidAtom, nuint pid, int depth)
    {
        if (depth == 0 || X11Native.QueryTree(display, window, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var found = OwnerIs(display, children[i], pidAtom, pid) ? children[i] : Search(display, children[i], pidAtom, pid, depth - 1);
                if (found != 0)
                {
                    return found;
                }
            }

            return 0;
        }
        finally
        {
            if (children != null)
            {
                X11Native.Free(children);
            }
        }
    }

    private static bool OwnerIs(nint display, nuint window, nuint pidAtom, nuint pid)
    {
        if (X11Native.GetWindowProperty(display, window, pidAtom, 0, 1, 0, X11Native.CardinalAtom, out _, out var format, out var items, out _, out var value) != 0)
        {
            return false;
        }

        // Xlib hands 32-bit items over as C longs.
        var owned = format == 32 && items == 1 && *(nuint*)value == pid;
        if (value != null)
        {
            X11Native.Free(value);
        }

        return owned;
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;
}
