using System.Text;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The window's keys read from the X server's events as they arrive: each press, repeat and release in order, and what the presses type.</summary>
/// <remarks>
/// Raylib keeps only each frame's key state and at most 16 typed characters a frame. This source has a connection of
/// its own, which the server hands the window's key events too. It sends a held key's repeats as presses, so a press
/// of a key already down is a repeat. A press types the character of its symbol under the modifiers held, as the
/// server's layout maps it and as Raylib's own text does where no input method runs; with Control or Alt it types
/// none. When the window loses the keyboard, the keys held are released. Main thread.
/// </remarks>
internal sealed unsafe class X11KeySource : IKeySource, IDisposable
{
    private const int KeyCodes = 256;

    private readonly nint _display;

    // The key each key code holds down; none while it is up.
    private readonly KeyboardKey[] _held = new KeyboardKey[KeyCodes];
    private readonly bool[] _isHeld = new bool[KeyCodes];

    private X11KeySource(nint display, nuint window)
    {
        _display = display;
        X11Native.SelectInput(display, window, X11Native.KeyPressMask | X11Native.KeyReleaseMask | X11Native.FocusChangeMask);
        X11Native.SetDetectableAutoRepeat(display, 1, out _);
        X11Native.Flush(display);
    }

    /// <summary>The source of the program's window on the display named by DISPLAY; none without an X server, its window or the keyboard library.</summary>
    public static X11KeySource? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            // Called once first, so that a missing library fails here and not on the first key.
            X11Native.KeySymbolToUtf32('a');
            var display = X11Native.OpenDisplay(0);
            if (display == 0)
            {
                return null;
            }

            var window = X11ProgramWindow.Find(display, X11Native.DefaultRootWindow(display));
            if (window == 0)
            {
                X11Native.CloseDisplay(display);
                return null;
            }

            return new X11KeySource(display, window);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public void Read(List<KeyTransition> transitions, StringBuilder typed)
    {
        X11Native.Event next;
        while (X11Native.Pending(_display) > 0)
        {
            X11Native.NextEvent(_display, &next);
            var type = *(int*)&next;
            if (type is X11Native.KeyPress or X11Native.KeyRelease)
            {
                Key((X11Native.KeyEvent*)&next, transitions, typed);
            }
            else if (type == X11Native.FocusOut && ((X11Native.FocusChangeEvent*)&next)->Mode is not (X11Native.NotifyGrab or X11Native.NotifyUngrab))
            {
                ReleaseAll(transitions);
            }
        }
    }

    public void Dispose() => X11Native.CloseDisplay(_display);

    private void Key(X11Native.KeyEvent* keyEvent, List<KeyTransition> transitions, StringBuilder typed)
    {
        var code = (int)(keyEvent->KeyCode % KeyCodes);
        var shift = (keyEvent->State & X11Native.ShiftMask) != 0;
        var control = (keyEvent->State & X11Native.ControlMask) != 0;
        if (keyEvent->Type == X11Native.KeyRelease)
        {
            // A key pressed before the window had the keyboard is not the window's to release.
            if (_isHeld[code])
            {
                transitions.Add(new KeyTransition(_held[code], KeyAction.Release, shift, control));
                _isHeld[code] = false;
            }

            return;
        }

        var action = _isHeld[code] ? KeyAction.Repeat : KeyAction.Press;
        _held[code] = X11KeyMap.KeyOf(X11Native.LookupKeysym(keyEvent, 0));
        _isHeld[code] = true;
        transitions.Add(new KeyTransition(_held[code], action, shift, control));
        if (!control && (keyEvent->State & X11Native.Mod1Mask) == 0)
        {
            var text = stackalloc byte[8];
            X11Native.LookupString(keyEvent, text, 8, out var symbol, 0);
            TypedCharacters.Append(typed, (int)X11Native.KeySymbolToUtf32((uint)symbol));
        }
    }

    private void ReleaseAll(List<KeyTransition> transitions)
    {
        for (var code = 0; code < KeyCodes; code++)
        {
            if (_isHeld[code])
            {
                transitions.Add(new KeyTransition(_held[code], KeyAction.Release));
                _isHeld[code] = false;
            }
        }
    }
}
