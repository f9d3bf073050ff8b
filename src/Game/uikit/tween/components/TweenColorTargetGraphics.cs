using Engine;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>Writes the colour of every graphic of the object's hierarchy, its own included.</summary>
public sealed class TweenColorTargetGraphics : ITweenColorTarget
{
    private readonly GraphicComponentInfo _info = new();

    public TweenColorTargetGraphics(SceneObject sceneObject)
    {
        _info.FindGraphicComponents(sceneObject, true);
    }

    /// <inheritdoc/>
    public Color Color
    {
        set => _info.SetColor(value);
    }
}
