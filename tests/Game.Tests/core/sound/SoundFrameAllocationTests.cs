using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Game.Tests.Core.Sound.SoundTestContent;
using BeatSync = Tolvane.Sound.BeatSync;
using PlaybackManager = Tolvane.Sound.PlaybackManager;

namespace Game.Tests.Core.Sound;

public sealed class SoundFrameAllocationTests : SoundTest
{
    [Fact]
    public void ASteadyFrameOfThePlaybackTrackerAndTheBeatsAllocatesNothing()
    {
        // The only beat lies far past the frames stepped, so no callback fires.
        UseBeatRows((Bgm, 600_000, 1));
        var beatSync = (BeatSync)Service.BeatSyncInstance;
        beatSync.AddOnBeat(_ => { }, 0);
        beatSync.AddOnBeatOnce(_ => { }, 0);
        Service.Play(new SoundCueInfo(Bgm));
        var music = new SoundCueInfo(OtherBgm);
        Assert.True(Service.SetCue(Service.GetPlayer(SoundCategory.Music), music));
        var tracker = new PlaybackManager(_ => { });
        tracker.AddPlayback(music, Service.GetPlayer(SoundCategory.Music).Start(OtherBgm), null);
        Host.StepFrames(5);
        Step(tracker, beatSync);

        var allocated = 0L;
        for (var frame = 0; frame < 50; frame++)
        {
            Host.StepFrame(20);
            allocated += Step(tracker, beatSync);
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>A judged note's tap sound: started, mixed to its end and let go, a hundred times over, with its pitch control.</summary>
    [Fact]
    public void PlayingAnEffectAllocatesNothingOnceItsSheetIsLoaded()
    {
        var effect = new SoundCueInfo(Effect);
        Service.GetPlayer(SoundCategory.Se).SetParamControl("Pitch", 0.5f);

        // The first rounds load the sheet and grow the tables to the voices that sound at once.
        for (var warm = 0; warm < 40; warm++)
        {
            Service.Play(effect);
            Host.StepFrame(20);
        }

        var played = 0L;
        var stepped = 0L;
        for (var note = 0; note < 100; note++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Service.Play(effect);
            played += GC.GetAllocatedBytesForCurrentThread() - before;
            before = GC.GetAllocatedBytesForCurrentThread();
            Host.StepFrame(20);
            stepped += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal((0L, 0L), (played, stepped));
    }

    private static long Step(PlaybackManager tracker, BeatSync beatSync)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        tracker.Update();
        beatSync.Update();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
