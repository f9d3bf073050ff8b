using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The mouse as finger 0 and a touch screen's touches as further fingers, read from the X server's events as they arrive.</summary>
/// <remarks>
/// Raylib keeps only each frame's button state, so a press released before the frame ends is lost. This source has a
/// connection of its own that receives every raw press and release in order, with the server's time. Raw events
/// cover the whole screen: a press counts when the pointer is over the window, and its release ends it wherever the
/// pointer is. Positions are the pointer's when the frame reads them. Where the server has a direct-touch device,
/// the window's touches come too, each with its own place; the presses the server makes up from them are left out.
/// Main thread only.
/// </remarks>
internal sealed unsafe class X11PointerSource : IPointerSource, IDisposable
{
    // More transitions than hands make in a frame; a long frame's backlog grows it, so no touch loses its end.
    private const int InitialBatchCapacity = 64;

    private readonly nint _display;
    private readonly nuint _root;
    private readonly int _opcode;
    private readonly X11PointerTranslator _translator = new();
    private X11Transition[] _batch = new X11Transition[InitialBatchCapacity];

    private X11PointerSource(nint display, int opcode, bool touches)
    {
        _display = display;
        _opcode = opcode;
        _root = X11Native.DefaultRootWindow(display);
        Select(_root, X11Native.RawButtonPress, X11Native.RawButtonRelease);
        if (touches && X11TouchWindow.Find(display, _root) is var window and not 0)
        {
            Select(window, X11Native.TouchBegin, X11Native.TouchUpdate, X11Native.TouchEnd);
        }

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

            // From 2.1 on, raw events reach every client that selects them, also while the window's press grabs the pointer;
            // touch events need 2.2, which a server answering 2.1 does not send.
            int major = 2, minor = 2;
            if (X11Native.QueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || X11Native.QueryVersion(display, ref major, ref minor) != 0
                || (major, minor) is (2, 0))
            {
                X11Native.CloseDisplay(display);
                return null;
            }

            return new X11PointerSource(display, opcode, touches: (major, minor) is not (2, 1));
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public void Deliver(InputState input, double until)
    {
        var count = ReadTransitions();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var (position, onWindow) = Pointer(width, height);
        _translator.Deliver(input, _batch.AsSpan(0, count), position, onWindow, height, until);
    }

    public void Dispose() => X11Native.CloseDisplay(_display);

    private void Select(nuint window, params ReadOnlySpan<int> eventTypes)
    {
        var mask = stackalloc byte[X11Native.MaskLength];
        new Span<byte>(mask, X11Native.MaskLength).Clear();
        foreach (var eventType in eventTypes)
        {
            mask[eventType >> 3] |= (byte)(1 << (eventType & 7));
        }

        var selection = new X11Native.EventMask { DeviceId = X11Native.AllMasterDevices, Length = X11Native.MaskLength, Mask = mask };
        X11Native.SelectEvents(_display, window, &selection, 1);
    }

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

            if (Decode(cookie) is { } transition)
            {
                if (count == _batch.Length)
                {
                    Array.Resize(ref _batch, count * 2);
                }

                _batch[count++] = transition;
            }

            X11Native.FreeEventData(_display, cookie);
        }

        return count;
    }

    private static X11Transition? Decode(X11Native.EventCookie* cookie)
    {
        switch (cookie->EventType)
        {
            case X11Native.RawButtonPress or X11Native.RawButtonRelease:
                var raw = (X11Native.RawEvent*)cookie->Data;
                if (raw->Detail != X11Native.LeftButton || (raw->Flags & X11Native.PointerEmulated) != 0)
                {
                    return null;
                }

                var kind = cookie->EventType == X11Native.RawButtonPress ? X11TransitionKind.Press : X11TransitionKind.Release;
                return new X11Transition(kind, (uint)raw->Time, 0, Vector2.Zero);
            case X11Native.TouchBegin or X11Native.TouchUpdate or X11Native.TouchEnd:
                var touch = (X11Native.DeviceEvent*)cookie->Data;
                var step = cookie->EventType switch
                {
                    X11Native.TouchBegin => X11TransitionKind.TouchBegin,
                    X11Native.TouchUpdate => X11TransitionKind.TouchUpdate,
                    _ => X11TransitionKind.TouchEnd,
                };
                return new X11Transition(step, (uint)touch->Time, (uint)touch->Detail, new Vector2((float)touch->EventX, (float)touch->EventY));
            default:
                return null;
        }
    }

    /// <summary>Where the pointer is in the engine's screen space (origin bottom left), and whether that is on the window.</summary>
    private (Vector2 Position, bool OnWindow) Pointer(int width, int height)
    {
        if (X11Native.QueryPointer(_display, _root, out _, out _, out var rootX, out var rootY, out _, out _, out _) == 0)
        {
            return (RaylibInput.MousePosition(height), false);
        }

        var window = Raylib.GetWindowPosition();
        var x = rootX - window.X;
        var y = rootY - window.Y;
        return (new Vector2(x, height - y), x >= 0 && x < width && y >= 0 && y < height);
    }
}
