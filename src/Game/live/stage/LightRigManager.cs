using Engine;
using Engine.Bundles;

namespace Tolvane.View.LivePerformance;

/// <summary>What the spot and laser managers share: one rig per category, made from the manager's rig templates when it wakes.</summary>
/// <remarks>Main thread only. A category without a rig (no template in its slot, or none in the map) is played, paused and stopped as nothing.</remarks>
public abstract class LightRigManager<TCategory, TController> : Component
    where TCategory : struct, Enum
    where TController : LightRigController
{
    private TController?[] _controllers = [];

    /// <summary>The rig templates, indexed like the categories' rigs; an empty slot leaves that rig out.</summary>
    public SceneObjectTemplate?[] PresetPrefabs { get; set; } = [];

    /// <summary>The rigs by index; a slot may be empty.</summary>
    public IReadOnlyList<TController?> Controllers => _controllers;

    /// <summary>False at creation; the rigs neither set nor read it.</summary>
    public bool Loaded { get; set; }

    /// <summary>The rig of the category, or none.</summary>
    public TController? GetController(TCategory category) =>
        IndexOf(category) is { } index && index < _controllers.Length ? _controllers[index] : null;

    public void Pause(TCategory category) => GetController(category)?.Pause();

    public void Resume(TCategory category) => GetController(category)?.Resume();

    /// <summary>Fades the rig out over <paramref name="fadeOutTime"/> ms; 0 stops it at once.</summary>
    public void Stop(TCategory category, int fadeOutTime) => GetController(category)?.Stop(fadeOutTime);

    /// <summary>The category's rig index, or none.</summary>
    protected abstract int? IndexOf(TCategory category);

    /// <inheritdoc/>
    protected override void Awake() => CreateLightInstance();

    /// <exception cref="InvalidOperationException">A rig template has no rig on its top object.</exception>
    private void CreateLightInstance()
    {
        _controllers = new TController?[PresetPrefabs.Length];
        for (var i = 0; i < PresetPrefabs.Length; i++)
        {
            if (PresetPrefabs[i] is not { } template)
            {
                continue;
            }

            var rig = template.Instantiate(Transform);
            var controller = rig.GetComponent<TController>()
                ?? throw new InvalidOperationException($"The light rig template '{template.Name}' has no {typeof(TController).Name} on its top object.");
            controller.Setup();
            _controllers[i] = controller;
        }
    }
}
