namespace Tolvane;

/// <summary>What lip sync reads of an idol's voice channel: whether it plays and how loud it is.</summary>
public interface IIdolVoiceOutput
{
    /// <summary>Whether the idol's channel plays.</summary>
    bool IsPlaying(string idolName);

    /// <summary>The loudness of the idol's channel on the scale of the lip-sync thresholds.</summary>
    float GetSpectureLevel0(string idolName);
}
