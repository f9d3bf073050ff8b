using System.Numerics;
using Engine.Desktop;
using Engine.Rendering;
using Tests.Shared;

namespace Engine.Tests.Desktop;

/// <summary>A program's stages see each vertex's position in its mesh after the vertex is moved to pixels, in GL as in the software rasteriser.</summary>
[Collection(WindowCollection.Name)]
public sealed class LocalPositionWindowTests : IDisposable
{
    private const string PositionsProgram = "Test/Positions";
    private const int Width = 120;
    private const int Height = 80;

    private const string PositionsVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec2 fragLocal;
        void main()
        {
            fragLocal = vertexNormal.xy / vertexNormal.z;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Red and green rise across the unit quad from 0 at its bottom left to 1 at its top right: where in the mesh each pixel came from.
    private const string PositionsFragment = """
        #version 330
        in vec2 fragLocal;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragLocal + 0.5, 1.0, 1.0);
        }
        """;

    private readonly string _directory = Directory.CreateTempSubdirectory("local-window-test-").FullName;

    public void Dispose()
    {
        ShaderPrograms.Unregister(PositionsProgram);
        Directory.Delete(_directory, recursive: true);
    }

    /// <summary>A unit quad turned half a turn and scaled to 80 by 60 at (60, 40): its mesh's top right shows at the screen's bottom left.</summary>
    [SkippableFact]
    public void AMeshTurnedOverShowsItsOwnPositionsWhereverItLands()
    {
        Display.Require();
        var path = Path.Combine(_directory, "local.png");
        byte[] software;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 3, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            var camera = new SceneObject("Main").AddComponent<Camera>();
            (camera.Orthographic, camera.OrthographicSize, camera.BackgroundColor) = (true, Height / 2f, Color.Black);
            camera.Transform.LocalPosition = new Vector3(Width / 2f, Height / 2f, -10f);
            ShaderPrograms.Register(new ShaderProgram(PositionsProgram, new ShaderPass(PositionsVertex, PositionsFragment, Positions)));
            var node = new SceneObject("Quad");
            node.AddComponent<MeshFilter>().SharedMesh = Mesh.CreateQuad();
            node.Transform.LocalPosition = new Vector3(60f, 40f, 0f);
            node.Transform.LocalScale = new Vector3(80f, 60f, 1f);
            node.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            node.AddComponent<MeshRenderer>().SharedMaterial = new Material("Positions", PositionsProgram);
            host.Run();
            software = SoftwareRasterizer.Render(RenderSettings.LastDrawList, Width, Height);
        }

        var shot = Screenshot.Load(path);
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(40, 25), (80, 25), (40, 55), (90, 65)])
        {
            var local = new Vector2((60f - (x + 0.5f)) / 80f, (40f - (y + 0.5f)) / 60f);
            var expected = new Color32((byte)MathF.Round((local.X + 0.5f) * 255f), (byte)MathF.Round((local.Y + 0.5f) * 255f), 255);
            var offset = (((Height - 1 - y) * Width) + x) * 4;
            Screenshot.AssertNear(expected, new Color32(software[offset], software[offset + 1], software[offset + 2]), tolerance: 1);
            Screenshot.AssertNear(expected, shot.At(x, y), tolerance: 2);
        }
    }

    private static Vector4 Positions(in ShaderFragment fragment) => new(fragment.Local.X + 0.5f, fragment.Local.Y + 0.5f, 1f, 1f);
}
