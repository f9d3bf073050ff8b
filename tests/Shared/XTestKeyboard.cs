using System.Runtime.InteropServices;

namespace Tests.Shared;

/// <summary>The X server's keyboard typed through its test extension, as a typing tool or a very fast hand does.</summary>
/// <remarks>Each call waits until the server has handled what it sent, so the events are on their way before the frame ends.</remarks>
internal sealed partial class XTestKeyboard : IDisposable
{
    /// <summary>The key symbol of Escape.</summary>
    public const uint Escape = 0xff1b;

    private readonly nint _display;

    /// <exception cref="InvalidOperationException">No X display could be opened.</exception>
    public XTestKeyboard()
    {
        _display = OpenDisplay(0);
        if (_display == 0)
        {
            throw new InvalidOperationException("No X display could be opened for the test extension's keyboard.");
        }
    }

    /// <summary>Presses and releases the key of each symbol in turn, all at once.</summary>
    /// <exception cref="ArgumentException">A symbol has no key on the server's keyboard.</exception>
    public void Tap(params ReadOnlySpan<uint> keySymbols)
    {
        foreach (var symbol in keySymbols)
        {
            var code = KeysymToKeycode(_display, symbol);
            if (code == 0)
            {
                throw new ArgumentException($"The key symbol 0x{symbol:x} has no key on the X server's keyboard.", nameof(keySymbols));
            }

            FakeKey(_display, code, 1, 0);
            FakeKey(_display, code, 0, 0);
        }

        Sync(_display, 0);
    }

    /// <summary>Types the text, key by key, all at once: letters, digits and the space, whose key symbols are their characters.</summary>
    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Tap([.. text.Select(character => (uint)character)]);
    }

    public void Dispose() => CloseDisplay(_display);

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XKeysymToKeycode")]
    private static partial byte KeysymToKeycode(nint display, nuint keySymbol);

    [LibraryImport("libX11.so.6", EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport("libXtst.so.6", EntryPoint = "XTestFakeKeyEvent")]
    private static partial int FakeKey(nint display, uint keyCode, int isPress, nuint delay);
}
