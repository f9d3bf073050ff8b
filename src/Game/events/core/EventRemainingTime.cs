using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>
/// Where an event's countdown stands: its unit (0: past 30 days, 1 to 3: days, hours, minutes, 4: ended) and the whole
/// units left, the seconds raised to the next whole minute first. A countdown's text changes only with this value.
/// </summary>
public readonly record struct EventRemainingTime(int Step, long Count)
{
    public const int MonthStep = 0;

    public const int EndedStep = 4;

    /// <summary>The countdown from <paramref name="now"/> to <paramref name="target"/>.</summary>
    public static EventRemainingTime Of(long target, long now)
    {
        var r = target - now + 59;
        return r switch
        {
            >= Constant.NumberOfSecondInAMonth => new(MonthStep, 0),
            >= Constant.NumberOfSecondInADay => new(1, r / Constant.NumberOfSecondInADay),
            >= Constant.NumberOfSecondInAnHour => new(2, r / Constant.NumberOfSecondInAnHour),
            >= Constant.NumberOfSecondInAMinute => new(3, r / Constant.NumberOfSecondInAMinute),
            _ => new(EndedStep, 0),
        };
    }

    /// <summary>
    /// The first second at which the countdown to <paramref name="target"/>, standing at this value, leaves it; never
    /// once ended. Until then its text holds, so a caller may keep it without reading the clock again.
    /// </summary>
    public long LeavesAt(long target) => Step switch
    {
        MonthStep => target + Constant.NumberOfSecondInAMinute - Constant.NumberOfSecondInAMonth,
        EndedStep => long.MaxValue,
        _ => target + Constant.NumberOfSecondInAMinute - (Count * UnitSeconds(Step)),
    };

    private static long UnitSeconds(int step) => step switch
    {
        1 => Constant.NumberOfSecondInADay,
        2 => Constant.NumberOfSecondInAnHour,
        _ => Constant.NumberOfSecondInAMinute,
    };

    /// <summary>The countdown told by the key of its unit (the month's without an argument), or <paramref name="below"/> once ended.</summary>
    public string Text(Func<string, object?[], string> text, IReadOnlyList<string> keys, string below)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(keys);
        return Step switch
        {
            MonthStep => text(keys[0], []),
            EndedStep => below,
            _ => text(keys[Step], [Count]),
        };
    }
}
