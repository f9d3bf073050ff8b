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
    private readonly List<KeyboardKey> _down = [];

    public void Read(List<KeyTransition> transitions, StringBuilder typed)
    {
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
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
            if (!Raylib.IsKeyDown(key))
            {
                transitions.Add(new KeyTransition(key, KeyAction.Release, shift, control));
                _down.RemoveAt(i);
            }
            else if (Raylib.IsKeyPressedRepeat(key))
            {
                transitions.Add(new KeyTransition(key, KeyAction.Repeat, shift, control));
            }
        }

        for (var codePoint = Raylib.GetCharPressed(); codePoint > 0; codePoint = Raylib.GetCharPressed())
        {
            TypedCharacters.Append(typed, codePoint);
        }
    }
}
