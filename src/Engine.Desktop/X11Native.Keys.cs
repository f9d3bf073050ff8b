using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>The key events of the program's window: presses, releases and focus changes, and what a key types.</summary>
internal static unsafe partial class X11Native
{
    public const int KeyPress = 2;
    public const int KeyRelease = 3;
    public const int FocusOut = 10;

    public const nint KeyPressMask = 1 << 0;
    public const nint KeyReleaseMask = 1 << 1;
    public const nint FocusChangeMask = 1 << 21;

    public const uint ShiftMask = 1 << 0;
    public const uint ControlMask = 1 << 2;
    public const uint Mod1Mask = 1 << 3;

    /// <summary>The modes of a focus change that a keyboard grab makes, while the keys stay with the window.</summary>
    public const int NotifyGrab = 1;
    public const int NotifyUngrab = 2;

    private const string KeyboardLibrary = "libxkbcommon.so.0";

    [LibraryImport(Xlib, EntryPoint = "XSelectInput")]
    public static partial int SelectInput(nint display, nuint window, nint eventMask);

    /// <summary>The symbol the key gives with the event's modifiers; the text it writes into the buffer is left unused.</summary>
    [LibraryImport(Xlib, EntryPoint = "XLookupString")]
    public static partial int LookupString(KeyEvent* keyEvent, byte* buffer, int length, out nuint keySymbol, nint status);

    /// <summary>The key's symbol at the level <paramref name="index"/>, 0 being the key without modifiers.</summary>
    [LibraryImport(Xlib, EntryPoint = "XLookupKeysym")]
    public static partial nuint LookupKeysym(KeyEvent* keyEvent, int index);

    /// <summary>Asks the server to send a held key's repeats as presses without the releases between them.</summary>
    [LibraryImport(Xlib, EntryPoint = "XkbSetDetectableAutoRepeat")]
    public static partial int SetDetectableAutoRepeat(nint display, int detectable, out int supported);

    /// <summary>The character a key symbol stands for; 0 for none.</summary>
    [LibraryImport(KeyboardLibrary, EntryPoint = "xkb_keysym_to_utf32")]
    public static partial uint KeySymbolToUtf32(uint keySymbol);

    /// <summary>An XKeyEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct KeyEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint Root;
        public nuint Subwindow;
        public nuint Time;
        public int X;
        public int Y;
        public int RootX;
        public int RootY;
        public uint State;
        public uint KeyCode;
        public int SameScreen;
    }

    /// <summary>An XFocusChangeEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct FocusChangeEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public int Mode;
        public int Detail;
    }
}
