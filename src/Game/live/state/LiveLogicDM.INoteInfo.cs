using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The read-only view of a chart note that every judgement rule takes.</summary>
    /// <remarks>Notes compare by tap time: ascending, equal times compare equal.</remarks>
    public interface INoteInfo : IComparable<INoteInfo>
    {
        /// <summary>Music time in milliseconds at which the note is to be hit.</summary>
        int TapTime { get; }

        /// <summary>The lane, and the index into the per-lane score increments.</summary>
        int TrackIndex { get; }

        /// <summary>Length in milliseconds of a long note, read from its head.</summary>
        int LongDuration { get; }

        bool IsLongHead { get; }

        /// <summary>Last note of a plain long note.</summary>
        bool IsLongTail { get; }

        bool IsLong { get; }

        bool IsSynchro { get; }

        /// <summary>Judged by swiping over the lane, not by a press.</summary>
        bool IsSlide { get; }

        /// <summary>Last note of a long note that ends with a slide.</summary>
        bool IsLongTailSlide { get; }

        LiveSlideNoteIconType SlideNoteIconType { get; }

        LiveSkillNoteType SkillNoteType { get; }

        LiveNoteEffect NoteEffect { get; }
    }
}
