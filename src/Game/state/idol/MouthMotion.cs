using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A mouth clip that may keep the voice from driving the mouth.</summary>
public sealed class MouthMotion(int order, float time, float fadeTime, string path, bool isLoop, bool isFitPrevious, MotionType type, bool ignoreLipSync)
    : Motion(order, time, fadeTime, path, isLoop, isFitPrevious, type)
{
    /// <summary>Whether the voice leaves the mouth alone while this clip plays.</summary>
    public bool IgnoreLipSync { get; set; } = ignoreLipSync;
}
