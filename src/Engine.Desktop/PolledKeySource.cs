using System.Text;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The keys from Raylib's per-frame state, where no X server hands over each key event.</summary>
/// <remarks>
/// Raylib queues a frame's presses in order but keeps only the state of releases: a key pressed and released within
/// the frame is a queued press the state no longer holds, reported as a press then a release; a held key released and
/// pressed again is a release then a press. Raylib keeps at most 16 presses and 16 typed characters a frame; more are
/// lost here.
/// </remarks>
internal sealed class PolledKeySource : IKeySource
{
    private readonly Func<int> _nextPressed;
    private readonly Func<KeyboardKey, bool> _isDown;
    private readonly Func<KeyboardKey, bool> _isRepeated;
    private readonly Func<int> _nextCharacter;
    private readonly List<KeyboardKey> _down = [];

    public PolledKeySource()
        : this(Raylib.GetKeyPressed, key => Raylib.IsKeyDown(key), key => Raylib.IsKeyPressedRepeat(key), Raylib.GetCharPressed)
    {
    }

    /// <summary>A source over Raylib's calls or stand-ins for them: the next queued press (0 for none), whether a key is down, whether it repeated this frame, the next typed character (0 for none).</summary>
    internal PolledKeySource(Func<int> nextPressed, Func<KeyboardKey, bool> isDown, Func<KeyboardKey, bool> isRepeated, Func<int> nextCharacter)
    {
        (_nextPressed, _isDown, _isRepeated, _nextCharacter) = (nextPressed, isDown, isRepeated, nextCharacter);
    }

    public void Read(List<KeyTransition> transitions, StringBuilder typed)
    {
        var shift = _isDown(KeyboardKey.LeftShift) || _isDown(KeyboardKey.RightShift);
        var control = _isDown(KeyboardKey.LeftControl) || _isDown(KeyboardKey.RightControl);
        for (var key = (KeyboardKey)_nextPressed(); key != KeyboardKey.Null; key = (KeyboardKey)_nextPressed())
        {
            if (_down.Contains(key))
            {
                transitions.Add(new KeyTransition(key, KeyAction.Release, shift, control));
            }
            else
            {
                _down.Add(key);
            }

            transitions.Add(new KeyTransition(key, KeyAction.Press, shift, control));
        }

        for (var i = _down.Count - 1; i >= 0; i--)
        {
            var key = _down[i];
            if (!_isDown(key))
            {
                transitions.Add(new KeyTransition(key, KeyAction.Release, shift, control));
                _down.RemoveAt(i);
            }
            else if (_isRepeated(key))
            {
                transitions.Add(new KeyTransition(key, KeyAction.Repeat, shift, control));
            }
        }

        for (var codePoint = _nextCharacter(); codePoint > 0; codePoint = _nextCharacter())
        {
            TypedCharacters.Append(typed, codePoint);
        }
    }
}
