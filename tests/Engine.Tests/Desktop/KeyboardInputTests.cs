/*
 * Feeds made-up key transitions and typed text through KeyboardInput into a headless loop, with no
 * window involved. A test fills the fake source, polls the keyboard, which reads the source, and
 * steps one frame; only then does it look at the back key, text input or pointer events. Polling
 * has to come before the step, since it is what hands the keys to that frame. The last tests check
 * the code point filter and that an idle poll allocates nothing.
 */
using System.Text;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Input;
using Raylib_cs;
using Tests.Shared;

namespace Engine.Tests.Desktop;

/// <summary>The window's key events, as a key source hands them over before a frame, in the loop's back key and text input.</summary>
public sealed class KeyboardInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeKeySource _source = new();
    private readonly KeyboardInput _keyboard;

    public KeyboardInputTests() => _keyboard = new KeyboardInput(_source);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The text input that belongs to this host's loop, the same one each poll writes to.
    /// </summary>
    private TextInput Text => TextInput.Of(_host.Loop);

    /// <summary>
    /// frame    | 1              2       3              4
    /// Escape   | press, release         press          release, press, release
    /// back key | down           -       down, held     down
    /// </summary>
    [Fact]
    public void EscapeTappedWithinOneFrameIsTheBackKeyDownInTheNextAndEachPressCounts()
    {
        var seen = new List<(bool Down, bool Held)>();

        Frame(Escape(KeyAction.Press), Escape(KeyAction.Release));
        Frame();
        Frame(Escape(KeyAction.Press), Escape(KeyAction.Repeat));
        Frame(Escape(KeyAction.Release), Escape(KeyAction.Press), Escape(KeyAction.Release));

        // Down marks a press in that frame, even if the key is up again by its end; held tells
        // whether it is still pressed. The repeat in frame 3 adds no press.
        Assert.Equal([(true, false), (false, false), (true, true), (true, false)], seen);

        void Frame(params KeyTransition[] transitions)
        {
            _source.Transitions.AddRange(transitions);
            _keyboard.Poll(_host.Input, Text);
            _host.StepFrame();
            seen.Add((Engine.Input.Input.BackKeyDown, Engine.Input.Input.BackKeyHeld));
        }
    }

    [Fact]
    public void EditingKeysTappedWithinOneFrameArriveInOrderWithTheirModifiersAndLettersOnlyAsShortcuts()
    {
        // Eleven transitions become five strokes: releases give none, a repeat counts as another
        // stroke, and the A is dropped because Control is not held with it, unlike the V.
        _source.Transitions.AddRange(
        [
            new(KeyboardKey.Backspace, KeyAction.Press), new(KeyboardKey.Backspace, KeyAction.Release),
            new(KeyboardKey.Left, KeyAction.Press, Shift: true), new(KeyboardKey.Left, KeyAction.Repeat, Shift: true), new(KeyboardKey.Left, KeyAction.Release),
            new(KeyboardKey.A, KeyAction.Press), new(KeyboardKey.A, KeyAction.Release),
            new(KeyboardKey.V, KeyAction.Press, Control: true), new(KeyboardKey.V, KeyAction.Release, Control: true),
            new(KeyboardKey.Escape, KeyAction.Press), new(KeyboardKey.Escape, KeyAction.Release),
        ]);

        _keyboard.Poll(_host.Input, Text);
        _host.StepFrame();

        Assert.Equal(
            [
                new KeyStroke(TextKey.Backspace), new KeyStroke(TextKey.Left, Shift: true), new KeyStroke(TextKey.Left, Shift: true),
                new KeyStroke(TextKey.V, Control: true), new KeyStroke(TextKey.Escape),
            ],
            Text.Keys);
    }

    [Fact]
    public void LetterKeysPressAndReleaseThePlacedKeyFingersInOrder()
    {
        // A single finger for the G key to work. Its repeat yields no event, so four transitions
        // give three phases.
        _host.Input.KeyFingers.Place([new System.Numerics.Vector2(40, 30)]);
        _source.Transitions.AddRange([new(KeyboardKey.G, KeyAction.Press), new(KeyboardKey.G, KeyAction.Repeat), new(KeyboardKey.G, KeyAction.Release), new(KeyboardKey.G, KeyAction.Press)]);

        _keyboard.Poll(_host.Input, Text);
        _host.StepFrame();

        Assert.Equal([PointerPhase.Began, PointerPhase.Ended, PointerPhase.Began], Engine.Input.Input.PointerEvents.Select(pointer => pointer.Phase));
    }

    [Fact]
    public void ABurstOfTypingWithinOneFrameReachesTheTextInputWhole()
    {
        // The tail goes beyond ASCII, and the emoji takes two UTF-16 units, so the text is 207
        // chars long and a split pair would show.
        var burst = string.Concat(Enumerable.Range(0, 200).Select(i => (char)('a' + (i % 26)))) + "ÄΩ日本語😀";
        _source.Typed.Append(burst);

        _keyboard.Poll(_host.Input, Text);
        _host.StepFrame();

        Assert.Equal(burst, Text.Text);
    }

    [Fact]
    public void TypedCodePointsKeepEveryCharacterAndDropControlsAndNonCharacters()
    {
        var typed = new StringBuilder();
        // The chars widen to int, making this an array of code points. Dropped are the backspace
        // control, the lone surrogate 0xD800 and 0x110000, one past the last valid code point;
        // 0x1F600 is kept as a surrogate pair.
        foreach (var codePoint in new[] { 'a', 0x1F600, '\b', 0xD800, 0x110000, 'z' })
        {
            TypedCharacters.Append(typed, codePoint);
        }

        Assert.Equal("a😀z", typed.ToString());
    }

    [Fact]
    public void AFrameWithoutKeysAllocatesNothing()
    {
        // A first poll outside the measurement, so that one-time set-up is not counted.
        _keyboard.Poll(_host.Input, Text);

        Assert.Equal(0, Allocations.Quietest(() => _keyboard.Poll(_host.Input, Text)));
    }

    private static KeyTransition Escape(KeyAction action) => new(KeyboardKey.Escape, action);

    /// <summary>Hands over, at the next read, what the test put in.</summary>
    private sealed class FakeKeySource : IKeySource
    {
        public List<KeyTransition> Transitions { get; } = [];

        public StringBuilder Typed { get; } = new();

        /// <summary>
        /// Adds to the caller's buffers and empties its own, so each transition is delivered once
        /// and a poll with nothing new reads nothing.
        /// </summary>
        public void Read(List<KeyTransition> transitions, StringBuilder typed)
        {
            transitions.AddRange(Transitions);
            Transitions.Clear();
            typed.Append(Typed);
            Typed.Clear();
        }
    }
}
