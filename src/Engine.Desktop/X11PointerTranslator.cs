using System.Numerics;
using Engine.Input;

namespace Engine.Desktop;

/// <summary>Turns the X server's transitions into the loop's pointers: the mouse as finger 0, each touch as a further finger.</summary>
/// <remarks>
/// A touch takes the lowest free finger from 1 on when it begins and frees it when it ends; one that begins while
/// every finger is down is ignored to its end. The newest transition of a batch arrived at the frame's time; the
/// others keep their distance from it on the server's clock. Main thread.
/// </remarks>
internal sealed class X11PointerTranslator
{
    /// <summary>The touches followed at once, beside the mouse.</summary>
    public const int TouchCapacity = 16;

    private const int MousePointerId = 0;

    private readonly uint[] _touches = new uint[TouchCapacity];
    private readonly bool[] _touchDown = new bool[TouchCapacity];
    private bool _held;

    /// <summary>Reports a batch, oldest first.</summary>
    /// <param name="input">The loop's input state.</param>
    /// <param name="batch">The transitions in the server's order.</param>
    /// <param name="mouse">The mouse's place in the engine's screen space (origin bottom left).</param>
    /// <param name="mouseOnWindow">Whether the mouse is over the window: a press elsewhere does not count.</param>
    /// <param name="height">The window's height in pixels, to turn touch places into the engine's screen space.</param>
    /// <param name="until">The host's pointer clock at the end of the coming frame's input.</param>
    public void Deliver(InputState input, ReadOnlySpan<X11Transition> batch, Vector2 mouse, bool mouseOnWindow, float height, double until)
    {
        var newest = batch.IsEmpty ? 0u : batch[^1].Time;
        var mouseChanged = false;
        foreach (var transition in batch)
        {
            var time = until - (unchecked(newest - transition.Time) / 1000.0);
            var place = new Vector2(transition.Position.X, height - transition.Position.Y);
            switch (transition.Kind)
            {
                case X11TransitionKind.Press:
                    mouseChanged = true;
                    if (!_held && mouseOnWindow)
                    {
                        input.PointerDown(MousePointerId, mouse, time);
                        _held = true;
                    }

                    break;
                case X11TransitionKind.Release:
                    mouseChanged = true;
                    if (_held)
                    {
                        input.PointerUp(MousePointerId, mouse, time);
                        _held = false;
                    }

                    break;
                case X11TransitionKind.TouchBegin:
                    BeginTouch(input, transition.Touch, place, time);
                    break;
                case X11TransitionKind.TouchUpdate when FingerOf(transition.Touch) is var finger and >= 0:
                    input.PointerMove(finger + 1, place, time);
                    break;
                case X11TransitionKind.TouchEnd when FingerOf(transition.Touch) is var finger and >= 0:
                    input.PointerUp(finger + 1, place, time);
                    _touchDown[finger] = false;
                    break;
            }
        }

        if (_held && !mouseChanged)
        {
            input.PointerMove(MousePointerId, mouse, until);
        }
    }

    private void BeginTouch(InputState input, uint touch, Vector2 place, double time)
    {
        var finger = Array.IndexOf(_touchDown, false);
        if (finger < 0)
        {
            return;
        }

        _touches[finger] = touch;
        _touchDown[finger] = true;
        input.PointerDown(finger + 1, place, time);
    }

    private int FingerOf(uint touch)
    {
        for (var i = 0; i < TouchCapacity; i++)
        {
            if (_touchDown[i] && _touches[i] == touch)
            {
                return i;
            }
        }

        return -1;
    }
}
