/*
 * Follows world objects from the scene to the draw commands and pixels they end up as. Each test
 * places sprites, meshes, lines or canvases in a 200x100 world, steps the host so that the frame
 * is drawn, and only then reads the result. Order, culling and batching are checked on the draw
 * commands, clipping and placement on the vertices, and colours on a frame drawn by the software
 * rasteriser. The camera stands at z -10, so an object at z lies z + 10 units ahead of it.
 * Distances in the tests follow from that.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class WorldRenderingTests : IDisposable
{
    /// <summary>
    /// The textures double as labels: a draw command carries its texture, which tells the tests
    /// whose draw it is.
    /// </summary>
    private static readonly Texture2D Red = Texture2D.Solid(1, 1, new Color32(255, 0, 0));
    private static readonly Texture2D Green = Texture2D.Solid(1, 1, new Color32(0, 255, 0));
    private static readonly Texture2D Blue = Texture2D.Solid(1, 1, new Color32(0, 0, 255));
    private static readonly Texture2D White = Texture2D.Solid(1, 1, Color32.White);

    private readonly WorldScene _world = new();

    public void Dispose()
    {
        _world.Dispose();
    }

    /// <summary>
    /// Both sprites lie in the same place, so only the camera's mask can account for the missing
    /// blue draw.
    /// </summary>
    [Fact]
    public void ARendererOnALayerTheCameraDoesNotSeeIsNotDrawn()
    {
        WorldScene.AddSprite("Seen", Vector2.Zero, 10f, Red);
        var hidden = WorldScene.AddSprite("Hidden", Vector2.Zero, 10f, Blue);
        hidden.SceneObject.Layer = LayerMask.NameToLayer("UI");
        _world.Camera.CullingMask = LayerMask.GetMask("Default");

        _world.Host.StepFrame();

        Assert.Same(Red, Assert.Single(_world.Draws).State.Texture);
    }

    /// <summary>
    /// Each pair is settled by a later rule than the one before. Front has order -100 yet draws
    /// last, as its layer outranks the number. Later follows on order 2. Far and Near tie on order
    /// 1, so Far, 15 units ahead, draws before Near, 9 ahead. First and Second tie on all of these,
    /// and the parent draws before its child.
    /// </summary>
    [Fact]
    public void RenderersOrderBySortingLayerThenOrderThenDistanceThenHierarchy()
    {
        SortingLayers.SetLayers("Back", "Default", "Front");
        var front = WorldScene.AddSprite("Front", Vector2.Zero, 10f, White, order: -100);
        front.SortingLayerName = "Front";
        WorldScene.AddSprite("Later", Vector2.Zero, 10f, Green, order: 2);
        WorldScene.AddSprite("Near", Vector2.Zero, 10f, Blue, order: 1, z: -1f);
        WorldScene.AddSprite("Far", Vector2.Zero, 10f, Red, order: 1, z: 5f);
        // First and Second get textures of their own, as a shared one would leave the two
        // impossible to tell apart.
        var first = WorldScene.AddSprite("First", Vector2.Zero, 10f, Texture2D.Solid(1, 1, Color32.White), order: 0);
        var second = WorldScene.AddSprite("Second", Vector2.Zero, 10f, Texture2D.Solid(1, 1, Color32.White), order: 0);
        second.SceneObject.SetParent(first.SceneObject);
        // Puts the child exactly on its parent, whatever the new parent did to its position, so
        // that distance ties and the hierarchy decides.
        second.Transform.LocalPosition = Vector3.Zero;

        _world.Host.StepFrame();

        var textures = _world.Draws.Select(c => c.State.Texture).ToList();
        Assert.Equal([first.Sprite!.Texture, second.Sprite!.Texture, Red, Blue, Green, White], textures);
    }

    /// <summary>
    /// A sprite is two triangles, 6 indices, so the five red ones make one command of 30. The blue
    /// one has a higher order and comes after them as a command of 6.
    /// </summary>
    [Fact]
    public void EqualTextureAndMaterialDrawInOneBatch()
    {
        for (var i = 0; i < 5; i++)
        {
            WorldScene.AddSprite($"Same{i}", new Vector2(i * 20, 0), 10f, Red);
        }

        WorldScene.AddSprite("Other", Vector2.Zero, 10f, Blue, order: 1);

        _world.Host.StepFrame();

        Assert.Equal([(Red, 30), (Blue, 6)], _world.Draws.Select(c => (c.State.Texture, c.IndexCount)));
    }

    /// <summary>
    /// The main camera, depth 0, draws its red sprite first. Upper, depth 5, then draws by sorting
    /// order: green at -1, the canvas picture at 1, white at 3. The overlay canvas belongs to no
    /// camera and comes last.
    /// </summary>
    [Fact]
    public void CameraCanvasesInterleaveWithRenderersByCameraDepth()
    {
        var upper = WorldScene.AddCamera("Upper", depth: 5f);
        upper.CullingMask = LayerMask.GetMask("UI");
        _world.Camera.CullingMask = LayerMask.GetMask("Default");
        var lowSprite = WorldScene.AddSprite("LowSprite", Vector2.Zero, 10f, Red, order: 1);
        var highBack = WorldScene.AddSprite("HighBack", Vector2.Zero, 10f, Green, order: -1);
        var highFront = WorldScene.AddSprite("HighFront", Vector2.Zero, 10f, White, order: 3);
        highBack.SceneObject.Layer = highFront.SceneObject.Layer = LayerMask.NameToLayer("UI");
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.Layer = LayerMask.NameToLayer("UI");
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = upper;
        canvas.PlaneDistance = 5f;
        canvas.SortingOrder = 1;
        Engine.Tests.UI.UiScene.Child(canvas.SceneObject, "Picture", Vector2.Zero, new Vector2(10, 10)).AddComponent<RawImage>().Texture = Blue;
        var overlay = new SceneObject("Overlay").AddComponent<Canvas>();
        Engine.Tests.UI.UiScene.Child(overlay.SceneObject, "OnTop", Vector2.Zero, new Vector2(10, 10)).AddComponent<RawImage>().Texture = Red;

        _world.Host.StepFrame();

        Assert.Equal([Red, Green, Blue, White, Red], _world.Draws.Select(c => c.State.Texture));
        Assert.Same(lowSprite.Sprite!.Texture, _world.Draws[0].State.Texture);

        // Beyond the far plane the camera leaves its canvas out.
        upper.FarClipPlane = 4f;
        // The canvas plane is 5 units from the camera, now past the far plane at 4.
        _world.Host.StepFrame();
        Assert.DoesNotContain(_world.Draws, c => c.State.Texture == Blue);
    }

    [Fact]
    public void ACameraWithATargetDrawsOnlyIntoItsViewportOfIt()
    {
        using var target = new RenderTexture(50, 40, "Target");
        _world.Camera.TargetTexture = target;
        _world.Camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        _world.Camera.ClearFlags = CameraClearFlags.SolidColor;
        _world.Camera.BackgroundColor = Color.Green;
        WorldScene.AddSprite("Sprite", Vector2.Zero, 10f, Red);

        _world.Host.StepFrame();

        // Reads the raw commands, since Draws leaves out the clear that this test checks.
        var commands = _world.Host.Renderer.LastCommands;
        Assert.All(commands, c => Assert.Same(target, c.State.Target));
        Assert.Equal(new ClearRequest(Color.Green), commands[0].Clear);
        // The right half of a 50x40 target: x from 0.5 * 50 = 25, 25 wide, full height. The clear
        // is held to it too, so the left half stays untouched.
        Assert.All(commands, c => Assert.Equal(new Rect(25, 0, 25, 40), c.State.Clip));
    }

    /// <summary>
    /// Render works on a disabled camera, and its draw turns up among the commands of the next
    /// frame. The frame after that is empty again, so one call counts once and doesn't switch the
    /// camera on.
    /// </summary>
    [Fact]
    public void RenderDrawsADisabledCameraOnceWhenAsked()
    {
        using var target = new RenderTexture(20, 20, "Once");
        _world.Camera.Enabled = false;
        _world.Camera.TargetTexture = target;
        WorldScene.AddSprite("Sprite", Vector2.Zero, 10f, Red);
        _world.Host.StepFrame();
        Assert.Empty(_world.Host.Renderer.LastCommands);

        _world.Camera.Render();
        _world.Host.StepFrame();
        Assert.Same(Red, Assert.Single(_world.Draws).State.Texture);

        _world.Host.StepFrame();
        Assert.Empty(_world.Host.Renderer.LastCommands);
        Assert.Empty(Camera.AllCameras);
    }

    [Fact]
    public void PerspectiveTrianglesAreCutAtTheNearPlane()
    {
        _world.Camera.Orthographic = false;
        _world.Camera.NearClipPlane = 1f;
        var quad = new SceneObject("Floor");
        quad.AddComponent<MeshFilter>().SharedMesh = Mesh.CreateQuad();
        quad.AddComponent<MeshRenderer>();

        // A floor from behind the camera to well ahead of it.
        quad.Transform.LocalPosition = new Vector3(100f, 40f, 0f);
        // Turned flat, the 40-unit side runs along z from -20 to 20, which is from 10 units behind
        // the camera to 30 ahead.
        quad.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        quad.Transform.LocalScale = new Vector3(20f, 40f, 1f);

        _world.Host.StepFrame();

        var draw = Assert.Single(_world.Draws);
        // Goes through the indices, so that only vertices this draw uses are looked at. Their Z is
        // the distance ahead of the camera.
        var depths = Enumerable.Range(draw.FirstIndex, draw.IndexCount).Select(i => _world.Host.Renderer.LastVertices[_world.Host.Renderer.LastIndices[i]].Position.Z).ToList();
        Assert.True(depths.Min() >= 1f - 1e-4f, $"A vertex lies {depths.Min()} ahead, before the near plane.");
        // The far edge stays at 30, so the cut removes only the part before the near plane.
        Assert.Equal(30f, depths.Max(), 3);
    }

    /// <summary>A sprite wholly behind the near plane or beyond the far one is left out; the one between them draws.</summary>
    [Theory]
    [InlineData(true, -15f)]
    [InlineData(true, 15f)]
    [InlineData(false, -15f)]
    [InlineData(false, 15f)]
    public void ASpriteWhollyOutsideTheNearAndFarPlanesDrawsNothing(bool orthographic, float z)
    {
        _world.Camera.Orthographic = orthographic;
        (_world.Camera.NearClipPlane, _world.Camera.FarClipPlane) = (1f, 20f);
        WorldScene.AddSprite("Between", new Vector2(10, 10), 10f, Red);
        // With planes at 1 and 20, z -15 lies 5 units behind the camera and z 15 lies 25 ahead;
        // the red sprite is 10 ahead.
        WorldScene.AddSprite("Outside", new Vector2(30, 10), 10f, Blue, z: z);

        _world.Host.StepFrame();

        Assert.Same(Red, Assert.Single(_world.Draws).State.Texture);
    }

    /// <summary>Two sprites standing on end from a point beyond the far plane, one leaning back between the planes: that one draws.</summary>
    [Fact]
    public void ASpriteReachingBackBetweenThePlanesFromBeyondTheFarOneDraws()
    {
        _world.Camera.FarClipPlane = 20f;
        foreach (var (angle, texture) in new[] { (90f, Red), (-90f, Blue) })
        {
            // The pivot is 22 units ahead, past the far plane at 20. Turned by 90 degrees either
            // way, the 10-unit height reaches to 32 or back to 12, and only the second crosses the
            // plane. The test counts draws, so it doesn't matter which angle gives which.
            var sprite = WorldScene.AddSprite("Standing", new Vector2(10, 10), 10f, texture, z: 12f);
            sprite.Transform.LocalEulerAngles = new Vector3(angle, 0f, 0f);
        }

        _world.Host.StepFrame();

        Assert.Single(_world.Draws);
    }

    /// <summary>Drawn once when asked, then moved, then drawn with the frame: each drawing places it where it was then.</summary>
    [Fact]
    public void ARendererMovedBetweenTwoDrawingsOfAFrameDrawsWhereItWasAtEach()
    {
        var sprite = WorldScene.AddSprite("Sprite", new Vector2(10, 10), 10f, Red);
        // Places the sprite at x 10 at once, though the draw is read only after the next frame.
        _world.Camera.Render();
        sprite.Transform.LocalPosition = new Vector3(60, 10, 0);

        _world.Host.StepFrame();

        var renderer = _world.Host.Renderer;
        // The leftmost vertex of each draw; as one unit is one pixel here, it equals the sprite's
        // x.
        var lefts = _world.Draws.Select(draw => Enumerable.Range(draw.FirstIndex, draw.IndexCount).Min(i => renderer.LastVertices[renderer.LastIndices[i]].Position.X)).ToList();
        Assert.Equal([10f, 60f], lefts);
    }

    [Fact]
    public void SpritesMeshesAndLinesLandWhereTheCameraProjectsThem()
    {
        // Two pixels across 20 units make the sprite 20 wide and 10 high, over x 10 to 30 and y 10
        // to 20. The flip swaps the halves within that rectangle.
        var sprite = WorldScene.AddSprite("Sprite", new Vector2(10, 10), 20f, HalfRedHalfBlue());
        sprite.FlipX = true;
        var mesh = new SceneObject("Mesh");
        mesh.AddComponent<MeshFilter>().SharedMesh = new Mesh("Strip")
        {
            Vertices = [new(60, 10, 0), new(60, 30, 0), new(100, 30, 0), new(100, 10, 0)],
            Colors = [new(0, 255, 0), new(0, 255, 0), new(0, 255, 0), new(0, 255, 0)],
            Triangles = [0, 1, 2, 2, 3, 0],
        };
        mesh.AddComponent<MeshRenderer>();
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 4f;
        line.StartColor = line.EndColor = Color.White;
        line.SetPositions([new Vector3(120, 80, 0), new Vector3(190, 80, 0)]);

        _world.Host.StepFrame();
        var pixels = _world.Capture();

        // Flipped: the blue half is on the left.
        Assert.Equal(new Color32(0, 0, 255), _world.PixelAt(pixels, 12, 15));
        Assert.Equal(new Color32(255, 0, 0), _world.PixelAt(pixels, 27, 15));
        Assert.Equal(new Color32(0, 255, 0), _world.PixelAt(pixels, 80, 20));
        // A width of 4 around y 80 covers 78 to 82, so row 81 is white and row 85 isn't.
        Assert.Equal(new Color32(255, 255, 255), _world.PixelAt(pixels, 150, 81));
        Assert.NotEqual(new Color32(255, 255, 255), _world.PixelAt(pixels, 150, 85));
        // The second vector holds half-sizes: 35 for half the length plus 2 for half the width
        // along x, and 2 along y and z.
        Assert.Equal(new Bounds(new Vector3(155, 80, 0), new Vector3(37, 2, 2)), line.Bounds);
    }

    [Fact]
    public void WorldMaterialsWriteAndTestTheStencil()
    {
        // Fully transparent, so it shows no colour but still writes 60 to the stencil over 0 to
        // 50. Its lower order matters: the mask has to be written before Shown tests it.
        var mask = WorldScene.AddSprite("Mask", new Vector2(0, 0), 50f, Texture2D.Solid(1, 1, new Color32(0, 0, 0, 0)), order: 0);
        mask.Material.Stencil = new StencilState(60, CompareFunction.Always, StencilOp.Replace);
        var shown = WorldScene.AddSprite("Shown", new Vector2(25, 25), 50f, Texture2D.Solid(1, 1, Color32.White), order: 1);
        shown.Material.Stencil = new StencilState(60, CompareFunction.Equal);

        _world.Host.StepFrame();
        var pixels = _world.Capture();

        // Shown covers 25 to 75 and passes only where the stencil is 60, so 40 lies in the overlap
        // and 60 outside it.
        Assert.Equal(Color32.White, _world.PixelAt(pixels, 40, 40));
        Assert.Equal(new Color32(0, 0, 0), _world.PixelAt(pixels, 60, 60));
    }

    // 2x1: red on the left, blue on the right.
    private static Texture2D HalfRedHalfBlue() => new(2, 1, [255, 0, 0, 255, 0, 0, 255, 255]);
}
