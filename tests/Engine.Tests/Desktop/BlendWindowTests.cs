/*
 * Checks that the window and the software rasteriser blend alike, by comparing their pixels for
 * the same frame. BuildScene gives each pairing of blend mode and background a column: a camera of
 * its own draws the source into a small render texture, and the main camera shows that texture
 * twice, as colour and as alpha. The test then reads the centre of each shown quad in both
 * pictures. The column and row spacing of 20 pixels is shared between the scene and the probes.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Rendering;
using Tests.Shared;

namespace Engine.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class BlendWindowTests : IDisposable
{
    private const string ChannelsProgram = "Test/Channels";
    /// <summary>
    /// Each column takes the next layer from here, which keeps the source quads apart from the
    /// Default layer the main camera draws.
    /// </summary>
    private const int FirstLayer = 8;
    /// <summary>
    /// Room for twelve columns of 20 pixels, which is six blend modes over two backgrounds; further
    /// modes need a wider window.
    /// </summary>
    private const int Width = 240;
    private const int Height = 40;

    // The texture's colour, or its alpha as grey, opaque either way, so the screen shows what a target holds.
    private const string ChannelsFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform float _ShowAlpha;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(_MainTex, fragTexCoord);
            finalColor = _ShowAlpha > 0.5 ? vec4(t.aaa, 1.0) : vec4(t.rgb, 1.0);
        }
        """;

    private static readonly Color Source = new(0.8f, 0.6f, 0.2f, 0.5f);
    private static readonly Color[] Targets = [Color.Clear, new(0.2f, 0.4f, 0.6f, 0.5f)];

    private readonly string _directory = Directory.CreateTempSubdirectory("blend-window-test-").FullName;

    public void Dispose()
    {
        // The program registry is static, so the entry would outlive this test if it were not
        // removed.
        ShaderPrograms.Unregister(ChannelsProgram);
        Directory.Delete(_directory, recursive: true);
    }

    /// <summary>
    /// Each mode draws a half-transparent source over a transparent and over a translucent render texture; the window
    /// shows each texture's colour in the bottom row and its alpha, as grey, in the top row, through property blocks on
    /// one material. The software rasteriser draws the same frame's draw list.
    /// </summary>
    [SkippableFact]
    public void EachBlendModeGivesTheSamePixelsInBothBackends()
    {
        Display.Require();
        var path = Path.Combine(_directory, "blend.png");
        byte[] software;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 3, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            BuildScene();
            host.Run();
            // Uses the draw list of the last frame run, while the host still exists.
            software = SoftwareRasterizer.Render(RenderSettings.LastDrawList, Width, Height);
        }

        var shot = Screenshot.Load(path);
        for (var column = 0; column < Enum.GetValues<BlendMode>().Length * Targets.Length; column++)
        {
            // The centres of the two rows; the 16-pixel quads cover y 2 to 18 and 22 to 38.
            foreach (var y in (ReadOnlySpan<int>)[10, 30])
            {
                var x = (column * 20) + 10;
                // Screen y counts up from the bottom, while the software rows start at the top.
                // For (10, 10) the row is 40 - 1 - 10 = 29, and the offset (29 * 240 + 10) * 4 =
                // 27880.
                var offset = (((Height - 1 - y) * Width) + x) * 4;
                var expected = new Color32(software[offset], software[offset + 1], software[offset + 2]);
                Screenshot.AssertNear(expected, shot.At(x, y), tolerance: 2);
            }
        }
    }

    private static void BuildScene()
    {
        var main = new SceneObject("Main").AddComponent<Camera>();
        (main.Orthographic, main.OrthographicSize, main.BackgroundColor) = (true, Height / 2f, Color.Black);
        main.CullingMask = LayerMask.GetMask("Default");
        main.Transform.LocalPosition = new Vector3(Width / 2f, Height / 2f, -10f);
        // The GLSL fragment and the C# Channels method are two versions of one stage, so a change
        // to either must be made in both.
        ShaderPrograms.Register(new ShaderProgram(ChannelsProgram, new ShaderPass(ShaderPrograms.DefaultVertexSource, ChannelsFragment, Channels)));
        // Opaque, so that showing a texture does not blend its colours a second time.
        var channels = new Material("Channels", ChannelsProgram) { Blend = BlendMode.Opaque };
        var block = new MaterialPropertyBlock();
        var column = 0;
        foreach (var mode in Enum.GetValues<BlendMode>())
        {
            foreach (var background in Targets)
            {
                var layer = FirstLayer + column;
                var target = new RenderTexture(8, 8, $"{mode} over {background}");
                var camera = new SceneObject($"Camera {column}").AddComponent<Camera>();
                (camera.Orthographic, camera.OrthographicSize, camera.Depth) = (true, 4f, -1f);
                (camera.TargetTexture, camera.BackgroundColor, camera.CullingMask) = (target, background, 1 << layer);
                camera.Transform.LocalPosition = new Vector3(1000f * (column + 1), 0f, -10f);
                // The camera sees 8 by 8 units, so a quad of 10 covers the whole target and no
                // edge reaches the probes.
                var drawn = Quad($"Drawn {column}", new Vector3(1000f * (column + 1), 0f, 0f), 10f);
                drawn.SceneObject.Layer = layer;
                drawn.Material = new Material($"{mode}", "Sprites/Default") { Blend = mode, Color = Source };

                block.SetTexture(Material.MainTextureProperty, target.Texture);
                for (var row = 0; row < 2; row++)
                {
                    // Row 0 shows colour and row 1 alpha. The one block is refilled for each quad,
                    // so the test relies on SetPropertyBlock taking the values as they are at the
                    // call.
                    block.SetFloat("_ShowAlpha", row);
                    var shown = Quad($"Shown {column}.{row}", new Vector3((column * 20) + 10, (row * 20) + 10, 0f), 16f);
                    shown.SharedMaterial = channels;
                    shown.SetPropertyBlock(block);
                }

                column++;
            }
        }
    }

    /// <summary>
    /// The software side of the fragment source: a texel with alpha 0.5 becomes the opaque grey
    /// (0.5, 0.5, 0.5) when alpha is asked for.
    /// </summary>
    private static Vector4 Channels(in ShaderFragment fragment)
    {
        var texel = fragment.SampleMain(fragment.Uv);
        return fragment.GetFloat("_ShowAlpha") > 0.5f ? new Vector4(texel.W, texel.W, texel.W, 1f) : new Vector4(texel.X, texel.Y, texel.Z, 1f);
    }

    /// <summary>
    /// The renderer comes back without a material and on the object's initial layer; the caller
    /// sets what it needs.
    /// </summary>
    private static MeshRenderer Quad(string name, Vector3 at, float size)
    {
        var node = new SceneObject(name);
        node.AddComponent<MeshFilter>().SharedMesh = Engine.Rendering.Mesh.CreateQuad();
        node.Transform.LocalPosition = at;
        node.Transform.LocalScale = new Vector3(size, size, 1f);
        return node.AddComponent<MeshRenderer>();
    }
}
