using Engine;

namespace Mirrane;

public static partial class Platform
{
    private static readonly LoopValue<TimeProvider> WallClockInUse = new(LoopScope.Application, TimeProvider.System);

    /// <summary>The device's wall clock and time zone, which the device's schedules follow; tests replace it.</summary>
    public static TimeProvider WallClock
    {
        get => WallClockInUse.Value;
        set => WallClockInUse.Value = value ?? throw new ArgumentNullException(nameof(value));
    }
}
