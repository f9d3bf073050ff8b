using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>Gives its object's mesh filter a unit quad on creation, for stage pictures authored in templates, which hold no meshes.</summary>
public sealed class StageQuad : Component
{
    /// <inheritdoc/>
    protected override void Awake()
    {
        if (GetComponent<MeshFilter>() is { SharedMesh: null } filter)
        {
            filter.SharedMesh = Mesh.CreateQuad();
        }
    }
}
