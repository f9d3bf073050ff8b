using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>The program's own X window, found from another connection: the window whose owner's process id is this process.</summary>
/// <remarks>
/// Raylib does not tell its X window. Other clients' windows may vanish during the walk; their errors are ignored then.
/// </remarks>
internal static unsafe class X11ProgramWindow
{
    // A window manager's frame puts the program's window a level or two under the root.
    private const int MaxDepth = 3;

    /// <summary>The program's window below <paramref name="root"/>; 0 when it cannot be found.</summary>
    public static nuint Find(nint display, nuint root)
    {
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
