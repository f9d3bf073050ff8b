using Engine;
using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>Writes the group alpha of the object's canvas group, when it has one and the alpha differs.</summary>
public class TweenAlphaTargetCanvasGroup(SceneObject sceneObject) : ITweenAlphaTarget
{
    private readonly ICanvasGroup? _canvasGroup = sceneObject.GetComponent<ICanvasGroup>();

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
