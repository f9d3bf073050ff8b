using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>The outcome of one judged note.</summary>
public readonly record struct NoteResult
{
    public NoteResult(int timeLag, LiveTapAccuracy accuracy)
        : this(timeLag, accuracy, false, AccuracyCause.Tap)
    {
    }

    public NoteResult(int timeLag, LiveTapAccuracy accuracy, bool modified)
        : this(timeLag, accuracy, modified, AccuracyCause.Tap)
    {
    }

    public NoteResult(int timeLag, LiveTapAccuracy accuracy, bool modified, AccuracyCause cause)
    {
        TimeLag = timeLag;
        Accuracy = accuracy;
        Modified = modified;
        Cause = cause;
    }

    /// <summary>Why a note got its accuracy.</summary>
    public enum AccuracyCause
    {
        /// <summary>Judged on its own.</summary>
        Tap = 0,

        /// <summary>A plain long tail failed because its head was judged OK or miss.</summary>
        LongHeadFail = 1,

        /// <summary>The hold part of a slide-ended tail settled as failed while its slide part is still open.</summary>
        LongTailSlideCutCombo = 2,
    }

    /// <summary>Milliseconds: positive when hit late, negative when early; 0 for a note lost or failed with its head.</summary>
    public int TimeLag { get; }

    public LiveTapAccuracy Accuracy { get; }

    /// <summary>A skill changed the accuracy.</summary>
    public bool Modified { get; }

    public AccuracyCause Cause { get; }
}
