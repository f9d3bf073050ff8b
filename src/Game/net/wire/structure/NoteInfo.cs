using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One note of the chart.</summary>
public sealed class NoteInfo : IDeserializable
{
    /// <summary>Time at which the note is due, in milliseconds of music playback time.</summary>
    public int TapTime { get; set; }

    /// <summary>Lane (tap button) of the note, counted from 0; the live play keeps its per-lane state in arrays of TrackIndexMax entries (the system constant 21), so a valid index lies in 0 to 20.</summary>
    public int TrackIndex { get; set; }

    /// <summary>For the head of a long note, the length of the hold in milliseconds; the live play counts hold cycles from it.</summary>
    public int LongDuration { get; set; }

    /// <summary>The note starts a long (held) note.</summary>
    public bool IsLongHead { get; set; }

    /// <summary>The note ends a long note.</summary>
    public bool IsLongTail { get; set; }

    /// <summary>The note is due together with another note and is drawn with the simultaneous-note look.</summary>
    public bool IsSynchro { get; set; }

    /// <summary>The note is a slide note; together with IsLongTail true it marks the end of a long note that is left by a slide (the live play reads the pair as a long-tail slide, and neither flag alone then applies).</summary>
    public bool IsSlide { get; set; }

    /// <summary>Icon drawn on a slide note (head or tail, left, right or centre); Blank (0) for none.</summary>
    public LiveSlideNoteIconType SlideNoteIconType { get; set; }

    /// <summary>Scoring kind of the note: Common (1), ScoreUp (2) or Recovery (3); a score-up note is scored with the score-up values of LiveTapInfo; a recovery note judged Great or better restores HP, and while the HP is full it is scored with the full-HP values.</summary>
    public LiveSkillNoteType SkillNoteType { get; set; }

    /// <summary>Effect (animation and sound) played when the note is hit; Blank (0) for none.</summary>
    public LiveNoteEffect NoteEffect { get; set; }
}
