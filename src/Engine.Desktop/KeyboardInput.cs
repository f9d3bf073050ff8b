using System.Collections.Frozen;
using System.Text;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Feeds the window's keys to the engine: Escape as the back key, the letters to the key fingers, typed characters and
/// editing keys (with repeats) to the text input.
/// </summary>
/// <remarks>
/// Every transition the source kept reaches the loop in its order, so a key pressed and released within one frame
/// counts as pressed. Main thread; a frame without keys allocates nothing.
/// </remarks>
internal sealed class KeyboardInput(IKeySource source) : IDisposable
{
    private static readonly FrozenDictionary<KeyboardKey, TextKey> EditingKeys = new Dictionary<KeyboardKey, TextKey>
    {
        [KeyboardKey.Backspace] = TextKey.Backspace,
        [KeyboardKey.Delete] = TextKey.Delete,
        [KeyboardKey.Left] = TextKey.Left,
        [KeyboardKey.Right] = TextKey.Right,
        [KeyboardKey.Home] = TextKey.Home,
        [KeyboardKey.End] = TextKey.End,
        [KeyboardKey.Enter] = TextKey.Enter,
        [KeyboardKey.KpEnter] = TextKey.Enter,
        [KeyboardKey.Escape] = TextKey.Escape,
        [KeyboardKey.A] = TextKey.A,
        [KeyboardKey.C] = TextKey.C,
        [KeyboardKey.V] = TextKey.V,
        [KeyboardKey.X] = TextKey.X,
    }.ToFrozenDictionary();

    private readonly List<KeyTransition> _transitions = [];
    private readonly StringBuilder _typed = new();

    /// <summary>Reports to the loop what the source kept since the last poll.</summary>
    public void Poll(InputState input, TextInput text)
    {
        _transitions.Clear();
        _typed.Clear();
        source.Read(_transitions, _typed);
        foreach (var transition in _transitions)
        {
            if (transition.Key == KeyboardKey.Escape && transition.Action != KeyAction.Repeat)
            {
                if (transition.Action == KeyAction.Press)
                {
                    input.BackKeyPressed();
                }
                else
                {
                    input.BackKeyReleased();
                }
            }

            // Raylib numbers the letter keys by their upper-case letters.
            if (transition.Action != KeyAction.Repeat && transition.Key is >= KeyboardKey.A and <= KeyboardKey.Z)
            {
                var letter = (char)transition.Key;
                if (transition.Action == KeyAction.Press)
                {
                    input.KeyFingers.KeyPressed(letter, input.PointerClock);
                }
                else
                {
                    input.KeyFingers.KeyReleased(letter, input.PointerClock);
                }
            }

            // Letters are editing keys only as shortcuts; typed alone they arrive as characters.
            if (transition.Action != KeyAction.Release && EditingKeys.TryGetValue(transition.Key, out var key)
                && (transition.Control || key is not (TextKey.A or TextKey.C or TextKey.V or TextKey.X)))
            {
                text.KeyPressed(new KeyStroke(key, transition.Shift, transition.Control));
            }
        }

        if (_typed.Length > 0)
        {
            text.Typed(_typed.ToString());
        }
    }

    public void Dispose() => (source as IDisposable)?.Dispose();
}
