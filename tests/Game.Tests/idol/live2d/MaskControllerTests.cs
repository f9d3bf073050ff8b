/*
 * Checks the mask pass shared by all idol models, which groups clipped drawables into junctions by
 * their list of masks and gives each junction one of 64 tiles in a texture. Tests write small
 * character models with Shape, and Register turns them into a model with a mesh controller and
 * creates its junctions. The controller is a singleton, so its tile pool is shared by every model
 * registered in a test. Shader values are written during a frame, so tests step the host before
 * they read property blocks.
 */
using System.Numerics;
using ContentBuilder.Master;
using Engine;
using Engine.CharacterModels;
using Engine.Rendering;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Tolvane.Cubism.Extends;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Live2D;

using static Game.Tests.Foundation.CrashReports;
using static Game.Tests.Idol.Model.IdolModelFixtures;
using static Game.Tests.Idol.Records.IdolRecordTables;

namespace Game.Tests.Idol.Live2D;

/// <summary>The shared mask pass: junctions by mask lists, tiles taken and freed, the frame's three steps, and more junctions than tiles.</summary>
public sealed class MaskControllerTests : ClientStateTest
{
    private readonly Suit _suit;

    public MaskControllerTests()
    {
        new IdolRecordTables(Db).Open();
        LogInWearing(null);
        _suit = new Suit(IdolSample.CorrectedSuitId);
    }

    private static MaskController Masks => MaskController.Instance;

    [Fact]
    public void TheSameMasksInTheSameOrderShareAJunctionAndATileAndAnotherOrderMakesAnother()
    {
        var writer = Writer();
        // Shape returns the drawable's index, which serves both in the mask lists below and for
        // looking up the controller's renderers.
        var a = Shape(writer, "D_MASK_A", Quad(Vector2.Zero, Vector2.One));
        var b = Shape(writer, "D_MASK_B", Quad(new(1f, 0f), new(3f, 1f)));
        Shape(writer, "D_CLIPPED_1", Quad(Vector2.Zero, Vector2.One), masks: [a, b]);
        Shape(writer, "D_PLAIN", Quad(Vector2.Zero, Vector2.One));
        Shape(writer, "D_CLIPPED_2", Quad(Vector2.Zero, Vector2.One), masks: [a, b]);
        Shape(writer, "D_CLIPPED_3", Quad(Vector2.Zero, Vector2.One), masks: [b, a]);
        var (model, controller) = Register(writer);

        var item = Masks.ItemOf(model)!.Value;

        // Drawables 1 and 2 list [a, b] and share the first junction. Drawable 3 lists [b, a], and
        // since order counts it gets a second one. The plain drawable belongs to none.
        Assert.Equal(2, item.Junctions.Length);
        Assert.Equal(["D_CLIPPED_1", "D_CLIPPED_2"], item.Junctions[0].Maskeds.Select(r => r.SceneObject.Name));
        Assert.Equal(["D_CLIPPED_3"], item.Junctions[1].Maskeds.Select(r => r.SceneObject.Name));
        Assert.Equal([0, 1], item.Tiles.Select(t => t!.Index));
        // Two of the 64 tiles are taken, one for each junction and not for each clipped drawable.
        Assert.Equal(62, Masks.TilePool.FreeCount);
        Assert.Equal(_suit.ModelName, item.MeshRoot.Name);
        // Each junction has its own copies of its masks in list order, so two junctions of two
        // masks make four children.
        Assert.Equal(["D_MASK_A", "D_MASK_B", "D_MASK_B", "D_MASK_A"], item.MeshRoot.Children.Select(c => c.Name));
        Assert.All(item.MeshRoot.GetComponentsInChildren<IdolMaskRenderer>(), copy =>
        {
            // A copy uses the very mesh of the mask it stands for, so it needs no vertices of its
            // own. The mask layer is the one that the mask camera draws.
            Assert.Same(copy.MaskRenderer.Mesh, copy.SceneObject.GetComponent<MeshFilter>()!.SharedMesh);
            Assert.Equal(ViewLayers.Live2DMask, copy.SceneObject.Layer);
        });
        Assert.Same(controller.Renderers[a], item.Junctions[0].Masks[0].MaskRenderer);
    }

    [Fact]
    public void AModelWithoutMaskedDrawablesTakesNoTileAndReleasingFreesTilesForTheNext()
    {
        var plain = Writer();
        Shape(plain, "D_PLAIN", Quad(Vector2.Zero, Vector2.One));
        var (first, _) = Register(plain);
        Assert.Empty(Masks.ItemOf(first)!.Value.Junctions);
        Assert.Equal(64, Masks.TilePool.FreeCount);

        var (second, _) = Register(Masked(3));
        var root = Masks.ItemOf(second)!.Value.MeshRoot;
        Assert.Equal(61, Masks.TilePool.FreeCount);
        Masks.ReleaseJunctions(second);
        Assert.False(root.ActiveSelf, "the mask copies draw on until their destroy");
        // The second release, made before the destroy has happened, must not return the three
        // tiles again; the count below would then not be 64.
        Masks.ReleaseJunctions(second);
        Host.StepFrame();

        Assert.Equal(64, Masks.TilePool.FreeCount);
        Assert.Null(Masks.ItemOf(second));
        Assert.True(root.IsDestroyed);
        var (third, _) = Register(Masked(1));
        // The lowest tile is handed out again, so the freed tiles are really usable.
        Assert.Equal(0, Masks.ItemOf(third)!.Value.Tiles[0]!.Index);
    }

    [Fact]
    public void TheFrameGivesMaskCopiesAndClippedMeshesTheTileAndTheTransformOfTheMasksBox()
    {
        var writer = Writer();
        var a = Shape(writer, "D_MASK_A", Quad(Vector2.Zero, Vector2.One));
        var b = Shape(writer, "D_MASK_B", Quad(new(1f, 0f), new(3f, 1f)));
        var clipped = Shape(writer, "D_CLIPPED", Quad(Vector2.Zero, Vector2.One), masks: [a, b]);
        var (model, controller) = Register(writer);

        Host.StepFrame();

        var junction = Masks.ItemOf(model)!.Value.Junctions[0];
        // The masks cover 0 to 1 and 1 to 3 in X, and both 0 to 1 in Y. Their common box is 3 by 1
        // with its centre at (1.5, 0.5), and the scale is one over its longer side, 1/3.
        Assert.Equal(new MaskTransform(new Vector2(1.5f, 0.5f), 1f / 3f), junction.MaskTransform);
        var block = new MaterialPropertyBlock();
        ((IdolMeshRenderer)controller.Renderers[clipped]).MeshRenderer.GetPropertyBlock(block);
        Assert.True(block.TryGetTexture(CharacterModelShaders.MaskTextureProperty, out var texture));
        Assert.Same(Masks.MaskTexture!.Texture, texture);
        Assert.True(block.TryGetVector(CharacterModelShaders.MaskTileProperty, out var tile));
        // W is above zero for a junction that has a tile; the overflow test expects 0 there for
        // one drawn unclipped.
        Assert.Equal(new Vector4(0f, 0f, 0f, 0.25f), tile);
        Assert.True(block.TryGetVector(CharacterModelShaders.MaskTransformProperty, out var transform));
        Assert.Equal((1.5f, 0.5f, 1f / 3f), (transform.X, transform.Y, transform.Z));
        var copy = new MaterialPropertyBlock();
        junction.Masks[1].MeshRenderer.GetPropertyBlock(copy);
        Assert.True(copy.TryGetVector(CharacterModelShaders.MaskTileProperty, out var copyTile));
        // The mask copy and the clipped mesh must get the same tile, or the clipped mesh would
        // read a place where its mask was not drawn.
        Assert.Equal(tile, copyTile);
    }

    [Fact]
    public void TheMaskCameraDrawsOnlyItsLayerIntoTheTextureWhenTold()
    {
        var camera = Masks.MaskCamera;

        Assert.Equal((MaskController.MaskCameraName, ViewLayers.Live2DMask), (camera.SceneObject.Name, camera.SceneObject.Layer));
        Assert.Equal("Live2DMask", LayerMask.LayerToName(ViewLayers.Live2DMask));
        // The last value is Enabled: the camera stays off and draws only when it is told to.
        Assert.Equal((true, 1f, -1f, 1f, false), (camera.Orthographic, camera.OrthographicSize, camera.NearClipPlane, camera.FarClipPlane, camera.Enabled));
        // The culling mask is a single bit, so objects on other layers stay out of the mask
        // texture.
        Assert.Equal((1 << ViewLayers.Live2DMask, 256, 256), (camera.CullingMask, camera.TargetTexture!.Width, camera.TargetTexture.Height));
    }

    [Fact]
    public void AJunctionBeyondTheSixtyFourTilesIsReportedOnceAndDrawnUnclipped()
    {
        // Collecting starts before the registration, so a report made then or in the frame is
        // caught.
        var reports = StartCrashReports();
        var (model, controller) = Register(Masked(65));

        Host.StepFrame();

        var item = Masks.ItemOf(model)!.Value;
        Assert.Equal(64, item.Tiles.Count(tile => tile is not null));
        // Tiles keeps an empty place for the junction without one, so its indexes still match
        // those of Junctions.
        Assert.Null(item.Tiles[64]);
        Assert.Equal(0, Masks.TilePool.FreeCount);
        var block = new MaterialPropertyBlock();
        ((IdolMeshRenderer)item.Junctions[64].Maskeds[0]).MeshRenderer.GetPropertyBlock(block);
        Assert.True(block.TryGetVector(CharacterModelShaders.MaskTileProperty, out var tile));
        Assert.Equal(0f, tile.W);
        // The copies of a junction without a tile are switched off, since there is no place in the
        // texture for them to draw to.
        Assert.All(item.Junctions[64].Masks, mask => Assert.False(mask.MeshRenderer.Enabled));
        Assert.Equal([$"The mask texture has no tile left for 1 of the 65 mask groups of the model '{_suit.ModelName}'; they are drawn unclipped."], CrashMessages(reports));

        Masks.ReleaseJunctions(model);
        // Releasing skips the missing tile: 64 come back, not 65.
        Assert.Equal(64, Masks.TilePool.FreeCount);
        Assert.NotNull(controller);
    }

    // A model of the count of masked drawables, each clipped by a mask of its own.
    private static CharacterModelWriter Masked(int count)
    {
        var writer = Writer();
        for (var i = 0; i < count; i++)
        {
            // Each clipped drawable gets a new mask, so no two lists are equal and the count is
            // also the number of junctions and of tiles wanted.
            var mask = Shape(writer, $"D_MASK_{i}", Quad(Vector2.Zero, Vector2.One));
            Shape(writer, $"D_CLIPPED_{i}", Quad(Vector2.Zero, Vector2.One), masks: [mask]);
        }

        return writer;
    }

    private (IdolModel Model, IdolMeshController Controller) Register(CharacterModelWriter writer)
    {
        var model = new SceneObject("Idol").AddComponent<IdolModel>();
        // The suit has to be set before the junctions are created, because its model name names
        // the mesh root and appears in the overflow report.
        model.Suit = _suit;
        var controller = Controller(Runtime(writer), []);
        Masks.CreateJunctions(model, controller.Renderers);
        return (model, controller);
    }
}
