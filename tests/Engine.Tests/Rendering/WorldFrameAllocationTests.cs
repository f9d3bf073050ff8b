/*
 * Checks that drawing a world frame puts nothing on the managed heap once its buffers have grown.
 * Both tests build a scene in a headless world, draw it through the camera system into one reused
 * draw list, and take the difference between two readings of the thread's running count of
 * allocated bytes. Earlier frames go unjudged, because they may allocate; the last one must cost
 * zero. Code added between the two readings must not allocate either, or the test fails for the
 * wrong reason.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class WorldFrameAllocationTests : IDisposable
{
    private readonly WorldScene _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ASteadyFrameOfCamerasAndRenderersAllocatesNothing()
    {
        using var target = new RenderTexture(64, 64, "Target");
        var offscreen = WorldScene.AddCamera("Offscreen", 1f);
        offscreen.TargetTexture = target;
        offscreen.Orthographic = false;
        for (var i = 0; i < 50; i++)
        {
            WorldScene.AddSprite($"Sprite{i}", new Vector2(i * 4, i), 8f, DefaultTextures.White, order: i % 3);
        }

        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, new Vector3(100, 50, 0), new Vector3(190, 10, 40)]);
        var mesh = new SceneObject("Mesh");
        mesh.AddComponent<MeshFilter>().SharedMesh = Mesh.CreateQuad();
        mesh.AddComponent<MeshRenderer>();
        var drawList = new DrawList();
        var cameras = CameraSystem.Of(EngineLoop.Current);
        // Three unmeasured passes let the draw list, and whatever the cameras keep, reach full
        // size first.
        for (var i = 0; i < 3; i++)
        {
            drawList.Clear();
            cameras.Draw(drawList);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        drawList.Clear();
        cameras.Draw(drawList);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a zero that only means nothing was drawn.
        Assert.True(drawList.Commands.Count > 3);
    }

    [Fact]
    public void RewritingMeshesAndPropertyBlocksEachFrameAllocatesNothing()
    {
        var block = new MaterialPropertyBlock();
        var shared = new Material("Shared", "Sprites/Default");
        var renderers = new List<(Mesh Mesh, MeshRenderer Renderer)>();
        for (var i = 0; i < 10; i++)
        {
            var node = new SceneObject($"Mesh{i}");
            var mesh = Mesh.CreateQuad();
            mesh.MarkDynamic();
            node.AddComponent<MeshFilter>().SharedMesh = mesh;
            var renderer = node.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = shared;
            renderers.Add((mesh, renderer));
        }

        // The stack holds the new vertex data, so filling it each frame adds nothing to the count.
        Span<Vector3> vertices = stackalloc Vector3[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        Span<Color32> colors = stackalloc Color32[4];
        ReadOnlySpan<int> triangles = [0, 1, 2, 2, 3, 0];
        var drawList = new DrawList();
        var cameras = CameraSystem.Of(EngineLoop.Current);
        long allocated = 0;
        for (var frame = 0; frame < 4; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var (mesh, renderer) in renderers)
            {
                for (var v = 0; v < 4; v++)
                {
                    vertices[v] = new Vector3(frame + v, v * 2, 0);
                    uv[v] = new Vector2(v / 4f, frame / 4f);
                    colors[v] = new Color32((byte)(v * 60), 0, 0);
                }

                mesh.SetVertices(vertices);
                mesh.SetUVs(uv);
                mesh.SetColors(colors);
                mesh.SetTriangles(triangles);
                // The texture alternates, so two successive frames never set the same one.
                block.SetTexture(Material.MainTextureProperty, frame % 2 == 0 ? DefaultTextures.White : DefaultTextures.Black);
                block.SetFloat("_Phase", frame);
                renderer.SetPropertyBlock(block);
            }

            drawList.Clear();
            cameras.Draw(drawList);
            // Overwritten each frame, so the assertion sees frame 3 alone; frames 0 to 2 are the
            // warm-up.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // Frame 3 wrote x from 3 to 6, y from 0 to 6 and z 0, so this minimum shows that the
        // bounds follow the last rewrite.
        Assert.Equal(new Vector3(3, 0, 0), renderers[0].Mesh.Bounds.Min);
    }
}
