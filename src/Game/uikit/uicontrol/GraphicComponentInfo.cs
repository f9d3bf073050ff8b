using Engine;
using Sulvex.Components;
using Sulvex.Tween;

namespace Sulvex.UIControl;

/// <summary>A colour snapshot of the graphics of a UI hierarchy, through which the whole hierarchy is recoloured.</summary>
public sealed class GraphicComponentInfo
{
    private readonly List<Entry> _entries = [];

    /// <summary>Records every graphic under <paramref name="target"/>, inactive ones included, and the target's own when asked.</summary>
    public void FindGraphicComponents(SceneObject target, bool isValidOwn)
    {
        ArgumentNullException.ThrowIfNull(target);
        _entries.Clear();
        if (isValidOwn)
        {
            Collect(target, excluded: false);
        }
        else
        {
            CollectChildren(target, ExcludesChildren(target));
        }
    }

    /// <summary>Sets the colour of every valid graphic still alive; alpha-invalid ones keep their alpha.</summary>
    public void SetColor(Color color)
    {
        foreach (var entry in _entries)
        {
            if (entry.IsInvalid || entry.Graphic is Component { IsDestroyed: true })
            {
                continue;
            }

            entry.Graphic.Color = entry.IsAlphaInvalid ? color with { A = entry.Graphic.Color.A } : color;
        }
    }

    private static bool ExcludesChildren(SceneObject sceneObject) =>
        sceneObject.GetComponents<GraphicComponentGroup>().Any(group => group.IsInvalidChildren);

    private void Collect(SceneObject sceneObject, bool excluded)
    {
        var groups = sceneObject.GetComponents<GraphicComponentGroup>();
        var invalid = excluded || groups.Any(group => group.IsInvalid);
        var alphaInvalid = groups.Any(group => group.IsInvalidControlAlpha);
        foreach (var graphic in sceneObject.GetComponents<IUIGraphic>())
        {
            _entries.Add(new Entry(graphic, invalid, alphaInvalid));
        }

        CollectChildren(sceneObject, excluded || groups.Any(group => group.IsInvalidChildren));
    }

    private void CollectChildren(SceneObject sceneObject, bool excluded)
    {
        foreach (var child in sceneObject.Children)
        {
            Collect(child, excluded);
        }
    }

    private sealed record Entry(IUIGraphic Graphic, bool IsInvalid, bool IsAlphaInvalid);
}
