/*
 * Checks how canvases turn graphics into draw commands: scaling, order, batching, mesh rebuilds,
 * alpha groups, clipping, culling, stencil masks and mesh effects. A test builds objects under the
 * UiScene's canvas, steps a frame on its 800 x 600 screen, and reads the commands, indices and
 * vertices the renderer kept from that frame. Distinct textures made for Raw tell the draws apart,
 * CountingGraphic shows when a mesh is built again, and ClipWatcher counts changes of a graphic's
 * clip rectangle.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class CanvasTests : IDisposable
{
    private readonly UiScene _ui = new();

    [Fact]
    public void RootCanvasCoversTheScreenAtItsScaleFactor()
    {
        var scaler = _ui.CanvasObject.AddComponent<CanvasScaler>();
        scaler.Mode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(400, 300);
        var image = _ui.Add<Image>("Image", new Vector2(10, 10), new Vector2(100, 50));

        _ui.Host.StepFrame();

        // 800/400 and 600/300 both give 2, so it makes no difference here how width and height are
        // weighed.
        Assert.Equal(2f, _ui.Canvas.ScaleFactor);
        Assert.Equal(new Vector2(400, 300), _ui.Canvas.RectTransform.Rect.Size);
        var vertices = _ui.Host.Renderer.LastVertices;
        // Vertices are in screen pixels: the corner (10, 10) doubles to (20, 20), and the opposite
        // one (110, 60) to (220, 120).
        Assert.Equal(new Vector3(20, 20, 0), vertices[0].Position);
        Assert.Equal(new Vector3(220, 120, 0), vertices[2].Position);
        Assert.Equal(0, image.Depth);
    }

    [Theory]
    // 800/400 = 2 and 600/1200 = 0.5 meet at 1 halfway on a log scale.
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0f, 2f)]
    // Expanding fits the whole reference: the smaller ratio wins.
    [InlineData(ScreenMatchMode.Expand, 0f, 0.5f)]
    public void ScalerFitsTheReferenceResolution(ScreenMatchMode mode, float match, float expected)
    {
        var scaler = _ui.CanvasObject.AddComponent<CanvasScaler>();
        scaler.Mode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(400, 1200);
        scaler.ScreenMatchMode = mode;
        scaler.MatchWidthOrHeight = match;

        // The factor is asked for directly, so no frame is needed. A match of 0 goes by width
        // alone, 800/400 = 2.
        Assert.Equal(expected, scaler.FactorFor(800, 600), 5);
    }

    [Fact]
    public void CanvasesDrawInSortingOrderAndGraphicsInHierarchyOrder()
    {
        var top = new SceneObject("Top").AddComponent<Canvas>();
        top.SortingOrder = 5;
        var red = Texture2D.Solid(1, 1, new Color32(255, 0, 0));
        var blue = Texture2D.Solid(1, 1, new Color32(0, 0, 255));
        var green = Texture2D.Solid(1, 1, new Color32(0, 255, 0));
        // Red is added before the others, so its place at the end comes from the sorting order of
        // 5.
        Raw(top.SceneObject, red, "TopImage");
        Raw(_ui.CanvasObject, blue, "First");
        Raw(_ui.CanvasObject, green, "Second");

        _ui.Host.StepFrame();

        var textures = _ui.Host.Renderer.LastCommands.Select(c => c.State.Texture).ToList();
        Assert.Equal([blue, green, red], textures);
    }

    [Fact]
    public void NestedCanvasDrawsWithItsParentUnlessItOverridesSorting()
    {
        var nested = UiScene.Child(_ui.CanvasObject, "Nested", Vector2.Zero, new Vector2(100, 100));
        var nestedCanvas = nested.AddComponent<Canvas>();
        // Two textures keep the graphics in separate commands, as consecutive draws with the same
        // one would be joined.
        var a = Texture2D.Solid(1, 1, Color32.White);
        var b = Texture2D.Solid(1, 1, Color32.White);
        Raw(nested, a, "InNested");
        Raw(_ui.CanvasObject, b, "After");

        _ui.Host.StepFrame();
        // Without its own sorting, the nested canvas draws at its place in the hierarchy, before
        // its later sibling.
        Assert.Equal([a, b], _ui.Host.Renderer.LastCommands.Select(c => c.State.Texture));

        nestedCanvas.OverrideSorting = true;
        // Order 1 now moves the nested canvas behind its parent's whole content in the sequence,
        // so it draws last.
        nestedCanvas.SortingOrder = 1;
        _ui.Host.StepFrame();
        Assert.Equal([b, a], _ui.Host.Renderer.LastCommands.Select(c => c.State.Texture));
    }

    [Fact]
    public void ConsecutiveGraphicsWithOneTextureAndMaterialShareABatch()
    {
        var atlas = Texture2D.Solid(4, 4, Color32.White);
        var additive = new Material("Glow") { Blend = BlendMode.Additive };
        for (var i = 0; i < 3; i++)
        {
            Raw(_ui.CanvasObject, atlas, $"Same{i}");
        }

        Raw(_ui.CanvasObject, atlas, "Glow").Material = additive;
        // It shares texture and material with the first three but cannot join them, since the glow
        // has to be drawn in between.
        Raw(_ui.CanvasObject, atlas, "Plain");

        _ui.Host.StepFrame();

        var commands = _ui.Host.Renderer.LastCommands;
        Assert.Equal(3, commands.Count);
        // Three quads of 6 indices each.
        Assert.Equal(18, commands[0].IndexCount);
        Assert.Equal(BlendMode.Additive, commands[1].State.Blend);
        Assert.Same(additive, commands[1].State.Material);
        Assert.Null(commands[2].State.Material);
    }

    [Fact]
    public void MaterialTintAndTextureReachTheDraw()
    {
        var texture = Texture2D.Solid(2, 2, Color32.White);
        var material = new Material("Tinted");
        material.SetColor("_Color", new Color(1f, 0.5f, 0f));
        material.SetTexture("_MainTex", texture);
        // The image gets no texture of its own, so the one in the command has to come from the
        // material.
        var image = _ui.Add<Image>("Image", Vector2.Zero, new Vector2(10, 10));
        image.Material = material;

        _ui.Host.StepFrame();

        var command = Assert.Single(_ui.Host.Renderer.LastCommands);
        Assert.Same(texture, command.State.Texture);
        // The tint ends up in the vertex colour: 0.5 of 255 is 127.5, cut to 127.
        Assert.Equal(new Color32(255, 127, 0, 255), _ui.Host.Renderer.LastVertices[0].Color);
        Assert.True(material.HasProperty("_MainTex"));
        // A property that was not set reads as a zero vector.
        Assert.Equal(Vector4.Zero, material.GetVector("_ClipRange"));
    }

    [Fact]
    public void MeshesRebuildOnlyWhenMarkedDirty()
    {
        var image = _ui.Add<CountingGraphic>("Counting", Vector2.Zero, new Vector2(10, 10));
        _ui.Host.StepFrames(3);
        // The first frame builds the mesh, and the two that follow reuse it.
        Assert.Equal(1, image.Builds);

        // Moving changes where the mesh is drawn but not the mesh itself, so the position updates
        // while the build count stays.
        image.RectTransform.AnchoredPosition = new Vector2(50, 50);
        _ui.Host.StepFrame();
        Assert.Equal(1, image.Builds);
        Assert.Equal(new Vector3(50, 50, 0), _ui.Host.Renderer.LastVertices[0].Position);

        // Colour and size both mark the graphic, yet one rebuild in the frame serves both.
        image.Color = Color.Red;
        image.RectTransform.SizeDelta = new Vector2(20, 20);
        _ui.Host.StepFrame();
        Assert.Equal(2, image.Builds);
    }

    [Fact]
    public void AGraphicMarkedAgainAfterItsRebuildWaitsForTheNextFrameOnce()
    {
        var first = _ui.Add<CountingGraphic>("First", Vector2.Zero, new Vector2(10, 10));
        var second = _ui.Add<CountingGraphic>("Second", new Vector2(20, 0), new Vector2(10, 10));
        _ui.Host.StepFrame();

        // Two marks of one graphic in a frame queue it once; a mark after its rebuild queues it for the next phase.
        first.Color = Color.Red;
        first.Color = Color.Green;
        second.Color = Color.Blue;
        // Second is built after first, so this mark arrives when first has already had its rebuild
        // for the frame.
        second.Built = () => first.Color = Color.White;
        _ui.Host.StepFrame();
        Assert.Equal((2, 2), (first.Builds, second.Builds));
        Assert.True(first.IsVerticesDirty);

        second.Built = null;
        _ui.Host.StepFrames(2);
        // Two frames but one more build for first, from the mark left over; second was not marked
        // and stays at 2.
        Assert.Equal((3, 2), (first.Builds, second.Builds));
        Assert.Equal(Color.White.ToColor32(), first.Mesh.GetVertex(0).Color);
    }

    [Fact]
    public void ACopyMadeWhileItsOriginalWaitsForItsRebuildIsBuiltAndRebuiltItself()
    {
        var original = _ui.Add<CountingGraphic>("Original", Vector2.Zero, new Vector2(10, 10));
        _ui.Host.StepFrame();

        // Copied while the original waits in the queue: the copy is in no queue, so its own marks must queue it.
        original.Color = Color.Red;
        var copy = SceneObject.Instantiate(original.SceneObject, _ui.CanvasObject).GetComponent<CountingGraphic>()!;
        // Counting from the copy's starting value keeps the test independent of whether copying
        // carries Builds over.
        var copied = copy.Builds;
        _ui.Host.StepFrame();
        // The copy took over the red colour and was built once, although it was the original that
        // had been marked.
        Assert.Equal((Color.Red.ToColor32(), copied + 1), (copy.Mesh.GetVertex(0).Color, copy.Builds));

        copy.Color = Color.Blue;
        _ui.Host.StepFrame();
        Assert.Equal((Color.Blue.ToColor32(), copied + 2), (copy.Mesh.GetVertex(0).Color, copy.Builds));
    }

    [Fact]
    public void AMovedOrTurnedParentCarriesItsChildsDrawingWithoutARebuild()
    {
        var parent = UiScene.Child(_ui.CanvasObject, "Parent", Vector2.Zero, new Vector2(100, 100));
        var image = _ui.Add<CountingGraphic>("Counting", Vector2.Zero, new Vector2(10, 10), parent);
        _ui.Host.StepFrame();
        // Vertex 2 is the corner opposite vertex 0, so it shows a turn as well as a move.
        var before = _ui.Host.Renderer.LastVertices[2].Position;

        parent.Transform.LocalPosition += new Vector3(30, 40, 0);
        _ui.Host.StepFrame();
        Assert.Equal(before + new Vector3(30, 40, 0), _ui.Host.Renderer.LastVertices[2].Position);

        // A quarter turn about the parent's pivot takes the child's far corner with it.
        var pivot = parent.Transform.LocalPosition;
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        _ui.Host.StepFrame();
        // The corner's offset from the pivot after the move. A quarter turn takes an offset (x, y)
        // to (-y, x), which the expected position below uses.
        var offset = before + new Vector3(30, 40, 0) - pivot;
        var turned = _ui.Host.Renderer.LastVertices[2].Position;
        Assert.True(Vector3.Distance(pivot + new Vector3(-offset.Y, offset.X, 0), turned) < 1e-3f, $"Got {turned}.");
        // One build over three frames: the parent's changes reached the vertices without a new
        // mesh.
        Assert.Equal(1, image.Builds);
    }

    [Fact]
    public void ImmediateRebuildDrawsThisFrameWithModifiersAndDropsThePendingOne()
    {
        var image = _ui.Add<CountingGraphic>("Counting", Vector2.Zero, new Vector2(10, 10));
        // The shadow puts a copy of the quad into the mesh, which shows below whether a rebuild
        // called directly also applies the modifiers.
        image.SceneObject.AddComponent<Shadow>();
        var other = _ui.Add<CountingGraphic>("Other", new Vector2(20, 0), new Vector2(10, 10));
        _ui.Host.StepFrame();
        other.Color = Color.Blue;
        image.Color = Color.Red;
        // Rebuilds image from inside other's build, while the graphics phase is running.
        other.Built = image.UpdateGeometryNow;
        _ui.Host.StepFrame();
        // The first frame's build and the direct one. A queued rebuild on top of them would make
        // 3.
        Assert.Equal(2, image.Builds);
        Assert.False(image.IsVerticesDirty);
        // Four vertices of the shadow and four of the image. The copy comes first, so vertex 4 is
        // the image's own and carries the new red.
        Assert.Equal(8, image.Mesh.VertexCount);
        Assert.Equal(Color.Red.ToColor32(), image.Mesh.GetVertex(4).Color);
        other.Built = null;
        // With the hook gone, one more frame shows that no rebuild was left over for later.
        _ui.Host.StepFrame();
        Assert.Equal(2, image.Builds);
    }

    [Fact]
    public void WillRenderRunsBeforeLayoutAndGraphicsPhasesOfItsOwnLoopOnly()
    {
        var phases = new List<string>();
        var graphic = _ui.Add<CountingGraphic>("Counting", Vector2.Zero, new Vector2(10, 10));
        // Records the phase flag as it stands during the build, so a build outside the graphics
        // phase would show up as "other".
        graphic.Built = () => phases.Add(Canvas.IsRebuildingGraphics ? "graphics" : "other");
        var otherThreadHeard = false;
        var mainThread = Environment.CurrentManagedThreadId;
        void OnWillRender()
        {
            otherThreadHeard |= Environment.CurrentManagedThreadId != mainThread;
            phases.Add("will render");
        }

        Canvas.WillRenderCanvases += OnWillRender;
        // A second scene runs its own frame on another thread while OnWillRender is still
        // subscribed here. Were the event shared, that frame would set otherThreadHeard and add an
        // extra entry to phases.
        var besideHeard = OtherThread.Run(() =>
        {
            using var beside = new UiScene();
            var heard = false;
            void OnBeside() => heard = true;
            Canvas.WillRenderCanvases += OnBeside;
            beside.Host.StepFrame();
            return heard;
        });

        _ui.Host.StepFrame();
        // After this, the second frame adds nothing: the handler is gone and the graphic has no
        // reason to be built again.
        Canvas.WillRenderCanvases -= OnWillRender;
        _ui.Host.StepFrame();

        Assert.True(besideHeard);
        Assert.False(otherThreadHeard);
        Assert.Equal(["will render", "graphics"], phases);
    }

    [Fact]
    public void CanvasGroupsMultiplyAlphaUnlessIgnoringParents()
    {
        var outer = UiScene.Child(_ui.CanvasObject, "Outer", Vector2.Zero, new Vector2(100, 100));
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiScene.Child(outer, "Inner", Vector2.Zero, new Vector2(100, 100));
        var innerGroup = inner.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        _ui.Add<Image>("Image", Vector2.Zero, new Vector2(10, 10), inner);

        _ui.Host.StepFrame();
        // 0.5 x 0.5 of 255 is 63.75, cut to 63.
        Assert.Equal(63, _ui.Host.Renderer.LastVertices[0].Color.A);

        innerGroup.IgnoreParentGroups = true;
        _ui.Host.StepFrame();
        // The inner group now counts alone: half of 255, cut to 127.
        Assert.Equal(127, _ui.Host.Renderer.LastVertices[0].Color.A);
    }

    [Fact]
    public void RectMaskClipsAndCullsWhatLiesOutside()
    {
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(100, 100), new Vector2(200, 100));
        viewport.AddComponent<RectMask>();
        // Runs from 150 to 250 in a viewport 200 wide, so part of it sticks out. It is still
        // drawn, and the clip rectangle cuts off the rest.
        var inside = _ui.Add<Image>("Inside", new Vector2(150, 0), new Vector2(100, 50), viewport);
        var outside = _ui.Add<Image>("Outside", new Vector2(500, 0), new Vector2(100, 50), viewport);

        _ui.Host.StepFrame();

        var command = Assert.Single(_ui.Host.Renderer.LastCommands);
        // The clip is the viewport's own rectangle in screen coordinates.
        Assert.Equal(new Rect(100, 100, 200, 100), command.State.Clip);
        Assert.False(inside.IsCulled);
        Assert.True(outside.IsCulled);
    }

    [Theory]
    // The 800 x 600 screen: wholly beside, above or below it, nothing is drawn; a corner on it draws the whole mesh.
    [InlineData(900, 100, 0f, true)]
    [InlineData(-150, 100, 0f, true)]
    [InlineData(100, 650, 0f, true)]
    [InlineData(100, -80, 0f, true)]
    [InlineData(-90, -40, 0f, false)]
    [InlineData(750, 550, 0f, false)]
    // Turned by 45 degrees about its lower-left corner: left of and above the screen, or across its top-left corner.
    [InlineData(-80, 620, 45f, true)]
    [InlineData(-10, 560, 45f, false)]
    public void AGraphicWhollyOffTheScreenIsCulledWithoutAMask(float x, float y, float degrees, bool culled)
    {
        var image = _ui.Add<Image>("Image", new Vector2(x, y), new Vector2(100, 50));
        // In the last case no corner lies on the screen: they come to about (-10, 560), (61, 631),
        // (25, 666) and (-45, 595). Yet the lower edge crosses the screen from (0, 570) to (30,
        // 600), so testing corners one by one would cull it wrongly.
        image.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

        _ui.Host.StepFrame();

        Assert.Equal(culled, image.IsCulled);
        // A graphic that is partly visible keeps its four vertices; they are not cut at the
        // screen's edge.
        Assert.Equal(culled ? 0 : 4, _ui.Host.Renderer.LastVertices.Count);
    }

    [Fact]
    public void AGraphicBackOnTheScreenDrawsItsChangedMesh()
    {
        // Starts at x 900, beyond the 800 wide screen, so it is culled from its first frame.
        var image = _ui.Add<Image>("Image", new Vector2(900, 100), new Vector2(100, 50));
        _ui.Host.StepFrame();
        Assert.True(image.IsCulled);

        // The size changes while the graphic is culled, and the move then brings it back to x 100.
        // The mesh drawn next must have the new size and not the old 100 x 50.
        image.RectTransform.SizeDelta = new Vector2(40, 30);
        image.RectTransform.AnchoredPosition -= new Vector2(800, 0);
        _ui.Host.StepFrame();

        Assert.False(image.IsCulled);
        var vertices = _ui.Host.Renderer.LastVertices;
        Assert.Equal(4, vertices.Count);
        Assert.Equal(40f, vertices[2].Position.X - vertices[0].Position.X, 3);
        Assert.Equal(30f, vertices[2].Position.Y - vertices[0].Position.Y, 3);
    }

    [Fact]
    public void OwnClipRectAndCullCombineWithMasks()
    {
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(0, 0), new Vector2(200, 100));
        viewport.AddComponent<RectMask>();
        var image = _ui.Add<ClipWatcher>("Image", Vector2.Zero, new Vector2(100, 50), viewport);
        // Reaches from x 50 to 550, far past the mask. What remains is the overlap with the mask's
        // 0 to 200 and 0 to 100, which is 150 x 100 from x 50.
        image.ClipRect = new Rect(50, 0, 500, 500);

        _ui.Host.StepFrame();
        Assert.Equal(new Rect(50, 0, 150, 100), Assert.Single(_ui.Host.Renderer.LastCommands).State.Clip);
        Assert.Equal(new Rect(50, 0, 150, 100), image.ActiveClipRect);
        // The combined rectangle is reported once, not separately for the graphic's own part and
        // the mask's.
        Assert.Equal(1, image.ClipChanges);

        // Culled by its own setting, the graphic leaves no command although it lies inside the
        // clip.
        image.Cull = true;
        _ui.Host.StepFrame();
        Assert.Empty(_ui.Host.Renderer.LastCommands);
    }

    [Fact]
    public void MaskPushesItsShapeIntoTheStencilForItsChildrenAndCanHideIt()
    {
        var maskObject = UiScene.Child(_ui.CanvasObject, "Mask", new Vector2(0, 0), new Vector2(50, 50));
        maskObject.AddComponent<Image>();
        var mask = maskObject.AddComponent<Mask>();
        var child = Raw(maskObject, Texture2D.Solid(1, 1, Color32.White), "Child");

        _ui.Host.StepFrame();
        var commands = _ui.Host.Renderer.LastCommands;
        // The four commands are a clear, the mask's shape, the child, and the mask's shape again
        // to take it back.
        Assert.Equal(4, commands.Count);
        Assert.NotNull(commands[0].Clear);
        // The shape is drawn where the stencil is 0 and raises it to 1, the child passes where it
        // is 1, and the last draw lowers it to 0 again.
        Assert.Equal(new StencilState(0, CompareFunction.Equal, StencilOp.IncrementSaturate), commands[1].State.Stencil);
        Assert.Equal(new StencilState(1, CompareFunction.Equal), commands[2].State.Stencil);
        // A Mask works through the stencil alone, where RectMask sets a clip rectangle.
        Assert.Null(commands[2].State.Clip);
        Assert.Equal(new StencilState(1, CompareFunction.Equal, StencilOp.DecrementSaturate), commands[3].State.Stencil);

        mask.ShowMaskGraphic = false;
        _ui.Host.StepFrame();
        commands = _ui.Host.Renderer.LastCommands;
        // Hiding the graphic leaves the sequence as it was, so the child is still the third
        // command.
        Assert.Same(child.Texture, commands[2].State.Texture);
        var push = commands[1];
        // The shape must still be drawn to fill the stencil; it is hidden by giving its vertices
        // an alpha of 0. The draw's index range leads to those vertices.
        Assert.All(Enumerable.Range(push.FirstIndex, push.IndexCount), i => Assert.Equal(0, _ui.Host.Renderer.LastVertices[_ui.Host.Renderer.LastIndices[i]].Color.A));
    }

    [Fact]
    public void ShadowAndOutlineDrawCopiesBehindTheMesh()
    {
        var image = _ui.Add<Image>("Image", Vector2.Zero, new Vector2(10, 10));
        var shadow = image.SceneObject.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(2, -2);
        _ui.Host.StepFrame();
        Assert.Equal(8, image.Mesh.VertexCount);
        // The copy comes first in the mesh, so that the image's own quad, from vertex 4 on, is
        // drawn over it.
        Assert.Equal(new Vector3(2, -2, 0), image.Mesh.GetVertex(0).Position);
        Assert.Equal(new Vector3(0, 0, 0), image.Mesh.GetVertex(4).Position);

        shadow.Enabled = false;
        image.SceneObject.AddComponent<Outline>();
        _ui.Host.StepFrame();
        // The disabled shadow adds nothing. The outline adds four copies, which makes five quads
        // with the image's own: 5 x 4 vertices and 5 x 6 indices.
        Assert.Equal(20, image.Mesh.VertexCount);
        Assert.Equal(30, image.Mesh.IndexCount);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Adds a 10 x 10 image at the parent's origin. Tests recognise its draw by the texture passed
    /// in, so they need a different one for each draw they tell apart.
    /// </summary>
    private static RawImage Raw(SceneObject parent, Texture2D texture, string name)
    {
        var raw = UiScene.Child(parent, name, Vector2.Zero, new Vector2(10, 10)).AddComponent<RawImage>();
        raw.Texture = texture;
        return raw;
    }

    /// <summary>
    /// Counts calls of the clip hook, which shows how often the effective rectangle changed and not
    /// just its final value.
    /// </summary>
    private sealed class ClipWatcher : Graphic
    {
        public int ClipChanges { get; private set; }

        protected override void OnClipRectChanged() => ClipChanges++;
    }

    /// <summary>
    /// Counts mesh builds and lets a test step in during one, to mark or rebuild other graphics at
    /// a moment when the rebuild phase is under way.
    /// </summary>
    private sealed class CountingGraphic : Graphic
    {
        public int Builds { get; private set; }

        /// <summary>
        /// Runs inside the build, after the count has gone up and before the base class fills the
        /// mesh. Null means no hook.
        /// </summary>
        public Action? Built { get; set; }

        /// <summary>
        /// Opens the inherited UpdateGeometry to tests, for a rebuild outside the queue.
        /// </summary>
        public void UpdateGeometryNow() => UpdateGeometry();

        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            Builds++;
            Built?.Invoke();
            base.OnPopulateMesh(mesh);
        }
    }
}
