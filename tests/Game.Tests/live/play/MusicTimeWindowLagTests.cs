/*
 * Checks the window that MusicTimeWindow spans between two fetched music times, and how far a
 * given time lies outside it.
 */
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play;

/// <summary>The frame's music-time window and the lag of a time from it.</summary>
public sealed class MusicTimeWindowLagTests
{
    /// <summary>
    /// A time before the window is measured from its start (990 - 1000 = -10), one after it from
    /// its end (1020 - 1016 = 4), and both ends count as inside.
    /// </summary>
    [Theory]
    [InlineData(990, -10)]
    [InlineData(999, -1)]
    [InlineData(1000, 0)]
    [InlineData(1008, 0)]
    [InlineData(1016, 0)]
    [InlineData(1017, 1)]
    [InlineData(1020, 4)]
    public void TheLagIsTheDistanceFromTheWindowBetweenTheTwoFetches(int time, int lag)
    {
        var window = new MusicTimeWindow();
        window.Fetch(1000);
        window.Fetch(1016);

        Assert.Equal((1000, 1016, 16), (window.Previous, window.Current, window.Delta));
        Assert.Equal(lag, window.CalcTimeLag(time));
    }

    [Fact]
    public void AClockThatWentBackHasAnEmptyWindowAtTheNewTime()
    {
        var window = new MusicTimeWindow();
        window.Fetch(1000);
        // Going back must not give a negative delta of -600: both ends move to 400.
        window.Fetch(400);

        Assert.Equal((400, 400, 0), (window.Previous, window.Current, window.Delta));
        Assert.Equal(-1, window.CalcTimeLag(399));
        Assert.Equal(600, window.CalcTimeLag(1000));
    }

    [Fact]
    public void ALongTimeIsKeptWholeAndCutTo32Bits()
    {
        var window = new MusicTimeWindow();
        window.Fetch(5_000_000_000);

        Assert.Equal(5_000_000_000, window.LongCurrent);
        // 5,000,000,000 less 2^32 leaves 705,032,704; the constant cast needs unchecked to
        // compile.
        Assert.Equal(unchecked((int)5_000_000_000), window.Current);
    }

    [Fact]
    public void SettingATimeClosesTheWindowThereAndKeepsTheDelta()
    {
        var window = new MusicTimeWindow();
        window.Fetch(1000);
        window.Fetch(1016);
        window.Set(5000);

        // Set leaves LongCurrent at the last fetched 1016.
        Assert.Equal((5000, 5000, 16, 1016L), (window.Previous, window.Current, window.Delta, window.LongCurrent));
        Assert.Equal(0, window.CalcTimeLag(5000));
    }
}
