using System.Runtime.InteropServices;

namespace Tests.Shared;

/// <summary>The X server's keyboard typed through its test extension, as a typing tool or a very fast hand does.</summary>
/// <remarks>Each call waits until the server has handled what it sent, so the events are on their way before the frame ends.</remarks>
internal sealed partial class XTestKeyboard : XTestConnection
{
    /// <summary>The key symbol of Escape.</summary>
    public const uint Escape = 0xff1b;

    /// <exception cref="InvalidOperationException">No X display could be opened.</exception>
    public XTestKeyboard()
        : base("keyboard")
    {
    }

    /// <summary>Presses and releases the key of each symbol in turn, all at once.</summary>
    /// <exception cref="ArgumentException">A symbol has no key on the server's keyboard.</exception>
    public void Tap(params ReadOnlySpan<uint> keySymbols)
    {
        foreach (var symbol in keySymbols)
        {
            var code = KeysymToKeycode(Display, symbol);
            if (code == 0)
            {
                throw new ArgumentException($"The key symbol 0x{symbol:x} has no key on the X server's keyboard.", nameof(keySymbols));
            }

            FakeKey(Display, code, 1, 0);
            FakeKey(Display, code, 0, 0);
        }

        Sync();
    }

    /// <summary>Types the text, key by key, all at once: letters, digits and the space, whose key symbols are their characters.</summary>
    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Tap([.. text.Select(character => (uint)character)]);
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XKeysymToKeycode")]
    private static partial byte KeysymToKeycode(nint display, nuint keySymbol);

    [LibraryImport("libXtst.so.6", EntryPoint = "XTestFakeKeyEvent")]
    private static partial int FakeKey(nint display, uint keyCode, int isPress, nuint delay);
}
