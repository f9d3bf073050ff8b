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
        Assert.True(drawList.Commands.Count > 3);
    }
}
