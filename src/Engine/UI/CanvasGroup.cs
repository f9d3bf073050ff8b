namespace Engine.UI;

/// <summary>Fades, disables or lets raycasts through a whole subtree of a canvas.</summary>
/// <remarks>Groups combine down the hierarchy: alpha multiplies, the flags must all be on, until a group ignores its parents.</remarks>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    // Not copied by an instantiation: the copy finds its own loop's canvases.
    [NonSerialized]
    private CanvasSystem? _system;

    /// <summary>Multiplies the alpha of every graphic below; clamped to 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => Change(ref _alpha, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether controls below accept input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by raycasts; off lets hits through to what lies beneath.</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => Change(ref _blocksRaycasts, value);
    }

    /// <summary>Whether groups further up are not combined with this one.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => Change(ref _ignoreParentGroups, value);
    }

    internal override DrawRole DrawRole => DrawRole.Group;

    /// <summary>The draw epoch in which the loop's <see cref="GroupChangeLog"/> last noted a change of the group.</summary>
    [field: NonSerialized]
    internal int NotedAt { get; set; } = -1;

    /// <summary>Whether the groups on and above the object let controls there accept input.</summary>
    public static bool AllowsInteraction(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        for (var node = sceneObject; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is CanvasGroup group && group.IsActiveAndEnabled)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }

    // What a group gives the graphics below is kept with the canvas's drawing; a change of it changes only their
    // colours and hits, so the canvases take it from the log rather than walking their trees again.
    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            if (SceneObject is { } node)
            {
                (_system ??= CanvasSystem.Of(node.Loop)).Groups.Note(this, node.Loop.DrawEpoch);
            }
        }
    }
}
