/*
 * Checks beat detection at two levels. FindBeat is called directly with a time step and a list of
 * beats, and the callbacks are then exercised by playing music through the sound service and
 * stepping frames. UseBeatRows supplies the beat data and must come before Play in these tests.
 * Callbacks are registered with a lead time, and the Beat they receive carries the time with that
 * lead taken off.
 */
using Tolvane.DM;
using static Game.Tests.Core.Sound.SoundTestContent;
using Beat = Tolvane.Sound.Beat;
using BeatSync = Tolvane.Sound.BeatSync;

namespace Game.Tests.Core.Sound;

public sealed class BeatSyncTests : SoundTest
{
    /// <summary>
    /// A Beat holds the index, the beat time less the lead, and the gap to the next beat, which is
    /// 0 for the last. The step's end is exclusive: from 400 to 1000 the beat at 500 fires, not the
    /// one at 1000. In the loop case 124980 and 125000 become 64980 and 65000, around 64990. With a
    /// lead of 100 the beat at 50 becomes -50 and is matched as 59950, yet is still reported as
    /// -50.
    /// </summary>
    public static TheoryData<int, int, int[], int, int, int, Beat?> Cases => new()
    {
        // Only the last beat of the window fires.
        { 400, 1100, [0, 500, 1000], 0, 0, 0, new Beat(2, 1000, 0) },
        { 400, 1000, [0, 500, 1000], 0, 0, 0, new Beat(1, 500, 500) },
        { 1000, 1000, [0, 500, 1000], 0, 0, 0, null },
        { 0, 100, [], 0, 0, 0, null },

        // Past the end of a looping music both times move back into the loop.
        { 124980, 125000, [64990], 0, 60000, 120000, new Beat(0, 64990, 0) },

        // A lead time before the first beat wraps to the loop's end.
        { 59940, 59960, [50], 100, 60000, 120000, new Beat(0, -50, 0) },
        { 0, 20, [50], 40, 60000, 120000, new Beat(0, 10, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABeatFiresWhenItsLeadAdjustedTimeFallsInTheStep(int pre, int cur, int[] beats, int before, int loop, int music, Beat? expected) =>
        Assert.Equal(expected, BeatSync.FindBeat(pre, cur, beats, before, loop, music));

    [Fact]
    public void CallbacksFireOnTheBeatsOfThePlayingMusic()
    {
        // The first row's two beats share the 400 up to the next row, so beats fall at 100, 300
        // and 500.
        UseBeatRows((Bgm, 100, 2), (Bgm, 500, 1));
        var perBeat = new List<Beat>();
        var once = new List<Beat>();
        Service.BeatSyncInstance.AddOnBeat(perBeat.Add, 0);
        Service.BeatSyncInstance.AddOnBeatOnce(once.Add, 50);
        // A null callback is accepted and has no effect on the others.
        Service.BeatSyncInstance.AddOnBeat(null, 0);
        Service.Play(new SoundCueInfo(Bgm));

        // Thirty steps of 20 reach 600, past the last beat at 500.
        foreach (var _ in Enumerable.Range(0, 30))
        {
            Host.StepFrame(20);
        }

        Assert.Equal([new Beat(0, 100, 200), new Beat(1, 300, 200), new Beat(2, 500, 0)], perBeat);
        // With a lead of 50 the beat at 100 is reported at 50, and the later beats no longer reach
        // this callback.
        Assert.Equal([new Beat(0, 50, 200)], once);
    }

    [Fact]
    public void StoppingTheMusicStopsTheBeatsButKeepsTheCallbacks()
    {
        UseBeatRows((Bgm, 100, 1));
        var beats = new List<Beat>();
        Service.BeatSyncInstance.AddOnBeat(beats.Add, 0);
        Service.Play(new SoundCueInfo(Bgm));
        Service.Stop(new SoundCueInfo(Bgm), ignoresReleaseTime: true);
        Host.StepFrames(20);
        Assert.Empty(beats);

        // Nothing is registered again, so the beat that arrives comes through the callback added
        // before the stop. The steps add up to 250 and pass the only beat, at 100, once.
        Service.Play(new SoundCueInfo(Bgm));
        Host.StepFrame(50);
        Host.StepFrame(100);
        Host.StepFrame(100);
        Assert.Single(beats);
    }

    [Fact]
    public void AOneShotCallbackMayClearEveryCallback()
    {
        UseBeatRows((Bgm, 100, 1), (Bgm, 300, 1));
        var beats = new List<Beat>();
        Service.BeatSyncInstance.AddOnBeatOnce(
            beat =>
            {
                beats.Add(beat);
                Service.BeatSyncInstance.ClearAllCallbacks();
            },
            0);
        // These two are due on the same beat as the clearing callback but must not run after it,
        // so the list ends with one entry. The beat at 300 would show a callback that survived.
        Service.BeatSyncInstance.AddOnBeatOnce(beats.Add, 0);
        Service.BeatSyncInstance.AddOnBeat(beats.Add, 0);
        Service.Play(new SoundCueInfo(Bgm));

        foreach (var _ in Enumerable.Range(0, 30))
        {
            Host.StepFrame(20);
        }

        Assert.Equal([new Beat(0, 100, 200)], beats);
    }
}
