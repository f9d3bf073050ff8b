using Engine;
using Engine.Events;

namespace Sulvex.Components;

/// <summary>A second, private pointer processing in which only imitation targets can be hit, under pointer ids shifted by <see cref="ShiftId"/>.</summary>
/// <remarks>Placed on the event system's object. One touch thus acts on the control beneath and on the target above it.</remarks>
public sealed class ImitateInputModule : Component
{
    /// <summary>Added to every pointer id of the imitation, keeping its pointers apart from the ordinary ones.</summary>
    public static readonly int ShiftId = 100;

    private PointerModule? _module;

    protected override void Update()
    {
        if (GetComponent<EventSystem>() is not { } eventSystem)
        {
            return;
        }

        var manager = ImitateInputTargetManager.Instance;
        _module ??= new PointerModule(eventSystem, ShiftId, static hit => ImitateInputTargetManager.Instance.IsValidTarget(hit.SceneObject));
        manager.ChangeValidate(true);
        try
        {
            _module.Process();
        }
        finally
        {
            manager.ChangeValidate(false);
        }
    }

    protected override void OnDisable() => _module?.ReleaseAll();
}
