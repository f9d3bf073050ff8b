/*
 * Renders world scenes in a real window and checks single pixels of the last frame against
 * positions worked out from the cameras. One test combines sprites, a custom shader, a stencil
 * mask, a line and a perspective camera's render texture; the other binds a render texture as a
 * shader's second sampler. Both place the main camera so that one world unit is one pixel with the
 * origin at the bottom left, which lets world coordinates double as screenshot coordinates. Custom
 * shader programs go into a static registry that outlives the host, so Dispose removes them.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Rendering;
using Tests.Shared;

namespace Engine.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class WorldWindowTests : IDisposable
{
    /// <summary>
    /// The main cameras draw only the Default layer, so objects on this layer appear solely in the
    /// offscreen cameras' targets.
    /// </summary>
    private const int OffscreenLayer = 8;
    private const string TintProgram = "Test/Tint";
    private const string SecondProgram = "Test/Second";

    // The tint colour, scaled by the last of three weights, where the texture is opaque.
    private const string TintFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Tint;
        uniform float _Weights[3];
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(_Tint.rgb * _Weights[2], texture(_MainTex, fragTexCoord).a);
        }
        """;

    // Only the further sampler's picture, whatever the main texture holds.
    private const string SecondFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform sampler2D _Second;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(_Second, fragTexCoord) + (texture(_MainTex, fragTexCoord) * 0.0);
        }
        """;

    private static readonly Color32 Black = new(0, 0, 0);
    private static readonly Color32 Red = new(230, 20, 20);
    private static readonly Color32 Green = new(20, 200, 40);
    private static readonly Color32 Blue = new(20, 40, 230);
    private static readonly Color32 Yellow = new(240, 220, 30);
    private static readonly Color32 White = Color32.White;
    private static readonly Color32 Magenta = new(220, 30, 200);

    private readonly string _directory = Directory.CreateTempSubdirectory("world-window-test-").FullName;

    /// <summary>
    /// Runs after each test, though a test registers at most one of the two programs, so Unregister
    /// has to accept a name that is not there.
    /// </summary>
    public void Dispose()
    {
        ShaderPrograms.Unregister(TintProgram);
        ShaderPrograms.Unregister(SecondProgram);
        Directory.Delete(_directory, recursive: true);
    }

    /// <summary>
    /// An orthographic camera maps one world unit to one pixel of the 200x100 window. It shows a red and a green
    /// sprite, a red sprite that a shader program paints yellow, a white square masked to a triangle by the stencil, a magenta line, and a quad showing a half-size
    /// texture that a perspective camera drew: a blue quad filling the middle of its view on yellow.
    /// <code>
    /// y=100 +--------------------------------+
    ///       |[\ ]  ==========magenta=======  |
    ///       |[ \]          [ y | blue | y ]  |
    ///       |[r] [g] [y]   [ y | blue | y ]  |
    /// y=0   +--------------------------------+
    /// </code>
    /// </summary>
    [SkippableFact]
    public void SpritesOffscreenPerspectiveStencilAndLinesLandWhereTheCamerasProjectThem()
    {
        Display.Require();
        var path = Path.Combine(_directory, "world.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 200, Height = 100, FrameLimit = 3, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            BuildScene();
            host.Run();
        }

        var shot = Screenshot.Load(path);
        Screenshot.AssertNear(Red, shot.At(20, 20), tolerance: 8);
        Screenshot.AssertNear(Green, shot.At(50, 20), tolerance: 8);
        // The sprite's own texture is red; yellow shows that the program's tint replaced it.
        Screenshot.AssertNear(Yellow, shot.At(80, 20), tolerance: 8);
        // The gap between the painted sprite, which ends at x = 90, and the screen quad, which
        // starts at 110.
        Screenshot.AssertNear(Black, shot.At(100, 20), tolerance: 8);
        Screenshot.AssertNear(White, shot.At(15, 65), tolerance: 8);
        // Inside the square but outside the triangle: at x = 45 the slanted edge is at y = 95 - 35
        // * 35 / 40, about 64, well below 90. A white pixel here would mean the stencil was
        // ignored.
        Screenshot.AssertNear(Black, shot.At(45, 90), tolerance: 8);
        Screenshot.AssertNear(Magenta, shot.At(130, 80), tolerance: 8);
        Screenshot.AssertNear(Black, shot.At(130, 90), tolerance: 8);
        // The screen quad covers x 110 to 190, and the blue fills its middle half, 130 to 170. The
        // next two points lie in the yellow margins on either side.
        Screenshot.AssertNear(Blue, shot.At(150, 30), tolerance: 8);
        Screenshot.AssertNear(Yellow, shot.At(115, 30), tolerance: 8);
        Screenshot.AssertNear(Yellow, shot.At(185, 30), tolerance: 8);
    }

    /// <summary>A camera draws blue into a render texture that a program samples as its second texture, beside a red main texture.</summary>
    [SkippableFact]
    public void ARenderTextureBoundAsAFurtherSamplerShowsWhatItsCameraDrew()
    {
        Display.Require();
        var path = Path.Combine(_directory, "second.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 100, Height = 50, FrameLimit = 3, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            var main = new SceneObject("Main").AddComponent<Camera>();
            (main.Orthographic, main.OrthographicSize, main.BackgroundColor) = (true, 25f, Color.Black);
            main.CullingMask = LayerMask.GetMask("Default");
            main.Transform.LocalPosition = new Vector3(50f, 25f, -10f);
            var target = new RenderTexture(20, 10, "Drawn");
            // Nothing in this scene is on the offscreen layer, so the camera's blue background
            // alone fills the target.
            var offscreen = new SceneObject("Offscreen").AddComponent<Camera>();
            (offscreen.Depth, offscreen.TargetTexture, offscreen.BackgroundColor, offscreen.CullingMask) = (-1f, target, ToColor(Blue), 1 << OffscreenLayer);
            offscreen.Transform.LocalPosition = new Vector3(1000f, 0f, -10f);
            ShaderPrograms.Register(new ShaderProgram(SecondProgram, new ShaderPass(ShaderPrograms.DefaultVertexSource, SecondFragment)));
            var node = new SceneObject("Screen");
            node.AddComponent<MeshFilter>().SharedMesh = Engine.Rendering.Mesh.CreateQuad();
            node.Transform.LocalPosition = new Vector3(50f, 25f, 0f);
            node.Transform.LocalScale = new Vector3(80f, 30f, 1f);
            var screen = node.AddComponent<MeshRenderer>();
            // The main texture is red so that sampling it in place of the second one would show up
            // as a wrong colour.
            screen.Material = new Material("Second", SecondProgram) { MainTexture = Texture2D.Solid(1, 1, Red) };
            screen.Material.SetTexture("_Second", target.Texture);
            host.Run();
        }

        Screenshot.AssertNear(Blue, Screenshot.Load(path).At(50, 25), tolerance: 8);
    }

    private static void BuildScene()
    {
        var main = new SceneObject("Main").AddComponent<Camera>();
        main.Orthographic = true;
        // Half the view's height: 50 gives 100 units for 100 pixels, and the position (100, 50)
        // puts the view's corner at the origin.
        main.OrthographicSize = 50f;
        main.ClearFlags = CameraClearFlags.SolidColor;
        main.BackgroundColor = Color.Black;
        main.CullingMask = LayerMask.GetMask("Default");
        main.Transform.LocalPosition = new Vector3(100f, 50f, -10f);

        AddSprite("Red", new Vector2(10, 10), Red);
        AddSprite("Green", new Vector2(40, 10), Green);
        ShaderPrograms.Register(new ShaderProgram(TintProgram, new ShaderPass(ShaderPrograms.DefaultVertexSource, TintFragment)));
        var painted = AddSprite("Painted", new Vector2(70, 10), Red);
        painted.Material = new Material("Tint", TintProgram);
        painted.Material.SetColor("_Tint", ToColor(Yellow));
        // The shader reads only the third weight. If just the first element arrived, the sprite
        // would turn black.
        painted.Material.SetFloatArray("_Weights", [0f, 0f, 1f]);

        var triangle = AddMesh("Mask", [new(10, 60, 0), new(10, 95, 0), new(50, 60, 0)], [0, 1, 2]);
        // A clear colour leaves the picture untouched while the triangle still writes its stencil
        // value.
        triangle.Material.Color = Color.Clear;
        triangle.Material.Stencil = new StencilState(60, CompareFunction.Always, StencilOp.Replace);
        var square = AddMesh("Masked", [new(10, 60, 0), new(10, 95, 0), new(50, 95, 0), new(50, 60, 0)], [0, 1, 2, 2, 3, 0]);
        // Draws the square after the mask. In the other order the stencil would not yet hold 60
        // and the Equal test would reject the square.
        square.SortingOrder = 1;
        square.Material.Stencil = new StencilState(60, CompareFunction.Equal);

        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        // Centred on y = 80, a width of 6 covers y 77 to 83, so the checks at 80 and 90 fall on
        // the line and clear of it.
        line.StartWidth = line.EndWidth = 6f;
        line.StartColor = line.EndColor = ToColor(Magenta);
        line.SetPositions([new Vector3(70, 80, 0), new Vector3(190, 80, 0)]);

        // Far from the rest, 20 units ahead of a 90-degree camera: the 40-unit quad fills the height of its 2:1 view.
        var target = new RenderTexture(100, 50, "Half");
        var perspective = new SceneObject("Perspective").AddComponent<Camera>();
        // At a distance of 20, 90 degrees shows 2 * 20 * tan 45 = 40 units in height and, at 2:1,
        // 80 in width. The 40-unit quad therefore fills the height and the middle half of the
        // width.
        perspective.FieldOfView = 90f;
        perspective.Depth = -1f;
        perspective.TargetTexture = target;
        perspective.BackgroundColor = ToColor(Yellow);
        perspective.CullingMask = 1 << OffscreenLayer;
        perspective.Transform.LocalPosition = new Vector3(1000f, 0f, -10f);
        var far = new SceneObject("Far");
        far.Layer = OffscreenLayer;
        far.AddComponent<MeshFilter>().SharedMesh = Engine.Rendering.Mesh.CreateQuad();
        far.AddComponent<MeshRenderer>().Material.Color = ToColor(Blue);
        far.Transform.LocalPosition = new Vector3(1000f, 0f, 10f);
        far.Transform.LocalScale = new Vector3(40f, 40f, 1f);

        var screen = new SceneObject("Screen");
        screen.AddComponent<MeshFilter>().SharedMesh = Engine.Rendering.Mesh.CreateQuad();
        screen.AddComponent<MeshRenderer>().Material.MainTexture = target.Texture;
        screen.Transform.LocalPosition = new Vector3(150f, 30f, 0f);
        // Keeps the target's 2:1 shape, so the half-size picture is enlarged without distortion to
        // x 110 to 190 and y 10 to 50.
        screen.Transform.LocalScale = new Vector3(80f, 40f, 1f);
    }

    /// <summary>
    /// Makes a 20-unit square from a single pixel, as 1/20 pixel per unit gives 1 / (1/20) = 20.
    /// The zero pivot makes the given point its lower left corner, so (10, 10) covers 10 to 30 on
    /// both axes.
    /// </summary>
    private static SpriteRenderer AddSprite(string name, Vector2 at, Color32 color)
    {
        var renderer = new SceneObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Engine.Rendering.Sprite.Create(Texture2D.Solid(1, 1, color), new Rect(0, 0, 1, 1), Vector2.Zero, 1f / 20f);
        renderer.Transform.LocalPosition = new Vector3(at, 0f);
        return renderer;
    }

    /// <summary>
    /// The object stays at the origin, so the vertices are world positions. The caller sets colour
    /// and stencil on the returned renderer's material.
    /// </summary>
    private static MeshRenderer AddMesh(string name, Vector3[] vertices, int[] triangles)
    {
        var made = new SceneObject(name);
        made.AddComponent<MeshFilter>().SharedMesh = new Mesh(name) { Vertices = vertices, Triangles = triangles };
        return made.AddComponent<MeshRenderer>();
    }

    /// <summary>
    /// The float divisor matters: dividing the bytes as integers would turn everything below 255
    /// into 0.
    /// </summary>
    private static Color ToColor(Color32 color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
}
