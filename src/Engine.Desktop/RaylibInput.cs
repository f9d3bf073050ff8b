using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Feeds the window's mouse and keys to the engine: the mouse is touch 0 and Escape is the back key.</summary>
internal sealed class RaylibInput
{
    private const int MousePointerId = 0;

    public void Poll(InputState input, int screenHeight)
    {
        var now = Raylib.GetTime();
        var mouse = Raylib.GetMousePosition();

        // The window's y runs down from the top; the engine's screen space runs up from the bottom.
        var position = new Vector2(mouse.X, screenHeight - mouse.Y);
        input.MouseMoved(Raylib.IsCursorOnScreen() ? position : null);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(MousePointerId, position, now);
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerUp(MousePointerId, position, now);
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            input.PointerMove(MousePointerId, position, now);
        }

        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            input.Scroll(wheel);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            input.BackKeyPressed();
        }
        else if (Raylib.IsKeyReleased(KeyboardKey.Escape))
        {
            input.BackKeyReleased();
        }
    }
}
