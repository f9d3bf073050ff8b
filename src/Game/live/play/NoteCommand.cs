using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>One chart note as the live schedules, shows and judges it.</summary>
/// <remarks>
/// Its tap time carries the game's tap-time offset. Commands are dictionary keys of the processor and the bands: two
/// compare equal when they share tap time and lane, so two chart notes on one lane at one time count as one.
/// </remarks>
public sealed class NoteCommand : LiveLogicDM.INoteInfo, IEquatable<NoteCommand>
{
    /// <summary>Copies a chart note, shifting its tap time by the offset.</summary>
    public NoteCommand(LiveLogicDM.INoteInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        TapTime = info.TapTime + Constant.LiveAllNotesTapTimeOffsetMsec;
        TrackIndex = info.TrackIndex;
        LongDuration = info.LongDuration;
        IsLongHead = info.IsLongHead;
        IsLongTail = info.IsLongTail;
        IsSynchro = info.IsSynchro;
        IsSlide = info.IsSlide;
        IsLongTailSlide = info.IsLongTailSlide;
        SlideNoteIconType = info.SlideNoteIconType;
        SkillNoteType = info.SkillNoteType;
        NoteEffect = info.NoteEffect;
        PrefabIndex = LiveLogicDM.GetPrefabIndex(this);
    }

    /// <summary>Makes a command from the ten chart values; a long tail that is also a slide becomes a long-tail slide.</summary>
    public NoteCommand(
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
        : this(new LiveLogicDM.NoteInfo(tapTime, trackIndex, longDuration, isLongHead, isLongTail, isSynchro, isSlide, slideNoteIconType, skillNoteType, noteEffect))
    {
    }

    /// <summary>Which note template (and pool) shows the note, 0 to 4.</summary>
    public int PrefabIndex { get; set; }

    public int TapTime { get; set; }

    public int TrackIndex { get; set; }

    public int LongDuration { get; set; }

    public bool IsLongHead { get; set; }

    public bool IsLongTail { get; set; }

    /// <summary>A long head or a plain long tail; a slide-ended tail is not counted.</summary>
    public bool IsLong => IsLongHead || IsLongTail;

    public bool IsSynchro { get; set; }

    public bool IsSlide { get; set; }

    public bool IsLongTailSlide { get; set; }

    public LiveSlideNoteIconType SlideNoteIconType { get; set; }

    public LiveSkillNoteType SkillNoteType { get; set; }

    public LiveNoteEffect NoteEffect { get; set; }

    /// <summary>The tap-time difference; negative when this note comes first.</summary>
    public int CompareTo(LiveLogicDM.INoteInfo? other) => other is null ? 1 : TapTime - other.TapTime;

    public bool Equals(NoteCommand? other) => other is not null && other.TapTime == TapTime && other.TrackIndex == TrackIndex;

    public override bool Equals(object? obj) => Equals(obj as NoteCommand);

    public override int GetHashCode() => TapTime ^ TrackIndex;

    public override string ToString() => $"note {TapTime} on lane {TrackIndex}";
}
