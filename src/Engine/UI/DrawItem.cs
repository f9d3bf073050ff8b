using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>One graphic as a frame draws it: where it is on the screen and what the groups and masks above it do to it.</summary>
/// <remarks>Kept from frame to frame; a move rewrites only the placement (<see cref="World"/> and the clips) in place.</remarks>
/// <param name="Graphic">The graphic.</param>
/// <param name="World">Its local-to-screen matrix.</param>
/// <param name="Alpha">The groups' opacity.</param>
/// <param name="Clip">The clip of the rectangle masks above it.</param>
/// <param name="HitClip">Where raycasts may hit it: the clip of the rectangle masks and masks above it.</param>
/// <param name="BlocksRaycasts">Whether the groups let it block raycasts.</param>
/// <param name="Canvas">The canvas drawn by itself that holds it.</param>
/// <param name="Target">The camera's target, or none for the screen.</param>
/// <param name="MaskDepth">How many masks enclose it; a mask's own push and pop count itself.</param>
/// <param name="Step">Whether it draws, or pushes or pops a mask's shape.</param>
/// <param name="Hidden">Whether it only writes the stencil (a mask that hides its graphic).</param>
internal record struct DrawItem(
    Graphic Graphic,
    Matrix4x4 World,
    float Alpha,
    Rect? Clip,
    Rect? HitClip,
    bool BlocksRaycasts,
    Canvas Canvas,
    RenderTexture? Target,
    int MaskDepth = 0,
    MaskStep Step = MaskStep.None,
    bool Hidden = false)
{
    /// <summary>The screen box around the mesh placed by <see cref="World"/>, for the mesh version <see cref="MeshVersion"/>.</summary>
    /// <remarks>Kept without the translation, so that a move that keeps the turn and scale carries it along unwritten.</remarks>
    public readonly Rect Box => PlacementMath.Placed(BoxCentre, BoxReach, World);

    /// <summary>The centre of <see cref="Box"/> as the placement's rows but the translation place it.</summary>
    public Vector2 BoxCentre;

    /// <summary>The half extents of <see cref="Box"/>.</summary>
    public Vector2 BoxReach;

    /// <summary>The mesh version <see cref="Box"/> was found for, or none when the item turned or scaled since and its box waits to be found again.</summary>
    public int MeshVersion;

    /// <summary>Whether the whole subtree holding it lies outside where it may draw, so that it was not placed this frame.</summary>
    public bool OutOfSight;

    /// <summary>Past the last item of a subtree out of sight that begins here, when nothing the frame writes to its graphics changed since the last one; 0 otherwise.</summary>
    public int QuietEnd;

    /// <summary>How many items of that subtree take a place in the drawing order (all but the masks' pops).</summary>
    public int QuietDrawn;
}
