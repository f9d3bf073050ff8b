/*
 * Recolours UI components through a tree of linked groups. Each group keeps its own effect in the
 * _current fields and the last one handed down in the _affect fields, and paints its component
 * snapshot from both. A setter stores a new effect only if it differs, applies the merged result
 * and hands it to the child groups, whose Affect does the same one level down until nothing
 * changes. Awake links the groups before it collects the snapshots, because each snapshot leaves
 * out the linked child groups.
 */
using Engine;
using Engine.UI;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>Recolours every colourable UI component of its hierarchy at once; nested groups merge the effect handed down to them.</summary>
/// <remarks>Main thread only. A group acts only when the requested effect differs from its current one.</remarks>
public partial class GraphicGroup : GraphicComponentGroup
{
    private readonly GraphicComponentInfo _graphicInfo = new();
    private readonly List<GraphicGroup> _children = [];
    private Color _currentColor = Color.White;
    private float _currentAlpha = 1f;
    private ColorStatus _colorStatus = ColorStatus.None;
    private Color _affectColor = Color.White;
    private float _affectAlpha = 1f;
    private ColorStatus _affectColorStatus = ColorStatus.None;
    private GraphicGroup? _parent;
    /// <summary>
    /// True only while the group above collects its snapshot, to keep this group's components out
    /// of it.
    /// </summary>
    private bool _isInvalid;

    /// <summary>The group neither receives nor merges the effect of the group above it.</summary>
    public bool IgnoreParentGroup { get; set; }

    public GraphicComponentInfo GraphicInfo => _graphicInfo;

    public override bool IsInvalid => _isInvalid;

    public override bool IsInvalidChildren => _isInvalid;

    /// <summary>The nearest group above; a destroyed one counts as none.</summary>
    protected GraphicGroup? Parent => _parent is { IsDestroyed: false } parent ? parent : null;

    protected IReadOnlyList<GraphicGroup> Children => _children;

    /// <summary>
    /// Evaluated on each read, so switching IgnoreParentGroup repaints nothing by itself; the new
    /// value counts from the next effect set or handed down.
    /// </summary>
    protected bool IsAffectParent => Parent is not null && !IgnoreParentGroup;

    public void SetColorMultiply(Color color, float alpha) => SetEffect(ColorStatus.Multiply, color, alpha);

    public void SetColorMultiply(Color color) => SetEffect(ColorStatus.Multiply, color, _currentAlpha);

    public void SetColorAdditive(Color color, float alpha) => SetEffect(ColorStatus.Additive, color, alpha);

    public void SetColorAdditive(Color color) => SetEffect(ColorStatus.Additive, color, _currentAlpha);

    /// <summary>Drops the group's own effect; it then shows what it inherits.</summary>
    public void ResetColor()
    {
        if (!IsDifference(ColorStatus.None, Color.White, _currentAlpha))
        {
            return;
        }

        (_currentColor, _currentAlpha, _colorStatus) = (Color.White, 1f, ColorStatus.None);
        if (IsAffectParent)
        {
            // A pass-through parent stores white and alpha 1 as its own effect, so the values to
            // inherit come from the group its search ends at. Under any other parent the _affect
            // fields already hold the last hand-down.
            if (Parent!._colorStatus == ColorStatus.Through)
            {
                var through = GetParentGroupNotThrough();
                _affectColorStatus = through?._colorStatus ?? ColorStatus.None;
                _affectColor = through?._currentColor ?? Color.White;
                _affectAlpha = through?._currentAlpha ?? 1f;
            }

            Apply(_affectColorStatus, _affectColor, _affectAlpha);
        }
        else
        {
            _graphicInfo.ResetColor();
        }

        // The children read this group's mode, by now None, so white and 1 clear what they had
        // taken from it.
        AffectColorToChildren(Color.White, 1f);
    }

    /// <summary>Makes the group pass-through: it shows and hands on the effect of the nearest group above that is not.</summary>
    public void SetThrough()
    {
        if (Parent is null || _colorStatus == ColorStatus.Through)
        {
            return;
        }

        (_currentColor, _currentAlpha, _colorStatus) = (Color.White, 1f, ColorStatus.Through);
        if (!IsAffectParent)
        {
            _graphicInfo.ResetColor();
            AffectColorToChildren(Color.White, 1f);
            return;
        }

        // The source group's _current fields hold only its own effect, so what it inherited is
        // merged in again here: own alpha 0.5 under inherited 0.8 gives 0.4.
        if (GetParentGroupNotThrough() is { } through)
        {
            _affectColorStatus = through._colorStatus;
            (_affectColor, _affectAlpha) = through.IsAffectParent
                ? (MergeColor(through._currentColor, through._affectColor, through._affectColorStatus), through._currentAlpha * through._affectAlpha)
                : (through._currentColor, through._currentAlpha);
        }
        else
        {
            (_affectColorStatus, _affectColor, _affectAlpha) = (ColorStatus.None, Color.White, 1f);
        }

        Apply(_affectColorStatus, _affectColor, _affectAlpha);
        AffectColorToChildren(_affectColor, _affectAlpha);
    }

    /// <summary>Makes every group below this one, at every depth, pass-through.</summary>
    public void SetThroughInChildren()
    {
        // Goes parents first, so when a deeper group searches upwards, the groups between are
        // already pass-through and are skipped unless they ignore their parent.
        foreach (var child in _children)
        {
            child.SetThrough();
            child.SetThroughInChildren();
        }
    }

    public void FindGraphicComponents() => FindGraphicComponents(this);

    /// <summary>Re-collects the snapshots of this group and of every group below it.</summary>
    public void FindGraphicComponentsInChildren()
    {
        foreach (var group in GetAllGroup(this))
        {
            FindGraphicComponents(group);
        }
    }

    /// <summary>Collects the group's snapshot with the hierarchies of its child groups excluded.</summary>
    protected static void FindGraphicComponents(GraphicGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        // Only direct children need the flag, as deeper groups lie inside their hierarchies.
        group._children.ForEach(child => child._isInvalid = true);
        group._graphicInfo.FindGraphicComponents(group.SceneObject, isValidOwn: true);
        group._children.ForEach(child => child._isInvalid = false);
    }

    /// <summary>The group followed by every group below it, depth first.</summary>
    protected static List<GraphicGroup> GetAllGroup(GraphicGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var all = new List<GraphicGroup> { group };
        foreach (var child in group._children)
        {
            all.AddRange(GetAllGroup(child));
        }

        return all;
    }

    /// <summary>Combines an own colour with an inherited one in the inherited mode.</summary>
    protected static Color MergeColor(Color src1, Color src2, ColorStatus status) => status switch
    {
        ColorStatus.Multiply => GraphicComponentInfo.ColorMultiply(src1, GraphicComponentInfo.ConvertMultiplyColor(src2)),
        ColorStatus.Additive => GraphicComponentInfo.ColorAdditive(src1, GraphicComponentInfo.ConvertAdditiveColor(src2)),
        _ => src1,
    };

    /// <summary>Receives the parent's effective colour and alpha.</summary>
    protected virtual void Affect(Color color, float alpha)
    {
        // The mode is not passed in but read from the parent, so a group must store its new
        // _colorStatus before it calls AffectColorToChildren.
        var status = Parent?._colorStatus ?? ColorStatus.None;
        if (status == ColorStatus.Through)
        {
            status = GetParentGroupNotThrough()?._colorStatus ?? ColorStatus.None;
        }

        if (!IsDifferenceAffect(status, color, alpha))
        {
            return;
        }

        (_affectColor, _affectAlpha, _affectColorStatus) = (color, alpha, status);
        var effective = MergeColor(_currentColor, color, status);
        // Alphas multiply down the tree: 0.5 here under 0.5 gives 0.25, and a child with its own
        // 0.5 then shows 0.125.
        var effectiveAlpha = _currentAlpha * _affectAlpha;
        // The colours were merged in the inherited mode, but the result is applied in the group's
        // own mode; None and Through show the inherited effect as received.
        switch (_colorStatus)
        {
            case ColorStatus.Additive:
                _graphicInfo.SetColorAdditive(effective, effectiveAlpha);
                break;
            case ColorStatus.Multiply:
                _graphicInfo.SetColorMultiply(effective, effectiveAlpha);
                break;
            default:
                Apply(status, _affectColor, _affectAlpha);
                break;
        }

        if (_colorStatus == ColorStatus.Through)
        {
            AffectColorToChildren(_affectColor, _affectAlpha);
        }
        else
        {
            AffectColorToChildren(effective, effectiveAlpha);
        }
    }

    protected virtual bool IsDifference(ColorStatus status, Color color, float alpha) =>
        status != _colorStatus || !SameColor(color, _currentColor) || alpha != _currentAlpha;

    protected virtual bool IsDifferenceAffect(ColorStatus status, Color color, float alpha) =>
        status != _affectColorStatus || !SameColor(color, _affectColor) || alpha != _affectAlpha;

    /// <summary>Finds the nearest group up the rectangle transforms and joins its children.</summary>
    protected virtual void SearchParentGroup()
    {
        // Starts above the group's own object and stops at the first transform that is not a
        // RectTransform, so a group beyond such an object is not found.
        for (var node = SceneObject.Parent; node is not null && node.Transform is RectTransform; node = node.Parent)
        {
            if (node.GetComponent<GraphicGroup>() is { } group)
            {
                _parent = group;
                // Adds without a duplicate check: Awake calls this only while _parent is null, or
                // the group would be listed and affected twice.
                group._children.Add(this);
                return;
            }
        }
    }

    protected virtual void AffectColorToChildren(Color color, float alpha)
    {
        // Walks a copy, so a group that joins or leaves meanwhile does not break the loop.
        foreach (var child in _children.ToArray())
        {
            if (!child.IgnoreParentGroup)
            {
                child.Affect(color, alpha);
            }
        }
    }

    /// <summary>The nearest group above that is not pass-through, or a pass-through one that ignores its own parent.</summary>
    protected GraphicGroup? GetParentGroupNotThrough()
    {
        // With A on Multiply, B and C pass-through below it and this group under C, the walk goes
        // C, B and returns A. If B ignores its parent, B itself is returned, so callers can still
        // receive the mode Through; without a parent the result is null.
        var group = Parent;
        while (group is { _colorStatus: ColorStatus.Through, IsAffectParent: true })
        {
            group = group.Parent;
        }

        return group;
    }

    protected override void Awake()
    {
        if (_parent is not null)
        {
            return;
        }

        SearchParentGroup();
        // A group that finds a parent collects nothing here; its snapshot is left to the Awake of
        // the topmost group or to a FindGraphicComponents call.
        if (_parent is not null)
        {
            return;
        }

        var groups = SceneObject.GetComponentsInChildren<GraphicGroup>(includeInactive: true);
        foreach (var group in groups)
        {
            if (group != this && group._parent is null)
            {
                group.SearchParentGroup();
            }
        }

        groups.ForEach(FindGraphicComponents);
    }

    /// <summary>
    /// The groups below keep their reference to this one, and Parent reads it as none once it is
    /// destroyed.
    /// </summary>
    protected override void OnDestroy() => Parent?._children.Remove(this);

    private static bool SameColor(Color a, Color b)
    {
        // A squared distance of 1e-10 is a distance of 0.00001: one channel off by 1/255 squares
        // to about 0.000015 and counts as a change.
        var (r, g, bl, al) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return (r * r) + (g * g) + (bl * bl) + (al * al) < 1e-10f;
    }

    private void SetEffect(ColorStatus status, Color color, float alpha)
    {
        if (!IsDifference(status, color, alpha))
        {
            return;
        }

        (_currentColor, _currentAlpha, _colorStatus) = (color, alpha, status);
        // Merges with the last hand-down kept in the _affect fields, so the groups above need not
        // be asked again.
        var (effective, effectiveAlpha) = IsAffectParent
            ? (MergeColor(color, _affectColor, _affectColorStatus), _currentAlpha * _affectAlpha)
            : (color, _currentAlpha);
        Apply(status, effective, effectiveAlpha);
        AffectColorToChildren(effective, effectiveAlpha);
    }

    private void Apply(ColorStatus status, Color color, float alpha)
    {
        switch (status)
        {
            case ColorStatus.Multiply:
                _graphicInfo.SetColorMultiply(color, alpha);
                break;
            case ColorStatus.Additive:
                _graphicInfo.SetColorAdditive(color, alpha);
                break;
            // Takes None, and also Through when the search upwards ended at a pass-through group
            // that ignores its parent.
            default:
                _graphicInfo.ResetColor();
                break;
        }
    }
}
