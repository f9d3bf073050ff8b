using Engine;
using Engine.UI;

namespace Tolvane.View.Graphic;

/// <summary>Replaces the vertex colours of a graphic with a vertical gradient: <see cref="Color1"/> at the bottom edge, <see cref="Color2"/> at the top.</summary>
public class LinearGradation : Component, IMeshModifier
{
    /// <summary>The colour at the lowest vertex.</summary>
    public Color32 Color1 { get; set; } = Color32.White;

    /// <summary>The colour at the highest vertex.</summary>
    public Color32 Color2 { get; set; } = new(0, 0, 0);

    /// <inheritdoc/>
    /// <remarks>A mesh whose vertices all share one height takes <see cref="Color1"/>.</remarks>
    public void ModifyMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var minY = float.MaxValue;
        var maxY = float.MinValue;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var y = mesh.GetVertex(i).Position.Y;
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }

        var height = maxY - minY;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var vertex = mesh.GetVertex(i);
            var t = height > 0f ? (vertex.Position.Y - minY) / height : 0f;
            mesh.SetVertex(i, vertex with { Color = Lerp(Color1, Color2, t) });
        }
    }

    protected override void OnEnable() => SceneObject.GetComponent<Engine.UI.Graphic>()?.SetVerticesDirty();

    protected override void OnDisable() => SceneObject.GetComponent<Engine.UI.Graphic>()?.SetVerticesDirty();

    private static Color32 Lerp(Color32 a, Color32 b, float t) => new(
        Channel(a.R, b.R, t),
        Channel(a.G, b.G, t),
        Channel(a.B, b.B, t),
        Channel(a.A, b.A, t));

    private static byte Channel(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
}
