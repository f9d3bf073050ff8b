/*
 * Drives the playback tracker directly, with made-up playback ids and an unload action that just
 * records sheet names. The tracker follows which sheets have running playbacks, queues a sheet
 * once its last one ends, and unloads from the front of that queue. Ending a category by hand
 * makes sheets idle without an update, so queueing and unloading can be checked apart.
 */
using Engine.Audio;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using PlaybackManager = Tolvane.Sound.PlaybackManager;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Core.Sound;

// Playbacks the audio engine does not hold read as removed, so the tracker is driven without any sound.
public sealed class PlaybackManagerTests : SoundTest
{
    private readonly List<string> _unloaded = [];
    private readonly PlaybackManager _manager;
    /// <summary>
    /// Raised for every tracked playback, because the tracker refuses an id it already holds.
    /// </summary>
    private uint _nextId = 1000;

    public PlaybackManagerTests()
    {
        _manager = new PlaybackManager(_unloaded.Add);
    }

    [Fact]
    public void TwoPlaybacksOfOneSheetQueueItOnceAfterBothEnd()
    {
        Track("bgm_a");
        Track("bgm_a");
        _manager.InvokeCategoryEndCallback(SoundCategory.Music);
        Assert.Equal(["bgm_a"], _manager.UnloadQueue);

        // Playing the sheet again takes it back out of the queue, so a sheet in use is not up for
        // unloading.
        Track("bgm_a");
        Assert.Empty(_manager.UnloadQueue);
    }

    [Fact]
    public void ANinthIdleSheetUnloadsTheOldestWhileAutomaticUnloadingIsOn()
    {
        // Despite its name the switch holds voice sheets back too: nine wait here, and the update
        // after it is turned on trims the queue to eight, oldest first.
        _manager.BgmCueSheetAutoUnloadEnabled = false;
        foreach (var i in Enumerable.Range(0, 9))
        {
            Track($"vox_belrin_20{i}");
        }

        _manager.InvokeCategoryEndCallback(SoundCategory.Vox);
        Assert.Empty(_unloaded);
        Assert.Equal(9, _manager.UnloadQueue.Count);

        _manager.BgmCueSheetAutoUnloadEnabled = true;
        _manager.Update();
        Assert.Equal(["vox_belrin_200"], _unloaded);
        Assert.Equal(8, _manager.UnloadQueue.Count);
    }

    /// <summary>
    /// Idle and playing sheets count together: 6 + 10 reaches sixteen and costs one idle sheet, 5 +
    /// 10 stays below and costs none.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(5, 0)]
    public void MakingRoomUnloadsOneIdleSheetAtSixteenStreamingSheets(int idle, int unloaded)
    {
        foreach (var i in Enumerable.Range(0, idle))
        {
            Track($"vox_tavik_20{i}");
        }

        _manager.InvokeCategoryEndCallback(SoundCategory.Vox);
        foreach (var i in Enumerable.Range(0, 10))
        {
            Track($"bgm_{i}");
        }

        _manager.ReserveStreamingCue(new SoundCueInfo("bgm_new"));
        Assert.Equal(unloaded, _unloaded.Count);
        // Passes on an empty list, so the count above is what proves the case of five.
        Assert.All(_unloaded, name => Assert.Equal("vox_tavik_200", name));
    }

    [Fact]
    public void EffectsAreNeverCountedAndRemovedPlaybacksEndOnTheNextStep()
    {
        var ended = new List<SoundCueInfo?>();
        _manager.AddPlayback(new SoundCueInfo("se_0001"), new Playback(_nextId++), ended.Add);
        // The engine does not know this id and reads it as removed, so one update is enough to end
        // it.
        _manager.Update();
        Assert.Equal([new SoundCueInfo("se_0001")], ended);
        Assert.Empty(_manager.UnloadQueue);
    }

    [Fact]
    public void ADuplicateIdKeepsTheFirstRegistration()
    {
        var crashes = StartCrashReports();
        _manager.AddPlayback(new SoundCueInfo("se_0001"), new Playback(7));
        // The second registration is dropped and reported, not thrown, so the caller carries on.
        _manager.AddPlayback(new SoundCueInfo("se_0002"), new Playback(7));
        Assert.Equal([new SoundCueInfo("se_0001")], _manager.FindAllCueInfo());
        Assert.Equal(["Playback 7 is already registered."], CrashMessages(crashes));
    }

    private void Track(string cueName) => _manager.AddPlayback(new SoundCueInfo(cueName), new Playback(_nextId++), null);
}
