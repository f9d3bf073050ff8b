using Engine;
using Engine.Input;

namespace Mirrane;

/// <summary>The native touch library's initialisation and poll, over the engine's ordered pointer events: the mouse is finger 0.</summary>
/// <remarks>Main thread only.</remarks>
public static class NativeInput
{
    private static readonly LoopValue<int> PolledFrame = new(LoopScope.Application, -1);
    private static readonly LoopValue<bool> Initialized = new(LoopScope.Application, false);

    /// <summary>Whether the start-up has initialised the touch input.</summary>
    public static bool IsInitialized => Initialized.Value;

    /// <summary>Initialises the touch input; the first start calls it once, a second call changes nothing.</summary>
    /// <remarks>The engine's pointers need no set-up of their own, so the bridge only records that the start-up ran it.</remarks>
    public static void NativeInputInitialize_() => Initialized.Value = true;

    /// <summary>
    /// Once per frame: clears the list and appends every touch reported since the previous frame, oldest first;
    /// a second call in the same frame does nothing.
    /// </summary>
    public static void GetTouches_(List<NativeTouch> nativeTouchPool)
    {
        ArgumentNullException.ThrowIfNull(nativeTouchPool);
        var frame = Time.FrameCount;
        if (PolledFrame.Value == frame)
        {
            return;
        }

        PolledFrame.Value = frame;
        nativeTouchPool.Clear();
        var events = Input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var pointer = events[i];
            nativeTouchPool.Add(new NativeTouch(
                pointer.Timestamp, pointer.Position.X, pointer.Position.Y, pointer.DeltaPosition.X, pointer.DeltaPosition.Y, (int)pointer.Phase, pointer.Id));
        }
    }
}
