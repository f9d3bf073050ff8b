namespace Engine;

/// <summary>The count of the hierarchy's changes: what caches drawn from the scene's structure compare against.</summary>
public sealed partial class EngineLoop
{
    /// <summary>Changes whenever an object is activated, reparented or reordered, or a component is added, removed, enabled or destroyed, or a drawing setting of one changes.</summary>
    internal int HierarchyVersion { get; private set; }

    internal void NoteHierarchyChanged() => HierarchyVersion++;

    /// <summary>Counts the passes of canvases over their graphics; a change to what a canvas draws is stamped with the count of its time.</summary>
    internal int DrawEpoch { get; private set; }

    /// <summary>Starts a canvas's pass: changes stamped before it carry a smaller count than the one returned, changes after it this count or more.</summary>
    internal int BeginDrawPass() => ++DrawEpoch;
}
