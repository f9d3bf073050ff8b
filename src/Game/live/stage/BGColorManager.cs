using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The stage backdrop's light colour: the intro's rise and the timeline's colour changes.</summary>
/// <remarks>The colour controller is not built yet: every operation does nothing.</remarks>
public class BGColorManager : Component
{
    /// <summary>The effect object id of the manager.</summary>
    public const string ObjectId = "BGColorManager";

    /// <summary>The colour controller the manager made; none before it has one.</summary>
    public BGColorController? Controller { get; set; }

    public void PlayBeforeLiveEffect(Color color)
    {
    }

    public void SetSprite(Sprite? sprite)
    {
    }

    /// <summary>A change to <paramref name="bgColor"/> over <paramref name="fadeTime"/> ms.</summary>
    public void Play(Color bgColor, int fadeTime)
    {
    }

    /// <summary>The light goes out.</summary>
    public void Stop()
    {
    }

    /// <summary>Does nothing: a running colour change goes on while the live is paused.</summary>
    public void Pause()
    {
    }

    /// <summary>Does nothing, as <see cref="Pause"/>.</summary>
    public void Resume()
    {
    }
}
