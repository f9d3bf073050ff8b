namespace Sulvex.NovelKit;

/// <summary>The silent default: voices end at once and never reach a marker.</summary>
public class AdvSoundManager : IAdvSoundManager
{
    public virtual void Post(string sound)
    {
    }

    public virtual void Post(string sound, Action endCallbak, Action markerCallback)
    {
        ArgumentNullException.ThrowIfNull(endCallbak);
        endCallbak();
    }

    public virtual void StopVoice()
    {
    }
}
