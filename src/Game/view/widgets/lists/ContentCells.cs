using Engine;
using Engine.UI;

namespace Tolvane.Extends;

/// <summary>Puts made cell objects under a list's content.</summary>
public static class ContentCells
{
    /// <summary>Moves the cell object under the content, keeping its local values, and answers its rectangle.</summary>
    /// <exception cref="InvalidOperationException">The object has no rectangle transform.</exception>
    public static RectTransform PutUnder(RectTransform content, SceneObject cellObject, string viewName)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(cellObject);
        var transform = cellObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"[{viewName}] {cellObject.Name} is not acceptable: it has no RectTransform.");
        transform.SetParent(content, false);
        return transform;
    }
}
