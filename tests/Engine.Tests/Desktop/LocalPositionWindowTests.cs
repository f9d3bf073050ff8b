using System.Numerics;
using Engine.Desktop;
using Engine.Rendering;
using Tests.Shared;

namespace Engine.Tests.Desktop;

/// <summary>A program's stages see each vertex's position in its mesh after the vertex is moved to pixels, in GL as in the software rasteriser.</summary>
[Collection(WindowCollection.Name)]
public sealed class LocalPositionWindowTests : IDisposable
{
    private const string QuadrantsProgram = "Test/Quadrants";
    private const int Width = 120;
    private const int Height = 80;

    private const string QuadrantsVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec2 fragLocal;
        void main()
        {
            fragLocal = vertexNormal.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Red on the mesh's right half, green on its top half: the quadrant of the mesh each pixel came from.
    private const string QuadrantsFragment = """
        #version 330
        in vec2 fragLocal;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragLocal.x > 0.0 ? 1.0 : 0.0, fragLocal.y > 0.0 ? 1.0 : 0.0, 1.0, 1.0);
        }
        """;

    private readonly string _directory = Directory.CreateTempSubdirectory("local-window-test-").FullName;

    public void Dispose()
    {
        ShaderPrograms.Unregister(QuadrantsProgram);
        Directory.Delete(_directory, recursive: true);
    }

    /// <summary>A unit quad turned half a turn and scaled: its mesh's right half shows on the screen's left.</summary>
    [SkippableFact]
    public void AMeshTurnedOverShowsItsOwnQuadrantsWhereverItLands()
    {
        Display.Require();
        var path = Path.Combine(_directory, "local.png");
        byte[] software;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 3, ScreenshotPath = path, PersistentDataPath = _directory }))
        {
            var camera = new SceneObject("Main").AddComponent<Camera>();
            (camera.Orthographic, camera.OrthographicSize, camera.BackgroundColor) = (true, Height / 2f, Color.Black);
            camera.Transform.LocalPosition = new Vector3(Width / 2f, Height / 2f, -10f);
            ShaderPrograms.Register(new ShaderProgram(QuadrantsProgram, new ShaderPass(QuadrantsVertex, QuadrantsFragment, Quadrants)));
            var node = new SceneObject("Quad");
            node.AddComponent<MeshFilter>().SharedMesh = Mesh.CreateQuad();
            node.Transform.LocalPosition = new Vector3(60f, 40f, 0f);
            node.Transform.LocalScale = new Vector3(80f, 60f, 1f);
            node.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            node.AddComponent<MeshRenderer>().SharedMaterial = new Material("Quadrants", QuadrantsProgram);
            host.Run();
            software = SoftwareRasterizer.Render(RenderSettings.LastDrawList, Width, Height);
        }

        var shot = Screenshot.Load(path);
        foreach (var (x, y, expected) in (ReadOnlySpan<(int, int, Color32)>)[
            (40, 25, new Color32(255, 255, 255)), (80, 25, new Color32(0, 255, 255)),
            (40, 55, new Color32(255, 0, 255)), (80, 55, new Color32(0, 0, 255))])
        {
            var offset = (((Height - 1 - y) * Width) + x) * 4;
            Assert.Equal(expected, new Color32(software[offset], software[offset + 1], software[offset + 2]));
            Screenshot.AssertNear(expected, shot.At(x, y), tolerance: 2);
        }
    }

    private static Vector4 Quadrants(in ShaderFragment fragment) =>
        new(fragment.Local.X > 0f ? 1f : 0f, fragment.Local.Y > 0f ? 1f : 0f, 1f, 1f);
}
