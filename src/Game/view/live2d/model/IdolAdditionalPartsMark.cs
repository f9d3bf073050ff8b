using System.Numerics;
using Engine.CharacterModels;

namespace Tolvane.Cubism.Extends;

/// <summary>The invisible drawable an extra part follows: its centre and its size against its size at set-up.</summary>
public sealed class IdolAdditionalPartsMark : IdolRenderer
{
    private float _defaultSizeX;
    private float _defaultSizeY;
    private Vector3 _scale = Vector3.One;

    /// <summary>The mark's drawable id.</summary>
    public string MeshId { get; private set; } = string.Empty;

    /// <summary>The mark's rank by draw order among the model's marks, from 1.</summary>
    public int MarkOrder { get; set; }

    /// <summary>The centre of the mark's mesh, or zero without one.</summary>
    public Vector3 MarkPosition => Mesh is null ? Vector3.Zero : Mesh.Bounds.Center;

    /// <summary>The mark's size against its size at set-up.</summary>
    public Vector3 MarkScale => _scale;

    public void Setup(IdolDrawable drawable, string meshId)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        MeshId = meshId;
        Drawable = drawable;
        Mesh = CreateMesh();
        var size = Mesh.Bounds.Size;
        (_defaultSizeX, _defaultSizeY) = (size.X, size.Y);
        _scale = Vector3.One;
    }

    /// <inheritdoc/>
    public override void OnUpdate(DrawableRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!record.AnythingChanged)
        {
            return;
        }

        if (record.VertexPositionsChanged)
        {
            Mesh.SetVertices(record.VertexPositions);
            Mesh.RecalculateBounds();
        }

        if (_defaultSizeX == 0f || _defaultSizeY == 0f)
        {
            _scale = Vector3.Zero;
            return;
        }

        var size = Mesh.Bounds.Size;
        _scale = new Vector3(size.X / _defaultSizeX, size.Y / _defaultSizeY, _scale.Z);
    }
}
