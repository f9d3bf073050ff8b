/*
 * Feeds MemoryLoadWatch a scripted clock and scripted load readings and compares its answers look
 * by look. In the third row the load is over the threshold from 0.5 s on, yet the first true comes
 * at 1.0, a full second after the look at 0.
 */
using Engine.Desktop;

namespace Engine.Tests.Desktop;

public sealed class MemoryLoadWatchTests
{
    // Each row: the seconds of a look and the load read then (threshold 100); the answers expected.
    public static TheoryData<double[], long[], bool[]> Looks => new()
    {
        { [0, 1, 2, 3], [50, 100, 120, 90], [false, true, false, false] },
        { [0, 1, 2, 3], [100, 50, 100, 100], [true, false, true, false] },
        { [0, 0.5, 0.9, 1.0], [50, 150, 150, 150], [false, false, false, true] },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void AnswersOncePerCrossingOfTheHighThresholdAndLooksAboutOnceASecond(double[] times, long[] loads, bool[] expected)
    {
        var index = 0;
        // The lambda captures index itself, so the loop below chooses the reading as well as the
        // time.
        var watch = new MemoryLoadWatch(() => (loads[index], 100));

        var answers = new bool[times.Length];
        for (index = 0; index < times.Length; index++)
        {
            answers[index] = watch.Check(times[index]);
        }

        Assert.Equal(expected, answers);
    }

    [Fact]
    public void ARuntimeWithoutAThresholdNeverReportsLowMemory()
    {
        var watch = new MemoryLoadWatch(() => (long.MaxValue, 0));

        Assert.False(watch.Check(0));
        Assert.False(watch.Check(5));
    }
}
