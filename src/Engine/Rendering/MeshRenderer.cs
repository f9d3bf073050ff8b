/*
 * Turns the filter's shared mesh into a draw and a world-space box. Both paths look the filter up
 * afresh, so a swapped mesh counts from the next call, and read SharedMesh because the filter's
 * Mesh getter could make a copy. Draw leaves early on a missing, faulty or empty mesh, before any
 * state is requested.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material, textured by the main texture of its property block or material.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>
    /// Keys are weak, so an entry doesn't keep its mesh alive; being static, the table limits the
    /// error to one per mesh, even when several renderers share it.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, object> Reported = new();

    /// <inheritdoc/>
    public override Bounds Bounds
    {
        get
        {
            if (Filter?.SharedMesh is not { } mesh || mesh.Vertices.Count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var local = mesh.Bounds;
            var (min, max) = (local.Min, local.Max);
            // Under rotation any corner can become the outermost, so min and max alone could give
            // too small a box.
            return WorldBounds(
            [
                min, new(max.X, min.Y, min.Z), new(min.X, max.Y, min.Z), new(min.X, min.Y, max.Z),
                new(max.X, max.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, max.Y, max.Z), max,
            ]);
        }
    }

    private MeshFilter? Filter => SceneObject.GetComponent<MeshFilter>();

    private protected override void Draw(CameraDrawContext context)
    {
        if (Filter?.SharedMesh is not { } mesh)
        {
            return;
        }

        var vertices = mesh.BuiltVertices(out var problem);
        if (problem is not null)
        {
            if (!Reported.TryGetValue(mesh, out _))
            {
                Reported.Add(mesh, problem);
                EngineLog.Error($"The mesh '{mesh.Name}' of {this} {problem}; it draws nothing.");
            }

            return;
        }

        if (vertices.IsEmpty || mesh.TriangleSpan.IsEmpty)
        {
            return;
        }

        var material = DrawingMaterial;
        var state = context.StateFor(UsableTextures.Of(DrawingMainTexture(material), this), material, DefaultMaterial, DrawingProperties);
        context.DrawLocal(state, DrawingMatrix, vertices, mesh.TriangleSpan, material.Color);
    }
}
