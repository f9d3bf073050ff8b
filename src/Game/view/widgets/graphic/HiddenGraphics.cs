using UiGraphic = Engine.UI.Graphic;

namespace Tolvane.View.Graphic;

/// <summary>Hides the graphics of a subtree from drawing and from pointer hits, as scaling the subtree flat would, without changing the hierarchy.</summary>
/// <remarks>
/// Main thread only. A flat scale, a deactivation or a canvas group is a change of the hierarchy, which makes the canvas
/// walk its whole tree again; leaving each graphic out of drawing and hits is a change of those graphics alone. The
/// graphics are the subtree's as it stands when made; while hidden, their raycast flags are held and given back on show.
/// </remarks>
internal sealed class HiddenGraphics
{
    private readonly UiGraphic[] _graphics;
    private readonly bool[] _raycastTargets;

    public HiddenGraphics(Engine.Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Root = root;
        _graphics = [.. root.SceneObject.GetComponentsInChildren<UiGraphic>(includeInactive: true)];
        _raycastTargets = new bool[_graphics.Length];
    }

    public Engine.Transform Root { get; }

    public bool IsHidden { get; private set; }

    /// <summary>Hides or shows the graphics; a call that changes nothing does nothing.</summary>
    public void SetHidden(bool hidden)
    {
        if (hidden == IsHidden)
        {
            return;
        }

        IsHidden = hidden;
        for (var i = 0; i < _graphics.Length; i++)
        {
            var graphic = _graphics[i];
            if (graphic.IsDestroyed)
            {
                continue;
            }

            if (hidden)
            {
                _raycastTargets[i] = graphic.RaycastTarget;
            }

            graphic.Cull = hidden;
            graphic.RaycastTarget = !hidden && _raycastTargets[i];
        }
    }
}
