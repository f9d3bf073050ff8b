using Engine;
using Engine.Bundles;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The stage backdrop's light colour: the intro's rise and the timeline's colour changes, through the controller it makes when it wakes.</summary>
public class BGColorManager : Component
{
    /// <summary>The effect object id of the manager.</summary>
    public const string ObjectId = "BGColorManager";

    /// <summary>The colour controller's template; authored.</summary>
    public SceneObjectTemplate? ControllerPrefab { get; set; }

    /// <summary>The colour controller made from <see cref="ControllerPrefab"/>; none without a template.</summary>
    public BGColorController? Controller { get; private set; }

    public void PlayBeforeLiveEffect(Color color) => Controller?.PlayBeforeLiveEffect(color);

    public void SetSprite(Sprite? sprite) => Controller?.SetSprite(sprite);

    /// <summary>A change to <paramref name="bgColor"/> over <paramref name="fadeTime"/> ms.</summary>
    public void Play(Color bgColor, int fadeTime) => Controller?.SetBgColor(bgColor, fadeTime);

    /// <summary>The light goes out through a hue change of the default time.</summary>
    public void Stop() => Controller?.SetBgColor(Color.Clear, 0);

    /// <summary>Does nothing: a running colour change goes on while the live is paused.</summary>
    public void Pause()
    {
    }

    /// <summary>Does nothing, as <see cref="Pause"/>.</summary>
    public void Resume()
    {
    }

    /// <inheritdoc/>
    /// <exception cref="InvalidOperationException">The controller template has no colour controller on its top object.</exception>
    protected override void Awake()
    {
        if (ControllerPrefab is { } template)
        {
            Controller = template.Instantiate(Transform).GetComponent<BGColorController>()
                ?? throw new InvalidOperationException($"The backdrop colour template '{template.Name}' has no {nameof(BGColorController)} on its top object.");
        }
    }
}
