using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A mesh of five vertices fanned from the pivot, in colours from nothing to full and between, and the vertices a full placement draws of a graphic's mesh.</summary>
internal static class FannedMesh
{
    public const int Count = 5;

    public static void Populate(MeshBuilder mesh, Rect rect)
    {
        mesh.AddVertex(Vector3.Zero, new Color32(255, 0, 128, 255), new Vector2(0.5f, 0.5f));
        mesh.AddVertex(new Vector3(rect.X, rect.Y, 0f), new Color32(3, 250, 7, 0), Vector2.Zero);
        mesh.AddVertex(new Vector3(rect.X + rect.Width, rect.Y, 0f), new Color32(128, 128, 128, 128), Vector2.UnitX);
        mesh.AddVertex(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0f), new Color32(0, 0, 0, 255), Vector2.One);
        mesh.AddVertex(new Vector3(rect.X, rect.Y + rect.Height, -0f), new Color32(255, 255, 255, 1), Vector2.UnitY);
        mesh.AddTriangle(0, 1, 2);
        mesh.AddTriangle(0, 2, 3);
        mesh.AddTriangle(0, 3, 4);
    }

    /// <summary>Each vertex of the graphic's mesh transformed in full to the screen, tinted channel by channel by its material's colour and the groups' opacity.</summary>
    public static Vertex[] FullyPlaced(Graphic graphic, float alpha)
    {
        var world = graphic.RectTransform.LocalToWorldMatrix;
        var tint = graphic.Material.Color;
        var tinted = tint != Color.White || alpha != 1f;
        return [.. graphic.Mesh.Vertices.Select(vertex => new Vertex(
            Vector3.Transform(vertex.Position, world),
            tinted ? new Color32((byte)(vertex.Color.R * tint.R), (byte)(vertex.Color.G * tint.G), (byte)(vertex.Color.B * tint.B), (byte)(vertex.Color.A * tint.A * alpha)) : vertex.Color,
            vertex.Uv))];
    }
}
