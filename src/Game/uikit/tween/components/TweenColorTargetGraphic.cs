using Engine.UI;
using Engine;

namespace Sulvex.Components;

/// <summary>Writes the colour or the alpha of the object's UI graphic, when it has one.</summary>
public sealed class TweenColorTargetGraphic(SceneObject sceneObject) : ITweenColorTarget, ITweenAlphaTarget
{
    private readonly Graphic? _graphic = sceneObject.GetComponent<Graphic>();

    /// <inheritdoc/>
    public Color Color
    {
        set
        {
            if (_graphic is not null)
            {
                _graphic.Color = value;
            }
        }
    }

    /// <inheritdoc/>
    public float Alpha
    {
        set
        {
            if (_graphic is not null && _graphic.Color.A != value)
            {
                _graphic.Color = _graphic.Color with { A = value };
            }
        }
    }
}
