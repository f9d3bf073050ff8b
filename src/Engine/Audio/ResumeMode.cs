namespace Engine.Audio;

/// <summary>Which playbacks a resume applies to.</summary>
public enum ResumeMode
{
    AllPlayback,
    PausedPlayback,
    PreparedPlayback,
}
