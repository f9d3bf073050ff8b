using Engine;
using Engine.Input;

namespace Mirrane;

/// <summary>The native touch library's poll, over the engine's ordered pointer events: the mouse is finger 0.</summary>
public static class NativeInput
{
    private static readonly LoopValue<int> PolledFrame = new(LoopScope.Application, -1);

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
