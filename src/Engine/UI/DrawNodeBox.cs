using System.Numerics;

namespace Engine.UI;

/// <summary>The box around what a node's subtree draws: this frame's, the children's while they are gathered, and the one last gathered with the placement it was gathered at.</summary>
internal struct DrawNodeBox
{
    public Rect Box;
    public bool HasBox;
    public (Rect Box, bool HasBox) Gathering;
    public bool Gathered;
    public Rect GatheredBox;
    public bool GatheredHasBox;
    public Matrix4x4 World;
    public int MeshVersion;
    public (Vector3 Min, Vector3 Max)? MeshBounds;

    // The pass it was gathered in, and whether no node below clipped on its own then; while gathering, whether one
    // below does, and whether one below is untried.
    public int GatheredAt;
    public bool PlainBelow;
    public bool MixedBelow;
    public bool UntriedBelow;
}
