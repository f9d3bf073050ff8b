using System.Numerics;

namespace Engine.UI;

/// <summary>Draws a shifted, tinted copy of the graphic's mesh behind it.</summary>
public class Shadow : Component, IMeshModifier
{
    private Color _effectColor = new(0f, 0f, 0f, 0.5f);
    private Vector2 _effectDistance = new(1f, -1f);
    private bool _useGraphicAlpha = true;

    public Color EffectColor
    {
        get => _effectColor;
        set => Change(ref _effectColor, value);
    }

    /// <summary>How far the copy is shifted, in local units (x right, y up).</summary>
    public Vector2 EffectDistance
    {
        get => _effectDistance;
        set => Change(ref _effectDistance, value);
    }

    /// <summary>Whether the copy's alpha is the effect alpha times the vertex alpha, rather than the effect alpha alone.</summary>
    public bool UseGraphicAlpha
    {
        get => _useGraphicAlpha;
        set => Change(ref _useGraphicAlpha, value);
    }

    /// <inheritdoc/>
    public virtual void ModifyMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        AddCopies(mesh, [_effectDistance]);
    }

    /// <summary>Adds one tinted copy of the mesh behind it per shift, in order.</summary>
    protected void AddCopies(MeshBuilder mesh, ReadOnlySpan<Vector2> shifts)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var count = mesh.VertexCount;
        var copies = mesh.AddCopiesBehind(shifts.Length);
        var color = _effectColor.ToColor32();
        for (var k = 0; k < shifts.Length; k++)
        {
            var shift = new Vector3(shifts[k], 0f);
            foreach (ref var vertex in copies.Slice(k * count, count))
            {
                vertex = vertex with
                {
                    Position = vertex.Position + shift,
                    Color = color with { A = _useGraphicAlpha ? (byte)(color.A * vertex.Color.A / 255) : color.A },
                };
            }
        }
    }

    protected override void OnEnable() => SceneObject.GetComponent<Graphic>()?.SetVerticesDirty();

    protected override void OnDisable() => SceneObject.GetComponent<Graphic>()?.SetVerticesDirty();

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SceneObject.GetComponent<Graphic>()?.SetVerticesDirty();
    }
}
