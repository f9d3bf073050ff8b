using System.Numerics;

namespace Engine.Input;

/// <summary>Turns a mouse wheel into a two-finger pinch, for hosts without touch points: two touches symmetric about the cursor.</summary>
/// <remarks>
/// The first turn of the wheel over the window puts two touches down either side of the cursor, <see cref="StartSpread"/>
/// pixels from it less or more that turn's; each turn moves them apart (wheel up) or together (wheel down) by
/// <see cref="StepPixels"/> a notch,
/// centred on the cursor where it is now; once the wheel has rested for <see cref="RestSeconds"/>, or the cursor
/// leaves the window, they lift. The touches go through the input state as any touch does, so they reach
/// <see cref="InputState.PointerEvents"/> and the event system in order. Main thread only.
/// </remarks>
public sealed class WheelPinch
{
    /// <summary>The id of the touch left of the cursor; the other is the next id.</summary>
    public const int FirstTouchId = 1000;

    /// <summary>How far either touch starts from the cursor, in pixels.</summary>
    public const float StartSpread = 100f;

    /// <summary>How far either touch moves for one notch of the wheel, in pixels.</summary>
    public const float StepPixels = 10f;

    /// <summary>How long the wheel must rest before the touches lift, in seconds.</summary>
    public const double RestSeconds = 0.25;

    // The touches never come closer to the cursor than this, so they never meet.
    private const float MinimumSpread = 5f;

    private bool _down;
    private float _spread;
    private Vector2 _centre;
    private double _lastTurn;

    /// <summary>Whether the two touches are down.</summary>
    public bool IsPinching => _down;

    /// <summary>Feeds one frame's wheel turn (notches, up positive) with the cursor (none when it is off the window) at a time.</summary>
    public void Deliver(InputState input, float wheel, Vector2? cursor, double time)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (cursor is not { } at)
        {
            Lift(input, time);
            return;
        }

        if (wheel == 0f)
        {
            if (_down && time - _lastTurn >= RestSeconds)
            {
                Lift(input, time);
            }

            return;
        }

        _lastTurn = time;
        _centre = at;
        _spread = MathF.Max(MinimumSpread, (_down ? _spread : StartSpread) + (wheel * StepPixels));
        if (_down)
        {
            input.PointerMove(FirstTouchId, Left, time);
            input.PointerMove(FirstTouchId + 1, Right, time);
            return;
        }

        _down = true;
        input.PointerDown(FirstTouchId, Left, time);
        input.PointerDown(FirstTouchId + 1, Right, time);
    }

    private Vector2 Left => _centre - new Vector2(_spread, 0f);

    private Vector2 Right => _centre + new Vector2(_spread, 0f);

    private void Lift(InputState input, double time)
    {
        if (!_down)
        {
            return;
        }

        _down = false;
        input.PointerUp(FirstTouchId, Left, time);
        input.PointerUp(FirstTouchId + 1, Right, time);
    }
}
