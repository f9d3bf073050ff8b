using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Feeds the window's mouse and keys to the engine: the pointer source's transitions, the wheel, and Escape as the back key.</summary>
internal sealed class RaylibInput(IPointerSource pointers)
{
    /// <summary>The mouse in the engine's screen space: the window's y runs down from the top, the engine's up from the bottom.</summary>
    public static Vector2 MousePosition(int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        return new Vector2(mouse.X, screenHeight - mouse.Y);
    }

    public void Poll(InputState input, int screenHeight)
    {
        input.MouseMoved(Raylib.IsCursorOnScreen() ? MousePosition(screenHeight) : null);
        pointers.Deliver(input, Raylib.GetTime());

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
