using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The mouse as finger 0 from Raylib's per-frame button state, where no X server hands over each transition.</summary>
/// <remarks>A press released within one frame is lost here: the state shows neither.</remarks>
internal sealed class PolledPointerSource : IPointerSource
{
    private const int MousePointerId = 0;

    public void Deliver(InputState input, double until)
    {
        var position = RaylibInput.MousePosition(Raylib.GetScreenHeight());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(MousePointerId, position, until);
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerUp(MousePointerId, position, until);
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            input.PointerMove(MousePointerId, position, until);
        }
    }
}
