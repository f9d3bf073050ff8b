/*
 * Checks metronome cues by listening to them: Decode sends a cue through the sheet writer and
 * reader, ClickStarts finds where clicks begin in the decoded sound, and Beats gives the times
 * expected. One test uses cues made directly by MetronomeSynthesizer. Another starts from the
 * sample master data, finds the calibration's cue through its sound event, and holds the sheet of
 * that name to the same beats.
 */
using ContentBuilder.Master;
using ContentBuilder.Sound;
using Engine.Audio;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Tests.Sound;

public sealed class MetronomeSynthesizerTests : IDisposable
{
    // A click is loud within its first few milliseconds; what lies between clicks is silence.
    private const double Loud = 0.1;
    private const double Quiet = 0.01;

    private readonly string _folder = Directory.CreateTempSubdirectory("metronome-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Rows are first beat, interval and number of beats, in milliseconds where they are times. The
    /// last row expects clicks at 1237, 1570, 1903, 2236 and 2569.
    /// </summary>
    public static TheoryData<int, int, int> Metronomes => new()
    {
        { 0, 100, 3 },
        { 250, 1000, 2 },
        { 2000, 500, 24 },
        { 1237, 333, 5 },
    };

    [Theory]
    [MemberData(nameof(Metronomes))]
    public void TheDecodedCueClicksOnEveryBeatAndIsSilentBetween(int firstBeat, int interval, int beats)
    {
        var cue = Decode(MetronomeSynthesizer.Cue("music_test", 3, firstBeat, interval, beats), "music_test");

        // The cue runs one full interval past its last click: 250, 1000 and 2 give 2250 ms, though
        // the last click is at 1250. A loop start of -1 means no loop.
        Assert.Equal((MetronomeSynthesizer.SampleRate, -1L, firstBeat + (beats * interval)), (cue.SamplingRate, cue.LoopStart, cue.LengthMilliseconds));
        Assert.Equal(Beats(firstBeat, interval, beats), ClickStarts(cue));
    }

    [Fact]
    public void ClicksCloserThanAClickAreRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => MetronomeSynthesizer.Render(0, MetronomeSynthesizer.ClickMilliseconds - 1, 4));

    [Fact]
    public void TheCalibrationsSoundEventPlaysLiveMusicClickingOnItsBeatsForEveryTapWithTwoMissesEach()
    {
        var sample = MasterContent.Sample();
        var firstBeat = sample.ConstantInts[ConstantInt.LiveTimingMeasurementTapTiming];
        var interval = sample.ConstantInts[ConstantInt.LiveTimingMeasurementMusicLength];
        var taps = sample.ConstantInts[ConstantInt.LiveTimingMeasurementMaxCount];
        // Column 0 holds the sound event and column 1 the cue name. Single makes the test fail if
        // the event is mapped twice or not at all.
        var name = (string)sample.Tables.Single(table => table.Name == "m_sound_event_cue_mapping").Rows
            .Single(row => Convert.ToInt32(row[0], System.Globalization.CultureInfo.InvariantCulture) == (int)SoundEvent.MusicForNoteTimingMeasurement)[1]!;
        var sheet = SampleSheets.All.Single(sheet => sheet.Name == name);

        Assert.Equal((2000, 500, 8), (firstBeat, interval, taps));
        Assert.Equal(SoundCategory.LiveMusic, new SoundCueInfo(name).Category);
        Assert.True(sheet.HasWaveBank);
        // A tap with two misses takes three clicks, so 8 taps need 24.
        Assert.Equal(Beats(firstBeat, interval, 3 * taps), ClickStarts(Decode(sheet.Cues.Single(), name)));
    }

    private static IEnumerable<int> Beats(int firstBeat, int interval, int beats) => Enumerable.Range(0, beats).Select(beat => firstBeat + (beat * interval));

    /// <summary>The milliseconds at which the decoded left channel turns from silence to a click.</summary>
    private static List<int> ClickStarts(Cue cue)
    {
        var starts = new List<int>();
        var sounding = false;
        for (var ms = 0; ms < cue.LengthMilliseconds; ms++)
        {
            var level = Peak(cue, ms);
            if (!sounding && level > Loud)
            {
                starts.Add(ms);
            }

            // Two thresholds keep one click from counting twice: a sine passes through low levels
            // while it sounds, so a click is over once a whole millisecond stays at or below
            // Quiet, and a new one needs a level above Loud.
            sounding = sounding ? level > Quiet : level > Loud;
        }

        return starts;
    }

    private static double Peak(Cue cue, int ms)
    {
        // Whole division, exact for rates that are multiples of 1000: 48000 gives 48 frames per
        // millisecond.
        var perMs = cue.SamplingRate / 1000;
        var peak = 0.0;
        // The second bound stops at the end of the wave, should the last millisecond be
        // incomplete.
        for (var i = ms * perMs; i < (ms + 1) * perMs && i < cue.TotalSamples; i++)
        {
            peak = Math.Max(peak, Math.Abs(cue.Samples[i * cue.Channels]));
        }

        return peak;
    }

    private Cue Decode(CueDefinition definition, string name)
    {
        var sheetPath = Path.Combine(_folder, name + ".tcs");
        var bankPath = Path.Combine(_folder, name + ".twb");
        CueSheetWriter.Write(sheetPath, [definition], bankPath);
        // The assertion also guards the out value, so a missing cue fails here and not later in a
        // caller.
        Assert.True(CueSheetReader.Read(sheetPath, bankPath).TryGetCue(name, out var cue));
        return cue;
    }
}
