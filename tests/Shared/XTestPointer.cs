using System.Runtime.InteropServices;

namespace Tests.Shared;

/// <summary>The X server's pointer moved and clicked through its test extension, as a pointer tool or a touchpad's tap does.</summary>
/// <remarks>Each call waits until the server has handled what it sent, so the events are on their way before the frame ends.</remarks>
internal sealed partial class XTestPointer : XTestConnection
{
    private const uint LeftButton = 1;

    // The X server reports the wheel as these buttons, one press and release a notch.
    private const uint WheelUpButton = 4;
    private const uint WheelDownButton = 5;

    /// <exception cref="InvalidOperationException">No X display could be opened.</exception>
    public XTestPointer()
        : base("pointer")
    {
    }

    /// <summary>Moves the pointer to the point of the screen, from its top left, and presses the left button there.</summary>
    public void Press(int x, int y)
    {
        MoveTo(x, y);
        FakeButton(Display, LeftButton, 1, 0);
        Sync();
    }

    /// <summary>Moves the pointer to the point of the screen, from its top left, without pressing: where the window's wheel turns go.</summary>
    public void MoveTo(int x, int y)
    {
        RequireOnScreen(x, y);
        FakeMotion(Display, -1, x, y, 0);
        Sync();
    }

    /// <summary>Releases the left button where the pointer is.</summary>
    public void Release()
    {
        FakeButton(Display, LeftButton, 0, 0);
        Sync();
    }

    /// <summary>Presses and releases the left button at the point at once, both inside one frame.</summary>
    public void Click(int x, int y)
    {
        RequireOnScreen(x, y);
        FakeMotion(Display, -1, x, y, 0);
        FakeButton(Display, LeftButton, 1, 0);
        FakeButton(Display, LeftButton, 0, 0);
        Sync();
    }

    /// <summary>Turns the wheel where the pointer is by the notches, up when positive.</summary>
    public void Wheel(int notches)
    {
        var button = notches > 0 ? WheelUpButton : WheelDownButton;
        for (var notch = 0; notch < Math.Abs(notches); notch++)
        {
            FakeButton(Display, button, 1, 0);
            FakeButton(Display, button, 0, 0);
        }

        Sync();
    }

    // The server keeps the pointer on its screen: a point past the edge would be clicked at the edge instead.
    private void RequireOnScreen(int x, int y)
    {
        var screen = DefaultScreen(Display);
        var (width, height) = (DisplayWidth(Display, screen), DisplayHeight(Display, screen));
        if (x < 0 || y < 0 || x >= width || y >= height)
        {
            throw new InvalidOperationException($"The point ({x}, {y}) is off the X screen of {width} x {height}, where the pointer cannot go.");
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDisplayWidth")]
    private static partial int DisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6", EntryPoint = "XDisplayHeight")]
    private static partial int DisplayHeight(nint display, int screen);

    [LibraryImport("libXtst.so.6", EntryPoint = "XTestFakeMotionEvent")]
    private static partial int FakeMotion(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6", EntryPoint = "XTestFakeButtonEvent")]
    private static partial int FakeButton(nint display, uint button, int isPress, nuint delay);
}
