using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The graphics of one canvas that draws on its own, in drawing order, kept from frame to frame: the tree is walked
/// again (<see cref="DrawWalk"/>) only after its hierarchy changed or when it draws onto another target; otherwise
/// only what moved or changed is placed again (<see cref="DrawPlacement"/>), and what a group's change gives the kept
/// items is taken in place (<see cref="GroupChangePass"/>).
/// </summary>
internal sealed class RetainedDrawList
{
    private readonly Canvas _canvas;
    private readonly DrawSlots _slots = new();
    private readonly DrawWalk _walk;
    private readonly DrawPlacement _placement;
    private readonly GroupChangePass _groups;
    private bool _walked;
    private int _walkedVersion;
    private RenderTexture? _walkedTarget;
    private Matrix4x4 _parentWorld;

    public RetainedDrawList(Canvas canvas)
    {
        _canvas = canvas;
        _walk = new DrawWalk(canvas, _slots);
        _placement = new DrawPlacement(canvas, _slots);
        _groups = new GroupChangePass(canvas);
    }

    /// <summary>The items as <see cref="Items(RenderTexture?, Sight?)"/> last placed them.</summary>
    public ReadOnlySpan<DrawItem> LastItems => _slots.Items;

    /// <summary>How many still subtrees the last placement moved as a whole.</summary>
    internal int LastShifted => _placement.LastShifted;

    /// <summary>Whether the last placement went straight to the graphics that refilled, found from the loop's log of refills.</summary>
    internal bool LastRefillsOnly => _placement.LastRefillsOnly;

    /// <summary>How many nodes the last placement placed or gathered one by one.</summary>
    internal int LastReached => _placement.LastReached;

    /// <summary>Whether any item of the last walk pushes a mask's shape onto the stencil.</summary>
    public bool PushesMask => _walk.PushesMask;

    /// <summary>The canvas's graphics, its tree depth first, as drawn onto <paramref name="target"/> (none for the screen), every one placed.</summary>
    /// <returns>The items, placed for this frame; valid until the next call.</returns>
    public ReadOnlySpan<DrawItem> Items(RenderTexture? target) => Items(target, null);

    /// <summary>The canvas's graphics as drawn onto <paramref name="target"/> where <paramref name="sight"/> bounds what can show.</summary>
    /// <returns>The items, placed for this frame but those marked <see cref="DrawItem.OutOfSight"/>; valid until the next call.</returns>
    public ReadOnlySpan<DrawItem> Items(RenderTexture? target, Sight? sight)
    {
        var node = _canvas.SceneObject;
        var version = node.Loop.HierarchyVersion;
        var parentWorld = node.Parent?.Transform.LocalToWorldMatrix ?? Matrix4x4.Identity;
        var walk = !_walked || _walkedVersion != version || !ReferenceEquals(_walkedTarget, target);
        var carried = walk && _walked && ReferenceEquals(_walkedTarget, target);

        // Before a walk over the one before too: a subtree it takes whole is taken as kept.
        if (_walked && (!walk || carried))
        {
            _groups.Run(_slots.Nodes, _slots.Items, _placement.Since);
        }

        if (walk)
        {
            _walk.Run(target, carried, _placement.Since);
            (_walked, _walkedVersion, _walkedTarget) = (true, version, target);
        }

        // After a walk no subtree is passed over unvisited: its nodes and items are new, though most hold what they kept.
        _placement.Run(parentWorld, everything: (walk && !carried) || parentWorld != _parentWorld, keep: !walk, sight);
        _parentWorld = parentWorld;
        return _slots.Items;
    }

    /// <summary>Drops what the walks kept, so that the next one walks and places the whole canvas anew.</summary>
    internal void Forget() => _walked = false;

    /// <summary>The screen box around a local box placed by a matrix.</summary>
    internal static Rect ScreenBox((Vector3 Min, Vector3 Max) local, in Matrix4x4 world) => PlacementMath.ScreenBox(local, world);

    /// <summary>The translation of a placement whose local matrix's last row is <paramref name="position"/> under <paramref name="parent"/>, bit for bit as the full product sums it.</summary>
    internal static Vector3 Moved(Vector3 position, in Matrix4x4 parent) => PlacementMath.Moved(position, parent);
}
