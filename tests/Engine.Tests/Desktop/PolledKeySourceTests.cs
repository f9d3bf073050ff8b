/*
 * Checks how PolledKeySource rebuilds ordered key transitions from a queue of presses and sets of
 * held and repeating keys. The fixture's collections stand in for Raylib and the source reads them
 * through delegates, so a test sets the state, calls Read once per frame and compares the result.
 * State carries over between reads, so the order of the frames matters.
 */
using System.Text;
using Engine.Desktop;
using Raylib_cs;

namespace Engine.Tests.Desktop;

/// <summary>Raylib's queue of a frame's presses and its key state, as stand-ins give them, turned back into each key's transitions.</summary>
public sealed class PolledKeySourceTests
{
    private readonly Queue<KeyboardKey> _pressed = new();
    private readonly HashSet<KeyboardKey> _down = [];
    private readonly HashSet<KeyboardKey> _repeated = [];
    private readonly Queue<int> _characters = new();
    private readonly PolledKeySource _source;

    /// <summary>
    /// Both queues answer 0 when empty, which tells the source to stop reading.
    /// </summary>
    public PolledKeySourceTests() =>
        _source = new PolledKeySource(
            () => _pressed.TryDequeue(out var key) ? (int)key : 0, _down.Contains, _repeated.Contains, () => _characters.TryDequeue(out var c) ? c : 0);

    /// <summary>
    /// frame      | 1                  2                  3                           4
    /// Escape     | pressed, released  -                  pressed (held)              released, pressed again
    /// Backspace  |                                       held since 2, repeats
    /// </summary>
    [Fact]
    public void QueuedPressesAndTheStateGiveEachKeysTransitionsInOrder()
    {
        // The key was queued but is not down at the read, so its release must have fallen within
        // the same frame.
        Assert.Equal([Press(KeyboardKey.Escape), Release(KeyboardKey.Escape)], Frame([KeyboardKey.Escape]));

        _down.Add(KeyboardKey.Backspace);
        Assert.Equal([Press(KeyboardKey.Backspace)], Frame([KeyboardKey.Backspace]));

        _down.Add(KeyboardKey.Escape);
        _repeated.Add(KeyboardKey.Backspace);
        Assert.Equal([Press(KeyboardKey.Escape), new KeyTransition(KeyboardKey.Backspace, KeyAction.Repeat)], Frame([KeyboardKey.Escape]));

        _repeated.Clear();
        _down.Remove(KeyboardKey.Backspace);
        // Escape was held already and is queued again, so a release has to come before the new
        // press. Backspace is merely missing from the held keys, and its release follows.
        Assert.Equal([Release(KeyboardKey.Escape), Press(KeyboardKey.Escape), Release(KeyboardKey.Backspace)], Frame([KeyboardKey.Escape]));
    }

    [Fact]
    public void TheModifiersHeldAndTheTypedCharactersComeAlong()
    {
        // A stays down, so the read gives a press without a release. The second code point lies
        // above 0xFFFF and has to be appended as a surrogate pair.
        _down.UnionWith([KeyboardKey.LeftShift, KeyboardKey.A]);
        foreach (var codePoint in new[] { 'A', 0x1F600 })
        {
            _characters.Enqueue(codePoint);
        }

        var typed = new StringBuilder();
        var transitions = new List<KeyTransition>();
        _pressed.Enqueue(KeyboardKey.A);
        _source.Read(transitions, typed);

        Assert.Equal([new KeyTransition(KeyboardKey.A, KeyAction.Press, Shift: true)], transitions);
        Assert.Equal("A😀", typed.ToString());
    }

    private static KeyTransition Press(KeyboardKey key) => new(key, KeyAction.Press);

    private static KeyTransition Release(KeyboardKey key) => new(key, KeyAction.Release);

    /// <summary>
    /// Plays one frame: queues the presses, reads once and drops typed characters. Held and
    /// repeating keys are whatever the test set before the call.
    /// </summary>
    private List<KeyTransition> Frame(KeyboardKey[] pressed)
    {
        foreach (var key in pressed)
        {
            _pressed.Enqueue(key);
        }

        var transitions = new List<KeyTransition>();
        _source.Read(transitions, new StringBuilder());
        return transitions;
    }
}
