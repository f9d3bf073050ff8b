using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Feeds the window's mouse to the engine: the pointer source's transitions and the wheel.</summary>
/// <remarks>While the input state asks for the wheel pinch the wheel pinches instead of scrolling; a pinch under way when it is switched off still lifts.</remarks>
internal sealed class RaylibInput(IPointerSource pointers)
{
    private readonly WheelPinch _pinch = new();

    /// <summary>The mouse in the engine's screen space: the window's y runs down from the top, the engine's up from the bottom.</summary>
    public static Vector2 MousePosition(int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        return new Vector2(mouse.X, screenHeight - mouse.Y);
    }

    /// <param name="input">The loop's input state.</param>
    /// <param name="screenHeight">The window's height in pixels.</param>
    /// <param name="time">The host's pointer clock now, in seconds.</param>
    public void Poll(InputState input, int screenHeight, double time)
    {
        Vector2? cursor = Raylib.IsCursorOnScreen() ? MousePosition(screenHeight) : null;
        input.MouseMoved(cursor);
        pointers.Deliver(input, time);

        var wheel = Raylib.GetMouseWheelMoveV();
        if (input.IsWheelPinchEnabled || _pinch.IsPinching)
        {
            _pinch.Deliver(input, input.IsWheelPinchEnabled ? wheel.Y : 0f, cursor, time);
        }
        else if (wheel != Vector2.Zero)
        {
            input.Scroll(wheel);
        }
    }
}
