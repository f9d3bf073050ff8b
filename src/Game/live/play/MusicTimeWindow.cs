namespace Tolvane.View.LivePerformance;

/// <summary>The music times of one frame: the time fetched, the one fetched before and the window between them.</summary>
internal sealed class MusicTimeWindow
{
    public int Current { get; private set; }

    public long LongCurrent { get; private set; }

    /// <summary>The time of the previous fetch, or the current one when the clock went back.</summary>
    public int Previous { get; private set; }

    public int Delta { get; private set; }

    public void Fetch(long now)
    {
        var old = Current;
        LongCurrent = now;
        Current = unchecked((int)now);
        Previous = Math.Min(old, Current);
        Delta = Current - Previous;
    }

    /// <summary>Sets both ends of the window; the long time and the delta keep their values.</summary>
    public void Set(int time)
    {
        Current = time;
        Previous = time;
    }

    public int CalcTimeLag(int time)
    {
        if (time < Previous)
        {
            return time - Previous;
        }

        return time > Current ? time - Current : 0;
    }
}
