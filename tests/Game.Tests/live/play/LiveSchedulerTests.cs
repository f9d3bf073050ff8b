using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play;

/// <summary>The live's scheduler on total times: firing, pausing, seeking and the intro shift.</summary>
public sealed class LiveSchedulerTests
{
    private const int Intro = 3000;

    private readonly Scheduler _scheduler = new(new TimeManager(new SoundManager(), Intro, 0));
    private readonly List<string> _fired = [];

    [Fact]
    public void MusicTimesAreShiftedByTheIntroAndWorkersFireInTimeOrder()
    {
        Schedule("late", 500);
        Schedule("early", 100);
        Schedule("total", 3200, ignoreIntro: false);

        _scheduler.Update(Intro + 99);
        Assert.Empty(_fired);
        _scheduler.Update(Intro + 499);
        Assert.Equal(["early", "total"], _fired);
        _scheduler.Update(Intro + 500);
        Assert.Equal(["early", "total", "late"], _fired);
    }

    [Fact]
    public void TwoWorkersWithEqualTimesBothFireInOneUpdate()
    {
        Schedule("a", 100);
        Schedule("b", 100);

        _scheduler.Update(Intro + 100);
        Assert.Equal(["a", "b"], _fired.Order());
    }

    [Fact]
    public void AWorkerThatReturnsFalseFiresOnceAndStaysSilentUntilASeekBeforeItReArmsIt()
    {
        var worker = Schedule("once", 100, result: false);

        _scheduler.Update(Intro + 100);
        _scheduler.Update(Intro + 200);
        _scheduler.Update(Intro + 300);
        Assert.Equal(["once"], _fired);
        Assert.Equal(SchedulerState.Working, worker.State);

        // The first visit after the seek only takes the seek time; the second one fires.
        _scheduler.Seek(50);
        _scheduler.Update(Intro + 100);
        Assert.Single(_fired);
        _scheduler.Update(Intro + 116);
        Assert.Equal(["once", "once"], _fired);
    }

    [Fact]
    public void APausedWorkerIsSkippedWhileLaterWorkersStillFireAndFiresOnceResumed()
    {
        var paused = Schedule("paused", 100);
        Schedule("later", 200, result: false);
        paused.Pause();

        _scheduler.Update(Intro + 300);
        Assert.Equal(["later"], _fired);
        Assert.Equal(SchedulerState.Waiting, paused.State);

        paused.Resume();
        _scheduler.Update(Intro + 316);
        Assert.Equal(["later", "paused"], _fired);
        Assert.Equal(SchedulerState.Done, paused.State);
    }

    [Fact]
    public void AStoppedWorkerNeverFiresEvenWhenResumed()
    {
        var stopped = Schedule("stopped", 100);
        stopped.Stop();
        _scheduler.Update(Intro + 100);
        Assert.Empty(_fired);

        stopped.Resume();
        _scheduler.Seek(0);
        _scheduler.Update(Intro + 100);
        _scheduler.Update(Intro + 116);
        Assert.Empty(_fired);
        Assert.Equal(SchedulerState.Working, stopped.State);
    }

    [Fact]
    public void ASeekAfterTheLastWorkerDisarmsEveryWorker()
    {
        Schedule("a", 100, result: false);
        Schedule("b", 200, result: false);
        _scheduler.Update(Intro + 150);
        Assert.Equal(["a"], _fired);

        _scheduler.Seek(1000);
        _scheduler.Update(Intro + 1000);
        _scheduler.Update(Intro + 2000);
        Assert.Equal(["a"], _fired);
    }

    [Fact]
    public void AfterASeekBeforeAWorkerItFiresOnTheSecondUpdateAtOrAfterItsTime()
    {
        Schedule("a", 100);
        _scheduler.Seek(0);

        _scheduler.Update(Intro + 100);
        Assert.Empty(_fired);
        _scheduler.Update(Intro + 116);
        Assert.Equal(["a"], _fired);
    }

    [Fact]
    public void AWorkerBelowTotalTimeZeroNeverFires()
    {
        Schedule("negative", -3100);
        Schedule("zero", -Intro);

        _scheduler.Update(0);
        _scheduler.Update(100);
        Assert.Equal(["zero"], _fired);
    }

    private IScheduler Schedule(string name, int time, bool ignoreIntro = true, bool result = true) =>
        _scheduler.Time(time, () =>
        {
            _fired.Add(name);
            return result;
        }, ignoreIntro);
}
