using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tolvane.Extends;

/// <summary>A mask whose graphic and whose children's default-material graphics draw with a reverse material, so the children show outside the mask's shape.</summary>
/// <remarks>
/// The reverse material is an inverted stencil test (its stencil comparison not-equal), which the canvas gives the
/// mask's depth as reference. Graphics with a material of their own are neither changed nor restored.
/// </remarks>
public sealed class ReverseMask : Mask
{
    /// <summary>The name of the material that is swapped: the canvas default.</summary>
    public const string ReplaceTargetMaterialName = "Default UI Material";

    private readonly List<Engine.UI.Graphic> _targetList = [];
    private Material? _reverseMaterial;

    /// <summary>The graphics now drawn with the reverse material.</summary>
    public IReadOnlyList<Engine.UI.Graphic> Targets => _targetList;

    /// <summary>Stores the reverse material and applies it from the mask's own object downwards.</summary>
    public void SetReverseMaterial(Material? material)
    {
        _reverseMaterial = material;
        SetReverseMaterial(SceneObject);
    }

    /// <summary>Gives the default-material graphics of an object and of everything below it the reverse material; nothing without one.</summary>
    public void SetReverseMaterial(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (_reverseMaterial is null)
        {
            return;
        }

        if (DefaultGraphicOf(parent) is { } own)
        {
            Reverse(own);
            if (Graphic is { } maskGraphic)
            {
                Reverse(maskGraphic);
            }
        }

        foreach (var child in parent.Children)
        {
            if (DefaultGraphicOf(child) is { } graphic)
            {
                Reverse(graphic);
            }

            SetReverseMaterial(child);
        }
    }

    /// <summary>Gives every graphic swapped, where it still exists, the canvas default material back.</summary>
    public void RemoveReverseMaterial()
    {
        foreach (var graphic in _targetList)
        {
            if (!graphic.IsDestroyed)
            {
                graphic.Material = Engine.UI.Graphic.DefaultMaterial;
            }
        }

        _targetList.Clear();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        SetReverseMaterial(SceneObject);
        base.OnEnable();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        RemoveReverseMaterial();
        base.OnDisable();
    }

    private static Engine.UI.Graphic? DefaultGraphicOf(SceneObject node) =>
        node.GetComponent<Engine.UI.Graphic>() is { } graphic && graphic.Material.Name == ReplaceTargetMaterialName ? graphic : null;

    private void Reverse(Engine.UI.Graphic graphic)
    {
        graphic.Material = _reverseMaterial!;
        _targetList.Add(graphic);
    }
}
