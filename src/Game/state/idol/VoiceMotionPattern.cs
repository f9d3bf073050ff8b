using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A motion pattern placed on a voice-motion's timeline.</summary>
public sealed class VoiceMotionPattern
{
    /// <exception cref="InvalidDataException">The pattern the row names has no row.</exception>
    public VoiceMotionPattern(VoiceMotionPatternMaster.Row row)
        : this(row?.MotionPatternId ?? throw new ArgumentNullException(nameof(row)), row.TimeMs, new MotionPattern(row.MotionPatternId))
    {
    }

    public VoiceMotionPattern(string id, int timeMs, MotionPattern motionPattern)
    {
        Id = id;
        Time = timeMs / 1000f;
        MotionPattern = motionPattern;
    }

    /// <summary>The motion pattern's id.</summary>
    public string Id { get; set; }

    /// <summary>Seconds from the start of the voice-motion.</summary>
    public float Time { get; set; }

    public MotionPattern MotionPattern { get; set; }
}
