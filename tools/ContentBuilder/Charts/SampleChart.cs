using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace ContentBuilder.Charts;

/// <summary>The chart of a sample song at one difficulty, laid on the song's beat grid.</summary>
/// <remarks>
/// After a lead-in bar the song is cut into bars of four beats, eight half beats each, up to the end margin. The
/// difficulty fills more half beats of each bar, from one note a beat on easy to every half beat from hard on, and
/// adds more pairs of notes at one time. The bars take turns at the other kinds: the second bar of every four holds
/// a long note over its first half, whose tail is a slide every other time; the third slides across the lanes over
/// its second half. Every twelfth note scores up, every twentieth other one recovers HP, the first note of every
/// eight bars plays the first note effect and the first of their fifth bar the second. Notes due at one time are
/// synchro notes. Easy is played with one pointer (<see cref="ChartCheck.OnePointerRefusal"/>): it pairs no notes, its
/// long note keeps the first half of its bar to itself and its slide steps to the next lane. The result depends only
/// on its arguments.
/// </remarks>
public static class SampleChart
{
    private const int LeadInBeats = 4;
    private const int SlotsPerBar = 8;
    private const int HalfBar = SlotsPerBar / 2;
    private const int ScoreUpEvery = 12;
    private const int RecoveryEvery = 20;

    /// <summary>The chart, in tap-time order, checked by <see cref="ChartCheck"/>.</summary>
    /// <exception cref="InvalidDataException">The song is too short for a bar, or the lanes too few for the chart.</exception>
    public static List<NoteInfo> Build(SampleSong song, LiveDifficulty difficulty, int lanes)
    {
        ArgumentNullException.ThrowIfNull(song);
        var slot = song.BeatMilliseconds / 2;
        var music = song.Seconds * 1000;
        var layout = new Layout(lanes);
        var effects = new Dictionary<int, LiveNoteEffect>();
        for (var bar = 0; ; bar++)
        {
            var start = (LeadInBeats * song.BeatMilliseconds) + (bar * SlotsPerBar * slot);
            if (start + ((SlotsPerBar - 1) * slot) > music - ChartCheck.EndMargin)
            {
                break;
            }

            AddBar(layout, bar, start, slot, difficulty);
            if (bar % SlotsPerBar is 0 or HalfBar)
            {
                effects[start] = bar % SlotsPerBar == 0 ? LiveNoteEffect.Type1 : LiveNoteEffect.Type2;
            }
        }

        var notes = layout.Notes.OrderBy(note => note.TapTime).ThenBy(note => note.TrackIndex).ToList();
        Finish(notes, effects);
        ChartCheck.Verify(notes, lanes, music);
        return notes;
    }

    private static void AddBar(Layout layout, int bar, int start, int slot, LiveDifficulty difficulty)
    {
        var slots = Enumerable.Range(0, SlotsPerBar).Where(k => Filled(difficulty, k)).ToList();
        var slides = bar % 4 == 2 ? slots.Where(k => k >= HalfBar).ToList() : [];
        var holds = bar % 4 == 1;
        foreach (var k in slots)
        {
            // One pointer holding the long note has nothing else to tap until its tail has passed.
            if (holds && difficulty == LiveDifficulty.Easy && k is > 0 and <= HalfBar)
            {
                continue;
            }

            var time = start + (k * slot);
            if (holds && k == 0)
            {
                layout.Long(time, HalfBar * slot, tailSlides: bar % 8 == 5);
            }
            else if (slides.IndexOf(k) is var step and >= 0)
            {
                layout.Slide(time, step, slides.Count);
            }
            else
            {
                layout.Tap(time);
            }

            if (Paired(difficulty, bar, k))
            {
                layout.Tap(time);
            }
        }
    }

    /// <summary>Whether the difficulty puts a note on the half beat: every beat on easy, more above it.</summary>
    private static bool Filled(LiveDifficulty difficulty, int k) => difficulty switch
    {
        LiveDifficulty.Easy => k % 2 == 0,
        LiveDifficulty.Normal => k % 4 != 1,
        _ => true,
    };

    /// <summary>Whether a second note comes at the same time: never on easy, once every four bars up to hard, on beats above it.</summary>
    private static bool Paired(LiveDifficulty difficulty, int bar, int k) => difficulty switch
    {
        LiveDifficulty.Easy => false,
        LiveDifficulty.Pro => k % HalfBar == 0,
        LiveDifficulty.Master => k % 2 == 0,
        _ => bar % 4 == 3 && k == 0,
    };

    /// <summary>Gives the notes their skill kinds, effects and synchro looks.</summary>
    private static void Finish(List<NoteInfo> notes, Dictionary<int, LiveNoteEffect> effects)
    {
        var counts = notes.CountBy(note => note.TapTime).ToDictionary();
        for (var i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            note.SkillNoteType = (i + 1) % ScoreUpEvery == 0 ? LiveSkillNoteType.ScoreUp
                : (i + 1) % RecoveryEvery == 0 ? LiveSkillNoteType.Recovery
                : LiveSkillNoteType.Common;
            note.IsSynchro = counts[note.TapTime] > 1;
            if (effects.Remove(note.TapTime, out var effect))
            {
                note.NoteEffect = effect;
            }
        }
    }

    /// <summary>The notes placed so far, with the lanes each one keeps busy.</summary>
    private sealed class Layout(int lanes)
    {
        private readonly List<(int Lane, int From, int Until)> _busy = [];
        private int _cursor;

        public List<NoteInfo> Notes { get; } = [];

        public void Tap(int time) => Add(new NoteInfo { TapTime = time, TrackIndex = FreeLane(time, time, _cursor) }, time);

        /// <summary>A slide across the lanes from the first one to the right, one step a note.</summary>
        public void Slide(int time, int step, int steps)
        {
            var icon = step == 0 ? LiveSlideNoteIconType.HeadRight : step == steps - 1 ? LiveSlideNoteIconType.TailRight : LiveSlideNoteIconType.Blank;
            Add(new NoteInfo { TapTime = time, TrackIndex = FreeLane(time, time, step), IsSlide = true, SlideNoteIconType = icon }, time);
        }

        public void Long(int time, int duration, bool tailSlides)
        {
            var lane = FreeLane(time, time + duration, _cursor);
            Add(new NoteInfo { TapTime = time, TrackIndex = lane, LongDuration = duration, IsLongHead = true }, time + duration);
            var tail = new NoteInfo
            {
                TapTime = time + duration,
                TrackIndex = lane,
                IsLongTail = true,
                IsSlide = tailSlides,
                SlideNoteIconType = tailSlides ? LiveSlideNoteIconType.TailRight : LiveSlideNoteIconType.Blank,
            };
            Notes.Add(tail);
        }

        private void Add(NoteInfo note, int until)
        {
            Notes.Add(note);
            _busy.Add((note.TrackIndex, note.TapTime, until));
            _cursor = (note.TrackIndex + 2) % lanes;
        }

        /// <summary>The first lane from the preferred one that nothing occupies from one time to the other.</summary>
        private int FreeLane(int from, int until, int preferred)
        {
            for (var k = 0; k < lanes; k++)
            {
                var lane = (preferred + k) % lanes;
                if (!_busy.Any(busy => busy.Lane == lane && busy.From <= until && from <= busy.Until))
                {
                    return lane;
                }
            }

            throw new InvalidDataException($"No lane of {lanes} is free from {from} ms to {until} ms.");
        }
    }
}
