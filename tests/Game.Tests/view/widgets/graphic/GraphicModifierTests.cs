/*
 * Tests three components that alter a UI image: FullOutline and LinearGradation change its mesh,
 * and ScreenReverseScaler its local scale. The constructor builds one canvas with one image, and
 * each test adds the component it needs and steps a frame so that the mesh or scale is rebuilt.
 * The gradient test instead hands ModifyMesh a mesh it built by hand, which gives it exact vertex
 * heights.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Core;
using Tolvane.View.Graphic;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Widgets.Graphic;

/// <summary>The outline, the gradient and the reverse scaler on an 800 x 600 screen canvas, on a 100 x 50 image at (100, 100).</summary>
public sealed class GraphicModifierTests : CoreHostTest
{
    /// <summary>
    /// The image's colour in bytes: 0.5 becomes 128, and alpha 200/255 becomes 200.
    /// </summary>
    private static readonly Color32 Grey = new(128, 128, 128, 200);

    private readonly SceneObject _canvas;
    private readonly Image _image;

    public GraphicModifierTests()
        : base(new HeadlessHostOptions { ScreenWidth = 800, ScreenHeight = 600 })
    {
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
        var holder = new SceneObject("Label", _canvas);
        var rect = holder.AddComponent<RectTransform>();
        // With anchors and pivot at the bottom-left corner, the anchored position is the image's
        // lower-left corner on the screen.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(100, 50);
        rect.AnchoredPosition = new Vector2(100, 100);
        _image = holder.AddComponent<Image>();
        _image.Color = new Color(0.5f, 0.5f, 0.5f, 200 / 255f);
    }

    [Fact]
    public void AFullOutlineGivesNineTimesTheVerticesOnAnEllipseAtEveryFortyFiveDegrees()
    {
        var outline = _image.SceneObject.AddComponent<FullOutline>();
        outline.EffectDistance = new Vector2(2, 1);
        outline.EffectColor = new Color(1f, 0f, 0f, 1f);
        Host.StepFrame();

        var mesh = _image.Mesh;
        // Eight shifted copies plus the original: 9 x 4 = 36 vertices and 9 x 6 = 54 indices.
        Assert.Equal(36, mesh.VertexCount);
        Assert.Equal(54, mesh.IndexCount);
        // The original quad comes last, at vertices 32 to 35, so it is drawn over its outline and
        // keeps its own colour.
        var original = Enumerable.Range(32, 4).Select(mesh.GetVertex).ToList();
        Assert.All(original, vertex => Assert.Equal(Grey, vertex.Color));
        for (var i = 0; i < 8; i++)
        {
            // Copy i sits at i x 45 degrees on an ellipse with radii 2 and 1. For i = 1 the shift
            // is (1.4142, 0.7071).
            var angle = MathF.PI / 4 * i;
            var expected = new Vector2(2 * MathF.Cos(angle), MathF.Sin(angle));
            for (var k = 0; k < 4; k++)
            {
                var copy = mesh.GetVertex((i * 4) + k);
                var shift = copy.Position - original[k].Position;
                Assert.Equal(expected.X, shift.X, 4);
                Assert.Equal(expected.Y, shift.Y, 4);
                // Red comes from the effect, while the alpha is scaled by the image's own: 1 x 200
                // = 200.
                Assert.Equal(new Color32(255, 0, 0, 200), copy.Color);
            }
        }
    }

    [Fact]
    public void ANewDrawCostReachesTheMeshAtItsNextRebuild()
    {
        var outline = _image.SceneObject.AddComponent<FullOutline>();
        Host.StepFrame();

        outline.SetDrawCost(4);
        Host.StepFrame();
        // Setting the cost doesn't mark the mesh dirty, so a plain frame keeps the 36 vertices of
        // the earlier build.
        Assert.Equal(36, _image.Mesh.VertexCount);

        _image.SetVerticesDirty();
        Host.StepFrame();
        // Four copies plus the original make 5 x 4 = 20 vertices.
        Assert.Equal(20, _image.Mesh.VertexCount);
    }

    [Fact]
    public void AGradientRunsFromTheFirstColourAtTheBottomToTheSecondAtTheTop()
    {
        var gradation = _image.SceneObject.AddComponent<LinearGradation>();
        gradation.Color1 = new Color32(255, 0, 0);
        gradation.Color2 = new Color32(0, 0, 255, 55);
        var mesh = new MeshBuilder();
        mesh.AddVertex(new Vector3(0, 10, 0), Grey, Vector2.Zero);
        mesh.AddVertex(new Vector3(5, 20, 0), Grey, Vector2.One);
        mesh.AddVertex(new Vector3(9, 30, 0), Grey, Vector2.UnitX);

        gradation.ModifyMesh(mesh);

        // Colour follows height within the mesh's own range. The middle vertex at y = 20 is
        // half-way from 10 to 30, so red is 127.5 rounded to 128 and alpha is (255 + 55) / 2 =
        // 155. The grey it had is replaced, not blended.
        Assert.Equal([new Color32(255, 0, 0), new Color32(128, 0, 128, 155), new Color32(0, 0, 255, 55)], Enumerable.Range(0, 3).Select(i => mesh.GetVertex(i).Color));
        Assert.Equal((new Vector3(5, 20, 0), Vector2.One), (mesh.GetVertex(1).Position, mesh.GetVertex(1).Uv));

        // A mesh without height has no range to divide by, and its vertices take the bottom
        // colour.
        var flat = new MeshBuilder();
        flat.AddVertex(new Vector3(0, 10, 0), Grey, Vector2.Zero);
        flat.AddVertex(new Vector3(5, 10, 0), Grey, Vector2.Zero);
        gradation.ModifyMesh(flat);
        Assert.Equal(new Color32(255, 0, 0), flat.GetVertex(1).Color);
    }

    /// <summary>
    /// Match 0 fits the width: the scale factor is 800/1136, the canvas is 600 / (800/1136) = 852
    /// units high, and 852/640 is about 1.331. Match 1 fits the height: the factor is 600/640, the
    /// canvas is about 853.3 units wide, and 853.3/1136 is about 0.751.
    /// </summary>
    [Theory]
    [InlineData(0f, 852f / 640f)]
    [InlineData(1f, 800f / 600f * 640f / 1136f)]
    public void TheReverseScalerCoversTheAxisTheScalerDoesNotMatch(float match, float expected)
    {
        var scaler = _canvas.AddComponent<CanvasScaler>();
        scaler.Mode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1136, 640);
        scaler.MatchWidthOrHeight = match;
        // Lets the canvas scaler take effect before the reverse scaler is added.
        Host.StepFrame();

        var scaled = _image.SceneObject.AddComponent<ScreenReverseScaler>();
        Host.StepFrame();

        Assert.Equal(expected, scaled.Transform.LocalScale.X, 3);
        Assert.Equal(scaled.Transform.LocalScale.X, scaled.Transform.LocalScale.Z);
    }

    [Fact]
    public void AMatchBetweenWidthAndHeightIsReportedAndChangesNothing()
    {
        var reports = StartCrashReports();
        var scaler = _canvas.AddComponent<CanvasScaler>();
        scaler.Mode = ScaleMode.ScaleWithScreenSize;
        scaler.MatchWidthOrHeight = 0.5f;
        var unmatched = _image.SceneObject.AddComponent<ScreenReverseScaler>();
        // An object outside any canvas keeps its scale too, but silently: the single report below
        // comes from the image under the half-way scaler.
        var loose = new SceneObject("NoCanvas").AddComponent<ScreenReverseScaler>();
        Host.StepFrame();

        Assert.Equal(Vector3.One, unmatched.Transform.LocalScale);
        Assert.Equal(Vector3.One, loose.Transform.LocalScale);
        Assert.Equal(["Canvas scalerのMatchWidthOrHeightが1もしくは0ではありません。 0.5"], CrashMessages(reports));
    }
}
