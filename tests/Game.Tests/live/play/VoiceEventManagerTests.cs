/*
 * Checks when a live's two timed voices start, by moving a scripted music clock by hand and
 * listing what is played. Make sets up the live's state first and then builds RecordingVoices on
 * the shared clock. A call to At moves that clock and runs one Update, and the overridden
 * PlayVoice notes the cue with the clock's time, so Played holds both the order and the moment of
 * the voices.
 */
using Game.Tests.Live.State;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using static Tests.Shared.Live.LiveStateContent;

namespace Game.Tests.Live.Play;

/// <summary>The live's two timed voices play once each as the music clock passes their times.</summary>
public sealed class VoiceEventManagerTests : LiveStateTest
{
    private static readonly SoundCueInfo BeforeMusic = SoundCueInfo.WendrelCreate("vox_test_before");
    private static readonly SoundCueInfo PreFullCombo = SoundCueInfo.WendrelCreate("vox_test_prefullcombo");

    private readonly ScriptedMusicClock _clock = new();

    /// <summary>
    /// The voice is due 2000 ms before the first note's spawn, but no later than 2000: a spawn at
    /// 3000 gives 1000 and one at 500 gives -1500, while 5000 is capped at 2000.
    /// </summary>
    [Theory]
    [InlineData(5000, 2000)]
    [InlineData(4000, 2000)]
    [InlineData(3000, 1000)]
    [InlineData(500, -1500)]
    public void TheBeforeMusicVoiceLeadsTheMusicStartByTwoSecondsAndMovesEarlierWithAnEarlyFirstNote(int firstSpawn, int expected)
    {
        // A note spawns its speed ahead of its tap, so a tap at firstSpawn + 1000 with speed 1000
        // spawns at firstSpawn.
        var voices = Make(firstTap: firstSpawn + 1000, lastTap: 60_000, noteSpeed: 1000);

        Assert.Equal(expected, voices.BeforeMusicVoiceTime);
        voices.At(expected - 1);
        Assert.Empty(voices.Played);
        voices.At(expected);
        Assert.Equal([(BeforeMusic, expected)], voices.Played);
    }

    [Fact]
    public void EachTimedVoicePlaysOnceAndThePreFullComboOneWaitsForTheUpdateAfterTheBeforeMusicOne()
    {
        // The second voice is due at 6000 - 2000 = 4000, so both are overdue at 4500, yet one
        // Update starts only one of them.
        var voices = Make(firstTap: 5000, lastTap: 6000, noteSpeed: 1000);
        Assert.Equal(4000, voices.PreFullComboTime);

        voices.At(4500);
        voices.At(4516);
        voices.At(9000);

        Assert.Equal([(BeforeMusic, 4500), (PreFullCombo, 4516)], voices.Played);
    }

    [Fact]
    public void ALiveNoLongerOnAFullComboPlaysNoPreFullComboVoice()
    {
        var voices = Make(firstTap: 5000, lastTap: 10_000, noteSpeed: 1000);
        voices.At(3000);

        Live.IsFullCombo = false;
        // This update reaches the voice's time, 10000 - 2000 = 8000, with the combo lost, which
        // uses up its one chance: setting the flag again before 8016 brings nothing back.
        voices.At(8000);
        Live.IsFullCombo = true;
        voices.At(8016);

        Assert.Equal([(BeforeMusic, 3000)], voices.Played);
    }

    [Fact]
    public void ThePreFullComboTimeIsReadOnceSoACutInThatMovesItLaterDoesNotMoveTheVoice()
    {
        var voices = Make(firstTap: 5000, lastTap: 10_000, noteSpeed: 1000);
        voices.At(3000);

        Live.PreFullComboVoiceEventTime = 9500;
        voices.At(8000);

        Assert.Equal([(BeforeMusic, 3000), (PreFullCombo, 8000)], voices.Played);
    }

    /// <summary>A live of two notes with known voices, and a voice manager on the scripted clock that records what it plays.</summary>
    private RecordingVoices Make(int firstTap, int lastTap, int noteSpeed)
    {
        Begin([Note(firstTap), Note(lastTap)]);
        Live.LiveSpeed = noteSpeed;
        Live.PreFullComboVoiceEventTime = lastTap - 2000;
        Live.LiveVoice.BeforeMusicVoice = BeforeMusic;
        Live.LiveVoice.PreFullComboVoice = PreFullCombo;
        return new RecordingVoices(_clock);
    }

    private sealed class RecordingVoices(ScriptedMusicClock clock) : VoiceEventManager(clock, [])
    {
        public List<(SoundCueInfo? Cue, int At)> Played { get; } = [];

        public void At(int musicTime)
        {
            clock.MoveTo(musicTime);
            Update();
        }

        public override uint PlayVoice(SoundCueInfo? cue)
        {
            Played.Add((cue, clock.CurrentMusicTime));
            return (uint)Played.Count;
        }
    }
}
