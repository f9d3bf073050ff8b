using System.Numerics;

namespace Engine.Input;

/// <summary>The current frame's input: pointers, the back key and the mouse wheel.</summary>
public static class Input
{
    private static InputState State => EngineLoop.Current.Input;

    /// <summary>The pointers of this frame, in the order they went down.</summary>
    public static IReadOnlyList<Pointer> Pointers => State.Pointers;

    /// <inheritdoc cref="InputState.PointerEvents"/>
    public static IReadOnlyList<Pointer> PointerEvents => State.PointerEvents;

    public static int PointerCount => State.Pointers.Count;

    /// <inheritdoc cref="InputState.PointerClock"/>
    public static double PointerClock => State.PointerClock;

    /// <summary>Whether the back key (Escape on the desktop) went down during this frame.</summary>
    public static bool BackKeyDown => State.BackKeyDown;

    public static bool BackKeyHeld => State.BackKeyHeld;

    public static Vector2 ScrollDelta => State.ScrollDelta;

    public static Vector2? MousePosition => State.MousePosition;

    /// <inheritdoc cref="InputState.DeviceOrientation"/>
    public static DeviceOrientation DeviceOrientation => State.DeviceOrientation;

    /// <inheritdoc cref="InputState.IsWheelPinchEnabled"/>
    public static bool IsWheelPinchEnabled
    {
        get => State.IsWheelPinchEnabled;
        set => State.IsWheelPinchEnabled = value;
    }

    /// <inheritdoc cref="InputState.KeyFingers"/>
    public static KeyFingers KeyFingers => State.KeyFingers;

    public static bool TryGetPointer(int id, out Pointer pointer) => State.TryGetPointer(id, out pointer);
}
