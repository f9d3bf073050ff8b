namespace Sulvex.NovelKit;

/// <summary>The host's sound and voice output.</summary>
public interface IAdvSoundManager
{
    /// <summary>Plays a sound or music cue named by the script.</summary>
    void Post(string sound);

    /// <summary>Plays a voice; calls <paramref name="endCallbak"/> once when it ends (at once when it cannot play) and <paramref name="markerCallback"/> at its marker.</summary>
    void Post(string sound, Action endCallbak, Action markerCallback);

    void StopVoice();
}
