using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Sound;

/// <summary>The cue sheets of the sample content: every song, the screen music and the effect sounds.</summary>
/// <remarks>Each sheet is named as the sound data names the sheet of its cues: a cue's own name, previews with their song.</remarks>
public static class SampleSounds
{
    /// <summary>Every sample sheet; music keeps its waves in a wave bank, effects inline.</summary>
    public static IReadOnlyList<SoundSheet> Sheets(IReadOnlyList<SampleSong> songs)
    {
        ArgumentNullException.ThrowIfNull(songs);
        var sheets = new List<SoundSheet>();
        for (var k = 0; k < songs.Count; k++)
        {
            sheets.Add(new(songs[k].CueName, SongSynthesizer.Cues(songs[k], 100 + (2 * k)), HasWaveBank: true));
        }

        string[] effects = [LiveSample.DefaultSe, LiveSample.CancelSe, .. LiveSample.TapSe, LiveSample.NoteEffectSe];
        double[] pitches = [880, 660, 1320, 990, 784, 520, 1760];
        for (var k = 0; k < effects.Length; k++)
        {
            sheets.Add(new(effects[k], [SynthesizedCue.Tone(effects[k], 10 + k, "SE_NORMAL", 120, frequency: pitches[k], amplitude: 0.4f)], HasWaveBank: false));
        }

        // The live's own sounds; the after-live one is shaped by the score through its control.
        for (var k = 0; k < LiveSample.LiveSoundEvents.Count; k++)
        {
            var soundEvent = LiveSample.LiveSoundEvents[k];
            var cue = LiveSample.LiveSoundCue(soundEvent);
            IReadOnlyList<string> controls = soundEvent == SoundEvent.LiveAfter ? [LiveSample.AfterLiveAisac] : [];
            sheets.Add(new(cue, [SynthesizedCue.Tone(cue, 40 + k, "SE_NORMAL", 200, frequency: 440 + (55 * k), amplitude: 0.4f, paramControls: controls)], HasWaveBank: false));
        }

        string[] music = [LiveSample.HomeBgm, LiveSample.MenuBgm, LiveSample.SpecialBgm];
        for (var k = 0; k < music.Length; k++)
        {
            var tune = new SampleSong(0, music[k], music[k], 100 + (10 * k), 8, 174.61 * (k + 1));
            var (left, right) = SongSynthesizer.Render(tune);
            sheets.Add(new(music[k], [SongSynthesizer.MusicCue(music[k], 20 + k, left, right, loops: true)], HasWaveBank: true));
        }

        return sheets;
    }
}
