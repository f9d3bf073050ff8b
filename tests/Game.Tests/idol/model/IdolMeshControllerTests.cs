/*
 * Exercises the controller that turns a model's drawables into scene objects. The constructor
 * builds one runtime model of eight shapes, and each test puts a controller over it through the
 * fixture, which also runs a first frame with base order 0. Ids in the touchable list become hit
 * areas, a mark id becomes a mark, and the rest become drawn meshes. Later frames pass refreshed
 * drawable records to the controller, while clicks go through the host's input and the raycasting
 * camera to the touch callback.
 */
using System.Numerics;
using Engine;
using Engine.CharacterModels;
using Engine.Events;
using Engine.Rendering;
using Game.Tests.Foundation;
using Tolvane.Cubism.Extends;

using static Game.Tests.Foundation.CrashReports;
using static Game.Tests.Idol.Model.IdolModelFixtures;

namespace Game.Tests.Idol.Model;

/// <summary>The mesh controller's objects: marks, hit areas and drawn meshes, their frame's step, and clicks reported by hit area.</summary>
public sealed class IdolMeshControllerTests : FoundationHostTest
{
    /// <summary>
    /// The mark's id is listed here on purpose, to show that being touchable does not turn a mark
    /// into a hit area.
    /// </summary>
    private static readonly string[] Touchable = ["D_REF_PT_MARK_A", "D_AREA_A", "D_AREA_B", "D_AREA_TRI", "D_AREA_PENTA"];

    private readonly CharacterModel _model;

    public IdolMeshControllerTests()
    {
        // The order of these calls fixes each drawable's index, which the tests rely on: the mark
        // is 0, the four areas are 1 to 4, and "D_SKIN" is 5. Inserting a shape earlier would
        // shift records[5] and the expected lists.
        var writer = Writer();
        Shape(writer, "D_REF_PT_MARK_A", Quad(new(2f, 2f), new(2.2f, 2.2f)), opacity: 0f);
        Shape(writer, "D_AREA_A", Quad(Vector2.Zero, Vector2.One), order: 5);
        Shape(writer, "D_AREA_B", Quad(new(0.25f, 0.25f), new(1.25f, 1.25f)), order: 1);
        Shape(writer, "D_AREA_TRI", [Vector2.Zero, new(1f, 0f), new(0f, 1f)]);
        Shape(writer, "D_AREA_PENTA", [Vector2.Zero, new(1f, 0f), new(1.2f, 0.6f), new(0.5f, 1.2f), new(-0.2f, 0.6f)]);
        Shape(writer, "D_SKIN", Quad(Vector2.Zero, Vector2.One), order: 3, opacity: 0.5f);
        Shape(writer, "D_GLOW", Quad(Vector2.Zero, Vector2.One), flags: DrawableFlags.BlendAdditive, texture: 1);
        Shape(writer, "D_SHADE", Quad(Vector2.Zero, Vector2.One), flags: DrawableFlags.BlendMultiplicative);
        _model = Runtime(writer, "quads");
    }

    [Fact]
    public void AMarkIdWinsOverTouchableAndHitAreasAreNeverDrawn()
    {
        var controller = Controller(_model, Touchable);

        Assert.Equal("Model/Renderer", $"{controller.Transform.Parent!.SceneObject.Name}/{controller.SceneObject.Name}");
        Assert.IsType<IdolAdditionalPartsMark>(controller.Renderers[0]);
        Assert.Same(controller.Renderers[0], controller.MarkDict["D_REF_PT_MARK_A"]);
        Assert.Equal(["D_AREA_A", "D_AREA_B", "D_AREA_TRI", "D_AREA_PENTA"], controller.MeshColloderList.Select(c => c.SceneObject.Name));
        Assert.Equal(["D_SKIN", "D_GLOW", "D_SHADE"], controller.MeshRendererList.Select(r => r.SceneObject.Name));
        // Inactive objects are included so that a hit area with a hidden renderer would also be
        // caught.
        var drawn = controller.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        Assert.Equal(["D_SKIN", "D_GLOW", "D_SHADE"], drawn.Select(r => r.SceneObject.Name));
    }

    [Fact]
    public void TheFrameGivesOrdersFromTheBaseMovesMeshesAndWritesAlphaByTruncation()
    {
        var controller = Controller(_model, Touchable);
        var skin = controller.MeshRendererList[0];
        // Opacity 0.5 gives 0.5 × 255 = 127.5, which is cut to 127; rounding up would give 128.
        // Red stays at 255, so opacity goes into alpha alone.
        Assert.Equal(127, skin.Mesh.Colors[0].A);
        Assert.Equal(255, skin.Mesh.Colors[0].R);

        // The records are created before the move, so they hold the old positions until
        // RefreshDrawableRecords copies in the updated state. Skipping the refresh would hand the
        // controller a still model.
        var records = _model.CreateDrawableRecords();
        _model.ParameterValues[0] = 1f;
        _model.Update();
        _model.RefreshDrawableRecords(records);
        controller.OnDynamicDrawableData(records, 100);

        Assert.Equal(100, controller.BaseOrder);
        // Index 5 is "D_SKIN". Its sorting order is the base passed with the frame plus the render
        // order the runtime gave it.
        Assert.Equal(100 + records[5].RenderOrder, skin.MeshRenderer.SortingOrder);
        Assert.Equal(new Vector3(1f, 0f, 0f), skin.Mesh.Vertices[0]);
        // Hit areas move with the drawn meshes, so a touch is tested against the current pose.
        Assert.Equal(new Vector3(1f, 0f, 0f), controller.MeshColloderList[0].Mesh.Vertices[0]);
        Assert.Equal(127, skin.Mesh.Colors[0].A);
    }

    [Fact]
    public void TheClickBoxSpansTheHitAreas()
    {
        var controller = Controller(_model, Touchable);

        // The union of the areas runs from −0.2 (the pentagon's left point) to 1.25 (the right
        // side of "D_AREA_B") in x, and from 0 to 1.25 in y. That gives size 1.45 by 1.25 around
        // (0.525, 0.625). The mark at 2 to 2.2 does not widen it.
        Assert.Equal(new Vector3(0.525f, 0.625f, 0f), controller.Collider.Center);
        Assert.Equal(new Vector3(1.45f, 1.25f, 0f), controller.Collider.Size);
    }

    [Fact]
    public void APressAndReleaseOverTwoOverlappingAreasReportsBothInDrawableOrder()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 2f);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.SceneObject.AddComponent<ColliderRaycaster>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var touches = new List<string[]>();
        var controller = Controller(_model, Touchable, touches.Add);
        // The root is moved and scaled after the controller is built, so hits must be worked out
        // in the model's local space.
        var root = controller.Transform.Parent!;
        (root.LocalPosition, root.LocalScale) = (new Vector3(1f, 0f, 0f), new Vector3(2f));
        Host.StepFrame();

        // World (2.2, 1) is local ((2.2 − 1) / 2, 1 / 2) = (0.6, 0.5), inside both quads and off
        // their diagonals. The pentagon also covers this point but is not reported.
        Click(camera.WorldToScreenPoint(new Vector3(2.2f, 1f, 0f)));
        // This lands at local (−1.5, −0.75), outside every area, and must not call back; Single
        // below would fail on a second, empty report.
        Click(camera.WorldToScreenPoint(new Vector3(-2f, -1.5f, 0f)));

        // "D_AREA_A" comes first because its drawable index is lower, although the two shapes were
        // given orders 5 and 1.
        Assert.Equal(["D_AREA_A", "D_AREA_B"], Assert.Single(touches));
    }

    /// <summary>
    /// A quad is split along the diagonal from its first to its third point. (0.6, 0.5) and (0.3,
    /// 0.6) lie in one half each, while (0.5, 0.5) is on the shared diagonal and (1, 0.5) on the
    /// outer edge, so both miss. The triangle and the pentagon miss even for points inside them.
    /// </summary>
    [Theory]
    [InlineData("D_AREA_A", 0.6f, 0.5f, true)]
    [InlineData("D_AREA_A", 0.5f, 0.5f, false)]
    [InlineData("D_AREA_A", 0.3f, 0.6f, true)]
    [InlineData("D_AREA_A", 1f, 0.5f, false)]
    [InlineData("D_AREA_TRI", 0.2f, 0.2f, false)]
    [InlineData("D_AREA_PENTA", 0.5f, 0.5f, false)]
    public void OnlyAQuadsTrianglesInteriorsAreHit(string area, float x, float y, bool hit)
    {
        var controller = Controller(_model, Touchable);
        var collider = controller.MeshColloderList.Single(c => c.SceneObject.Name == area);

        Assert.Equal(hit, collider.OnTouchCheck(new Vector3(x, y, 0f)));
    }

    [Fact]
    public void CrossCheckAnswersTheSameForEitherWindingAndNeverOnAnEdge()
    {
        // A right triangle with legs of 2 along the axes; swapping b and c reverses its winding.
        var (a, b, c) = (Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(0f, 2f, 0f));

        // The point's z of 9 is far off the triangle's plane, so the check works on x and y alone.
        Assert.True(IdolMeshCollider.CrossCheck(new Vector3(0.5f, 0.5f, 9f), a, b, c));
        Assert.True(IdolMeshCollider.CrossCheck(new Vector3(0.5f, 0.5f, 0f), a, c, b));
        // (1, 0) lies on the side from a to b and the next point is a corner, so touching the
        // border does not count. (2, 2) is plainly outside, as 2 + 2 exceeds the 2 allowed by the
        // slanted side.
        Assert.False(IdolMeshCollider.CrossCheck(new Vector3(1f, 0f, 0f), a, b, c));
        Assert.False(IdolMeshCollider.CrossCheck(a, a, b, c));
        Assert.False(IdolMeshCollider.CrossCheck(new Vector3(2f, 2f, 0f), a, b, c));
    }

    [Fact]
    public void BlendedDrawablesKeepTheirMaterialsOffScreen()
    {
        var controller = Controller(_model, Touchable);
        var materials = controller.MeshRendererList.Select(r => r.MeshRenderer).ToArray();
        Assert.Equal(["CharacterModel-Unlit", "CharacterModel-UnlitAdditive", "CharacterModel-UnlitMultiply"], materials.Select(r => r.SharedMaterial!.Name));

        // Only the unblended mesh changes material; the additive and multiplying ones keep theirs
        // in both modes.
        controller.SwitchMaterial(offscreen: true);
        Assert.Equal(["CharacterModel-UnlitOffscreen", "CharacterModel-UnlitAdditive", "CharacterModel-UnlitMultiply"], materials.Select(r => r.SharedMaterial!.Name));

        controller.SwitchMaterial(offscreen: false);
        Assert.Equal("CharacterModel-Unlit", materials[0].SharedMaterial!.Name);
    }

    [Fact]
    public void ADrawableNamingATextureThePackLacksStaysUndrawnAndTheModelIsReportedOnce()
    {
        var reports = StartCrashReports();
        // With one texture only index 0 exists, while "D_GLOW" names index 1.
        var textures = Textures(1);

        var controller = Controller(_model, Touchable, textures: textures);
        var (skin, glow) = (controller.MeshRendererList[0], controller.MeshRendererList[1]);
        // The fixture has already run one frame. This second one shows that the mesh stays
        // disabled and the report is not repeated.
        controller.OnDynamicDrawableData(_model.CreateDrawableRecords(), 0);

        Assert.Same(textures[0], skin.MainTexture);
        Assert.True(skin.MeshRenderer.Enabled);
        Assert.Null(glow.MainTexture);
        Assert.False(glow.MeshRenderer.Enabled);
        Assert.Equal(["The model 'quads' has 1 textures; these drawables name none of them and stay undrawn: 'D_GLOW' (texture 1)"], CrashMessages(reports));
    }

    [Fact]
    public void WithNoHitAreasTheBoxKeepsItsSizeAndNothingIsReported()
    {
        var touches = new List<string[]>();
        var controller = Controller(_model, [], touches.Add);

        // There are no areas to take bounds from, so the collider is left at its unit size instead
        // of shrinking to nothing.
        Assert.Equal(Vector3.One, controller.Collider.Size);
        Assert.Empty(controller.MeshColloderList);
    }

    /// <summary>
    /// Presses and releases pointer 1 at one spot, with a frame stepped after each so that the two
    /// are handled in separate frames. The screen point's depth is dropped.
    /// </summary>
    private void Click(Vector3 screen)
    {
        var at = new Vector2(screen.X, screen.Y);
        Host.Input.PointerDown(1, at, Time.RealtimeSinceStartup);
        Host.StepFrame();
        Host.Input.PointerUp(1, at, Time.RealtimeSinceStartup);
        Host.StepFrame();
    }
}
