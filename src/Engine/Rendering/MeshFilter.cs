namespace Engine.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    // A copy of the component makes its own copy again.
    [NonSerialized]
    private bool _ownsMesh;
    private Mesh? _sharedMesh;

    /// <summary>The mesh as set, shared with whatever else uses it.</summary>
    public Mesh? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            _ownsMesh = false;
        }
    }

    /// <summary>The filter's own copy of its mesh (an empty one without a mesh), made on first use; setting one makes it the shared mesh.</summary>
    public Mesh Mesh
    {
        get
        {
            if (_ownsMesh && _sharedMesh is { } own)
            {
                return own;
            }

            var copy = _sharedMesh is null ? new Mesh() : new Mesh(_sharedMesh) { Name = _sharedMesh.Name + " (Instance)" };
            _sharedMesh = copy;
            _ownsMesh = true;
            return copy;
        }

        set => SharedMesh = value;
    }
}
