using Engine;
using Engine.Bundles;

namespace Tolvane.View.LivePerformance;

/// <summary>The optional animated object behind the stage that the intro starts, through the controller it makes when it wakes.</summary>
public class BGEffectManager : Component
{
    /// <summary>The effect object id of the manager.</summary>
    public const string ObjectId = "BGEffectManager";

    /// <summary>The effect controller's template; authored.</summary>
    public SceneObjectTemplate? ControllerPrefab { get; set; }

    /// <summary>The controller made from <see cref="ControllerPrefab"/>; none without a template.</summary>
    public BGEffectController? Controller { get; private set; }

    public void SetEffectObject(SceneObjectTemplate effectObject) => Controller?.SetEffectObject(effectObject);

    public void Play() => Controller?.Play();

    public void Pause() => Controller?.Pause();

    public void Resume() => Controller?.Resume();

    public void Stop() => Controller?.Stop();

    /// <inheritdoc/>
    /// <exception cref="InvalidOperationException">The controller template has no effect controller on its top object.</exception>
    protected override void Awake()
    {
        if (ControllerPrefab is { } template)
        {
            Controller = template.Instantiate(Transform).GetComponent<BGEffectController>()
                ?? throw new InvalidOperationException($"The backdrop effect template '{template.Name}' has no {nameof(BGEffectController)} on its top object.");
        }
    }
}
