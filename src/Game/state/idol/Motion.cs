using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One clip of a motion pattern: when it starts, how it fades in and which layer it drives.</summary>
public class Motion
{
    public Motion(MotionMaster.Row row)
        : this(row?.OrderNo ?? throw new ArgumentNullException(nameof(row)), row.TimeMs, row.FadeTimeMs, row.Path, row.IsLoop, row.IsFitPrevious, row.Type)
    {
    }

    /// <summary>A motion with its times in milliseconds.</summary>
    public Motion(int order, int timeMs, int fadeTimeMs, string path, bool isLoop, bool isFitPrevious, MotionType type)
        : this(order, timeMs / 1000f, fadeTimeMs / 1000f, path, isLoop, isFitPrevious, type)
    {
    }

    /// <summary>A motion with its times in seconds, for clips the motion table does not hold.</summary>
    public Motion(int order, float time, float fadeTime, string path, bool isLoop, bool isFitPrevious, MotionType type)
    {
        Order = order;
        Time = time;
        FadeTime = fadeTime;
        Path = path;
        IsLoop = isLoop;
        IsFitPrevious = isFitPrevious;
        Type = type;
    }

    /// <summary>The position inside the pattern.</summary>
    public int Order { get; set; }

    /// <summary>Seconds from the start of the pattern.</summary>
    public float Time { get; set; }

    /// <summary>Seconds of cross-fade into this clip.</summary>
    public float FadeTime { get; set; }

    /// <summary>The clip's asset path; also the key of the loaded clip.</summary>
    public string Path { get; set; }

    public bool IsLoop { get; set; }

    /// <summary>Whether the clip starts when the previous clip of its layer ends instead of at <see cref="Time"/>.</summary>
    public bool IsFitPrevious { get; set; }

    public MotionType Type { get; set; }
}
