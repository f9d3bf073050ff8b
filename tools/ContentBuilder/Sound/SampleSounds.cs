using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Sound;

/// <summary>The packed cue sheets of the sample content: every song, the screen music, the effect sounds and the voices of the live and the screens around it, the title, the download screen and the love-level stages, the timing calibration's metronome; <see cref="BuiltInSounds"/> holds the rest.</summary>
/// <remarks>Each sheet is named as the sound data names the sheet of its cues: a cue's own name, previews with their song.</remarks>
public static class SampleSounds
{
    /// <summary>How long every special voice speaks.</summary>
    public const int SpecialVoiceMilliseconds = 2000;

    // What the synthesis reports as under way.
    private const string Step = "sounds";

    /// <summary>Every sample sheet; music keeps its waves in a wave bank, effects inline.</summary>
    /// <param name="songs">The songs whose sheets are made.</param>
    /// <param name="tracker">Hears how far the synthesis is and may stop it; none when null.</param>
    /// <exception cref="OperationCanceledException">The tracker asked the synthesis to stop.</exception>
    public static IReadOnlyList<SoundSheet> Sheets(IReadOnlyList<SampleSong> songs, BuildTracker? tracker = null)
    {
        ArgumentNullException.ThrowIfNull(songs);
        tracker ??= BuildTracker.None;
        var sheets = new List<SoundSheet>();

        // The songs take about a third of the time and the voices half; they report sheet by sheet.
        var songPart = tracker.Part(0, 0.35);
        for (var k = 0; k < songs.Count; k++)
        {
            songPart.Report(Step, k, songs.Count);
            sheets.Add(new(songs[k].CueName, SongSynthesizer.Cues(songs[k], 100 + (2 * k), tracker.Stopping), HasWaveBank: true));
        }

        string[] effects =
        [
            LiveSample.DefaultSe, LiveSample.CancelSe, .. LiveSample.TapSe, LiveSample.NoteEffectSe,
            TitleDM.GetIdolCardSelectCue().CueName, TitleDM.GetCursorSelectCue().CueName, LiveSelectDM.GetMusicListScrollCueInfo().CueName,
            LiveSample.RefusalSe,
        ];

        // The refusal is low, unlike any decision.
        double[] pitches = [880, 660, 1320, 990, 784, 520, 1760, 1397, 1568, 1175, 330];
        for (var k = 0; k < effects.Length; k++)
        {
            sheets.Add(Effect(effects[k], 10 + k, pitches[k]));
        }

        // The live's own sounds; the after-live one is shaped by the score through its control.
        for (var k = 0; k < LiveSample.LiveSoundEvents.Count; k++)
        {
            var soundEvent = LiveSample.LiveSoundEvents[k];
            var cue = LiveSample.LiveSoundCue(soundEvent);
            IReadOnlyList<string> controls = soundEvent == SoundEvent.LiveAfter ? [LiveSample.AfterLiveAisac] : [];
            sheets.Add(new(cue, [SynthesizedCue.Tone(cue, 40 + k, "SE_NORMAL", 200, frequency: 440 + (55 * k), amplitude: 0.4f, paramControls: controls)], HasWaveBank: false));
        }

        // A reward notice's, the crown roulette's, the content board's and the unlock's sounds; the idol content's background sound lasts as long as its voice might.
        var notices = LiveSample.NoticeSoundEvents.Concat(LiveSample.CrownSoundEvents).Concat(LiveSample.ContentBoardSoundEvents).Concat(LiveSample.UnlockSoundEvents).ToList();
        for (var k = 0; k < notices.Count; k++)
        {
            var soundEvent = notices[k];
            var cue = LiveSample.LiveSoundCue(soundEvent);
            var milliseconds = soundEvent == SoundEvent.CommonContentIdolBackgroundEffect ? 1500 : 250;
            sheets.Add(new(cue, [SynthesizedCue.Tone(cue, 70 + k, "SE_NORMAL", milliseconds, frequency: 1046.5 + (130 * k), amplitude: 0.4f)], HasWaveBank: false));
        }

        // The live's, the title's, the download screen's, the love-level stages', the voice-motions', the deck select's and result screens' voices and
        // every other scene's voice the scene table names (the card screens' among them), each in the sheet the sound data finds it in.
        var spoken = IdolSample.VoiceMotionCues().ToDictionary(line => line.Cue, line => line.IdolId, StringComparer.Ordinal);
        var voiceSheets = IdolSample.LiveVoiceCues().Concat(LiveSample.TitleVoiceCues()).Concat(DownloadVoiceCues()).Concat(IdolSample.StageVoices().Select(voice => voice.Cue))
            .Concat(spoken.Keys).Concat(IdolSample.LiveLoopVoiceCues()).Concat(IdolSample.SceneVoiceCues()).Distinct().GroupBy(VoiceSheetName).ToList();
        var voicePart = tracker.Part(0.4, 0.95);
        for (var k = 0; k < voiceSheets.Count; k++)
        {
            voicePart.Report(Step, k, voiceSheets.Count);
            sheets.Add(new(voiceSheets[k].Key, [.. voiceSheets[k].Select((cue, n) => spoken.TryGetValue(cue, out var idolId)
                ? (cue == IdolSample.WaitCue(idolId) ? Breath(cue, 200 + (10 * k) + n, idolId) : SpokenLine(cue, 200 + (10 * k) + n, idolId))
                : SynthesizedCue.Tone(cue, 200 + (10 * k) + n, "VOX", 150, frequency: 330 + (20 * n), amplitude: 0.4f))], HasWaveBank: false));
        }

        for (var k = 0; k < Novel.PrologueScripts.Sounds.Count; k++)
        {
            sheets.Add(Effect(Novel.PrologueScripts.Sounds[k], 960 + k, 330 * (k + 1)));
        }

        // The prologue's voices, longer than a live call so that a line reveals while its voice speaks.
        var prologueSheets = PrologueVoiceSheets().ToList();
        for (var k = 0; k < prologueSheets.Count; k++)
        {
            sheets.Add(new(prologueSheets[k].Key, [.. prologueSheets[k].Select((cue, n) => SynthesizedCue.Tone(cue, 900 + (20 * k) + n, "VOX", 900, frequency: 523 + (30 * n), amplitude: 0.3f))], HasWaveBank: false));
        }

        string[] music = [LiveSample.HomeBgm, LiveSample.MenuBgm, LiveSample.SpecialBgm];
        for (var k = 0; k < music.Length; k++)
        {
            sheets.Add(Music(music[k], 20 + k, k));
        }

        sheets.Add(Music(SampleFacts.EventMapFacts.BgmCue, 27, 6));

        sheets.Add(new(LiveSample.TimingMetronome, [MetronomeSynthesizer.Cue(LiveSample.TimingMetronome, 30, LiveSample.TimingFirstBeat, LiveSample.TimingBeatInterval, LiveSample.TimingMetronomeBeats)], HasWaveBank: true));

        // The draw animation's effects, long enough to be heard over its music, and each ultra-rare card's special
        // voice: two seconds in her own pitch, a little apart from card to card, so that the Voice phase waits for it.
        for (var k = 0; k < LiveSample.GachaSoundEvents.Count; k++)
        {
            var cue = LiveSample.GachaSoundCue(LiveSample.GachaSoundEvents[k]);
            sheets.Add(new(cue, [SynthesizedCue.Tone(cue, 980 + k, "SE_NORMAL", 400, frequency: 587.33 + (73 * k), amplitude: 0.4f)], HasWaveBank: false));
        }

        sheets.Add(Music(LiveSample.GachaDrawBgm, 23, 3));
        sheets.Add(Music(SampleFacts.EventCountdownFacts.NoiseBgmCue, 24, 4));
        sheets.Add(Music(Master.EventSample.RallyBgm, 29, 5));
        sheets.Add(Music(Master.EventSample.MarathonBgm, 25, 5));
        sheets.Add(Music(SampleFacts.SeasonalEventFacts.BgmCueName, 26, 6));
        sheets.Add(Music(SampleFacts.FlowerStandEventFacts.BgmCueName, 28, 7));
        string[] countdownMovieCues = [SampleFacts.EventCountdownFacts.AppealMovieSoundCue, SampleFacts.EventCountdownFacts.EncoreAnnouncementMovieSoundCue, SampleFacts.EventCountdownFacts.EncoreMissionClearMovieSoundCue];
        for (var k = 0; k < countdownMovieCues.Length; k++)
        {
            sheets.Add(new(countdownMovieCues[k], [SynthesizedCue.Tone(countdownMovieCues[k], 990 + k, "SE_NORMAL", 600, frequency: 659.25 + (88 * k), amplitude: 0.3f)], HasWaveBank: false));
        }
        var specialSheets = CardSample.SpecialVoices().GroupBy(voice => VoiceSheetName(voice.Cue), StringComparer.Ordinal).ToList();
        for (var k = 0; k < specialSheets.Count; k++)
        {
            sheets.Add(new(specialSheets[k].Key, [.. specialSheets[k].Select((voice, n) => SpecialVoice(voice.Cue, 1000 + (10 * k) + n, voice.IdolId, n))], HasWaveBank: false));
        }

        tracker.Report(Step, 1);
        return sheets;
    }

    /// <summary>An ultra-rare card's special voice: two seconds of her syllables, the <paramref name="nth"/> card of a sheet a little higher.</summary>
    public static CueDefinition SpecialVoice(string cue, int cueId, int idolId, int nth) =>
        SynthesizedCue.Syllables(cue, cueId, "VOX", SpecialVoiceMilliseconds, 110 + (10 * (idolId % 4)), 160 + (20 * idolId) + (12 * nth), 0.9f);

    /// <summary>
    /// A voice-motion's line: syllables of the idol's own pitch and pace, loud enough at their peaks to open her mouth
    /// fully and quiet between them, over one and a half seconds.
    /// </summary>
    public static CueDefinition SpokenLine(string cue, int cueId, int idolId) =>
        SynthesizedCue.Syllables(cue, cueId, "VOX", 1500, 90 + (10 * (idolId % 4)), 150 + (20 * idolId), 0.95f);

    /// <summary>A waiting line's breath: the idol's syllables too soft to part her lips, so she stands with her mouth shut.</summary>
    public static CueDefinition Breath(string cue, int cueId, int idolId) =>
        SynthesizedCue.Syllables(cue, cueId, "VOX", 1500, 90 + (10 * (idolId % 4)), 150 + (20 * idolId), 0.02f);

    /// <summary>A sheet of one short effect tone, its wave inline.</summary>
    public static SoundSheet Effect(string cue, int cueId, double pitch) =>
        new(cue, [SynthesizedCue.Tone(cue, cueId, "SE_NORMAL", 120, frequency: pitch, amplitude: 0.4f)], HasWaveBank: false);

    /// <summary>A sheet of one looping tune, in the <paramref name="step"/>-th tempo and key, its waves in a wave bank.</summary>
    public static SoundSheet Music(string cue, int cueId, int step)
    {
        var (left, right) = SongSynthesizer.Render(new SampleSong(0, cue, cue, 100 + (10 * step), 8, 174.61 * (step + 1)));
        return new(cue, [SongSynthesizer.MusicCue(cue, cueId, left, right, loops: true)], HasWaveBank: true);
    }

    /// <summary>The sheets a live of the song plays: its music, the tap and note sounds, the live's own sounds and the live's voices.</summary>
    public static IEnumerable<string> LiveSheetNames(SampleSong song)
    {
        ArgumentNullException.ThrowIfNull(song);
        return new[] { song.CueName, LiveSample.NoteEffectSe }.Concat(LiveSample.TapSe).Concat(LiveSample.LiveSoundEvents.Select(LiveSample.LiveSoundCue))
            .Concat(IdolSample.LiveVoiceCues().Select(VoiceSheetName))
            .Distinct(StringComparer.Ordinal);
    }

    /// <summary>The sheets of the prologue's voices, each with its voices.</summary>
    public static IEnumerable<IGrouping<string, string>> PrologueVoiceSheets() => Novel.PrologueScripts.Voices.GroupBy(VoiceSheetName, StringComparer.Ordinal);

    /// <summary>Every voice the download screen plays: five for each idol.</summary>
    private static IEnumerable<string> DownloadVoiceCues() =>
        Enumerable.Range(0, SoundDM.GetIdolNameList().Count).SelectMany(index => Enumerable.Range(0, 5).Select(count => LoadingDM.GetDownloadIdolVoice(index, count)!.CueName));

    /// <summary>
    /// The sheet the sound data finds a voice in: the sheet table's entry for the voices it lists; else, for a voice
    /// of the kinds 2, 5, 6 and 7 (the first digit of its third name part) the voice's first three name parts whole;
    /// else those parts with the third cut to three characters ("vox_belrin_1301" and "vox_belrin_1302" share
    /// "vox_belrin_130"). A cue not named "vox_" is its own sheet.
    /// </summary>
    public static string VoiceSheetName(string cue)
    {
        if (LiveSample.ListedVoiceSheets.FirstOrDefault(listed => listed.Cue == cue).Sheet is { } sheet)
        {
            return sheet;
        }

        var parts = cue.Split('_');
        if (parts[0] != "vox")
        {
            return cue;
        }

        return "2567".Contains(parts[2][0], StringComparison.Ordinal) ? $"{parts[0]}_{parts[1]}_{parts[2]}" : $"{parts[0]}_{parts[1]}_{parts[2][..3]}";
    }
}
