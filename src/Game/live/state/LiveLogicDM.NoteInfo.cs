using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>One note of the live's chart.</summary>
    public sealed class NoteInfo : INoteInfo
    {
        /// <summary>Makes a note; a long tail that is also a slide becomes a long-tail slide and neither of the two alone.</summary>
        public NoteInfo(
            int tapTime,
            int trackIndex,
            int longDuration,
            bool isLongHead,
            bool isLongTail,
            bool isSynchro,
            bool isSlide,
            LiveSlideNoteIconType slideNoteIconType,
            LiveSkillNoteType skillNoteType,
            LiveNoteEffect noteEffect)
        {
            TapTime = tapTime;
            TrackIndex = trackIndex;
            LongDuration = longDuration;
            IsLongHead = isLongHead;
            IsLongTail = isLongTail && !isSlide;
            IsSynchro = isSynchro;
            IsSlide = isSlide && !isLongTail;
            IsLongTailSlide = isLongTail && isSlide;
            SlideNoteIconType = slideNoteIconType;
            SkillNoteType = skillNoteType;
            NoteEffect = noteEffect;
        }

        public int TapTime { get; set; }

        public int TrackIndex { get; set; }

        public int LongDuration { get; set; }

        public bool IsLongHead { get; set; }

        public bool IsLongTail { get; set; }

        public bool IsLong => IsLongHead || IsLongTail;

        public bool IsSynchro { get; set; }

        public bool IsSlide { get; set; }

        public bool IsLongTailSlide { get; set; }

        public LiveSlideNoteIconType SlideNoteIconType { get; set; }

        public LiveSkillNoteType SkillNoteType { get; set; }

        public LiveNoteEffect NoteEffect { get; set; }

        /// <summary>The chart of a start answer or of the tutorial's data: one note per wire note, in the order given.</summary>
        public static List<INoteInfo> Chart(IEnumerable<Wendrel.Structure.NoteInfo> wireNotes)
        {
            ArgumentNullException.ThrowIfNull(wireNotes);
            return [.. wireNotes.Select(note => (INoteInfo)new NoteInfo(
                note.TapTime,
                note.TrackIndex,
                note.LongDuration,
                note.IsLongHead,
                note.IsLongTail,
                note.IsSynchro,
                note.IsSlide,
                note.SlideNoteIconType,
                note.SkillNoteType,
                note.NoteEffect))];
        }

        /// <summary>The tap-time difference; negative when this note comes first.</summary>
        public int CompareTo(INoteInfo? other) => other is null ? 1 : TapTime - other.TapTime;
    }
}
