using Engine.UI;
using Engine;

namespace Sulvex.Components;

/// <summary>Writes the group alpha of the object's canvas group, when it has one and the alpha differs.</summary>
public class TweenAlphaTargetCanvasGroup(SceneObject sceneObject) : ITweenAlphaTarget
{
    private readonly CanvasGroup? _canvasGroup = sceneObject.GetComponent<CanvasGroup>();

    /// <inheritdoc/>
    public float Alpha
    {
        set
        {
            if (_canvasGroup is not null && _canvasGroup.Alpha != value)
            {
                _canvasGroup.Alpha = value;
            }
        }
    }
}
