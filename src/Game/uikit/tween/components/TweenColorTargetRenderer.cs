using Engine;
using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>Writes the main colour of the object's renderer material, when it has one and the value differs.</summary>
public sealed class TweenColorTargetRenderer(SceneObject sceneObject) : ITweenColorTarget, ITweenAlphaTarget
{
    private readonly IMaterialRenderer? _renderer = sceneObject.GetComponent<IMaterialRenderer>();

    /// <inheritdoc/>
    public Color Color
    {
        set
        {
            if (_renderer is not null && _renderer.MaterialColor != value)
            {
                _renderer.MaterialColor = value;
            }
        }
    }

    /// <inheritdoc/>
    public float Alpha
    {
        set
        {
            if (_renderer is not null && _renderer.MaterialColor.A != value)
            {
                _renderer.MaterialColor = _renderer.MaterialColor with { A = value };
            }
        }
    }
}
