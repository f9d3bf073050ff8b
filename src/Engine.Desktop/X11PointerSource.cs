using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The mouse as finger 0, its left button's presses and releases read from the X server's raw input events as they arrive.</summary>
/// <remarks>
/// Raylib keeps only each frame's button state, so a press released before the frame ends is lost. This source has a
/// connection of its own that receives every raw press and release in order, with the server's time. Raw events
/// cover the whole screen: a press counts when the pointer is over the window, and its release ends it wherever the
/// pointer is. Positions are the pointer's when the frame reads them. Main thread only.
/// </remarks>
internal sealed unsafe class X11PointerSource : IPointerSource, IDisposable
{
    private const int MousePointerId = 0;

    // Far more transitions than a hand makes in a frame; any beyond it are dropped.
    private const int BatchCapacity = 64;

    private readonly nint _display;
    private readonly nuint _root;
    private readonly int _opcode;
    private readonly Transition[] _batch = new Transition[BatchCapacity];
    private bool _held;

    private X11PointerSource(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _root = X11Native.DefaultRootWindow(display);
        var mask = stackalloc byte[X11Native.MaskLength];
        new Span<byte>(mask, X11Native.MaskLength).Clear();
        SetBit(mask, X11Native.RawButtonPress);
        SetBit(mask, X11Native.RawButtonRelease);
        var selection = new X11Native.EventMask { DeviceId = X11Native.AllMasterDevices, Length = X11Native.MaskLength, Mask = mask };
        X11Native.SelectEvents(display, _root, &selection, 1);
        X11Native.Flush(display);
    }

    /// <summary>The source on the display named by DISPLAY, or none without an X server that speaks XInput 2.1.</summary>
    public static X11PointerSource? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = X11Native.OpenDisplay(0);
            if (display == 0)
            {
                return null;
            }

            // From 2.1 on, raw events reach every client that selects them, also while the window's press grabs the pointer.
            int major = 2, minor = 2;
            if (X11Native.QueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || X11Native.QueryVersion(display, ref major, ref minor) != 0
                || (major, minor) is (2, 0))
            {
                X11Native.CloseDisplay(display);
                return null;
            }

            return new X11PointerSource(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public void Deliver(InputState input, double until)
    {
        var count = ReadTransitions();
        var (position, onWindow) = Pointer();

        // The newest transition arrived just now; the others keep their distance from it on the server's clock.
        var newest = count > 0 ? _batch[count - 1].Time : 0;
        for (var i = 0; i < count; i++)
        {
            var time = until - ((newest - _batch[i].Time) / 1000.0);
            if (_batch[i].Press && !_held && onWindow)
            {
                input.PointerDown(MousePointerId, position, time);
                _held = true;
            }
            else if (!_batch[i].Press && _held)
            {
                input.PointerUp(MousePointerId, position, time);
                _held = false;
            }
        }

        if (_held && count == 0)
        {
            input.PointerMove(MousePointerId, position, until);
        }
    }

    public void Dispose() => X11Native.CloseDisplay(_display);

    private static void SetBit(byte* mask, int eventType) => mask[eventType >> 3] |= (byte)(1 << (eventType & 7));

    private int ReadTransitions()
    {
        var count = 0;
        X11Native.Event next;
        while (X11Native.Pending(_display) > 0)
        {
            X11Native.NextEvent(_display, &next);
            var cookie = (X11Native.EventCookie*)&next;
            if (cookie->Type != X11Native.GenericEvent || cookie->Extension != _opcode || X11Native.GetEventData(_display, cookie) == 0)
            {
                continue;
            }

            var raw = (X11Native.RawEvent*)cookie->Data;
            var isButton = cookie->EventType is X11Native.RawButtonPress or X11Native.RawButtonRelease;
            if (isButton && raw->Detail == X11Native.LeftButton && count < BatchCapacity)
            {
                _batch[count++] = new Transition(cookie->EventType == X11Native.RawButtonPress, raw->Time);
            }

            X11Native.FreeEventData(_display, cookie);
        }

        return count;
    }

    /// <summary>Where the pointer is in the engine's screen space (origin bottom left), and whether that is on the window.</summary>
    private (Vector2 Position, bool OnWindow) Pointer()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (X11Native.QueryPointer(_display, _root, out _, out _, out var rootX, out var rootY, out _, out _, out _) == 0)
        {
            return (RaylibInput.MousePosition(height), false);
        }

        var window = Raylib.GetWindowPosition();
        var x = rootX - window.X;
        var y = rootY - window.Y;
        return (new Vector2(x, height - y), x >= 0 && x < width && y >= 0 && y < height);
    }

    private readonly record struct Transition(bool Press, nuint Time);
}
