namespace Engine;

/// <summary>The count of the hierarchy's changes: what caches drawn from the scene's structure compare against.</summary>
public sealed partial class EngineLoop
{
    /// <summary>Changes whenever an object is activated, reparented or reordered, or a component is added, removed, enabled or destroyed, or a drawing setting of one changes.</summary>
    internal int HierarchyVersion { get; private set; }

    internal void NoteHierarchyChanged() => HierarchyVersion++;
}
