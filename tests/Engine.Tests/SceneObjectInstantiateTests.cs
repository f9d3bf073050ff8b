/*
 * Checks what SceneObject.Instantiate carries over to a copy: the object tree, component values,
 * references and, for images, what gets drawn. CopiedMarker is the probe for component copying;
 * its properties differ in type, accessors and attributes, so that one copy shows which values are
 * taken, remapped, shared or left at their defaults. Its Awake records what it sees, which proves
 * that values arrive before the copy wakes. The image tests step the UI scene's host and compare
 * the vertices its renderer received.
 */
using System.Numerics;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests;

public sealed class SceneObjectInstantiateTests : IDisposable
{
    private readonly UiScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void TheCopyKeepsTheHierarchyWithNamesFlagsLayersAndPlacements()
    {
        var original = new SceneObject("Note") { Layer = 5 };
        original.Transform.LocalPosition = new Vector3(1, 2, 3);
        original.Transform.LocalScale = new Vector3(2, 2, 2);
        var band = new SceneObject("Band", original);
        // Adding a RectTransform replaces the plain transform of Band, so the copy must reproduce
        // the kind of transform as well as its values. The values differ from one property to the
        // next, so a mix-up between two of them would show.
        var rect = band.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.Pivot = new Vector2(0.25f, 0.75f);
        rect.SizeDelta = new Vector2(40, 10);
        rect.AnchoredPosition = new Vector2(7, -3);
        new SceneObject("Glow", original).SetActive(false);
        var parent = new SceneObject("Lane");

        var copy = SceneObject.Instantiate(original, parent);

        Assert.Same(parent, copy.Parent);
        Assert.Equal(("Note", 5), (copy.Name, copy.Layer));
        Assert.Equal(original.Transform.LocalPosition, copy.Transform.LocalPosition);
        Assert.Equal(original.Transform.LocalScale, copy.Transform.LocalScale);
        Assert.Equal(["Band", "Glow"], copy.Children.Select(child => child.Name));
        Assert.False(copy.Children[1].ActiveSelf);
        var copiedRect = Assert.IsType<RectTransform>(copy.Children[0].Transform);
        Assert.Equal(
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition),
            (copiedRect.AnchorMin, copiedRect.AnchorMax, copiedRect.Pivot, copiedRect.SizeDelta, copiedRect.AnchoredPosition));
        // Guards against children being moved into the copy instead of duplicated.
        Assert.Equal(2, original.Children.Count);
    }

    [Fact]
    public void ComponentsAreCopiedBeforeTheyWakeWithReferencesInsideTheCopyRemapped()
    {
        var outside = new SceneObject("Outside");
        var original = new SceneObject("Note");
        var child = new SceneObject("Head", original);
        // The original wakes while Speed is still 0, so a SpeedAtAwake of 3.5 in the copy can only
        // come from its own Awake, run after Speed was copied.
        var marker = original.AddComponent<CopiedMarker>();
        marker.Speed = 3.5f;
        marker.Head = child;
        marker.Self = marker;
        marker.Outside = outside;
        marker.Scratch = 9;
        marker.Hits.Add(1);
        marker.Enabled = false;

        var copy = SceneObject.Instantiate(original);
        var copied = copy.GetComponent<CopiedMarker>()!;

        Assert.NotSame(marker, copied);
        Assert.Equal(3.5f, copied.Speed);
        Assert.Equal(3.5f, copied.SpeedAtAwake);
        // Head and Self point into the copied tree and are redirected to the counterparts there.
        // Outside is not part of that tree, so the copy refers to the very same object.
        Assert.Same(copy.Children[0], copied.Head);
        Assert.Same(copied, copied.Self);
        Assert.Same(outside, copied.Outside);
        // Scratch has a non-serialized backing field and Hits has no setter. Neither is copied:
        // the new marker keeps 0 and its own empty list.
        Assert.Equal(0, copied.Scratch);
        Assert.Empty(copied.Hits);
        Assert.False(copied.Enabled);
        Assert.Equal(1, copied.AwakeCount);
    }

    [Fact]
    public void AnArrayOfReferencesIsCopiedWithItsElementsInsideTheCopyRemapped()
    {
        var outside = new SceneObject("Outside");
        var original = new SceneObject("Card");
        var frame = new SceneObject("Frame", original);
        var marker = original.AddComponent<CopiedMarker>();
        marker.Parts = [frame, null, outside];
        marker.Counts = [1, 2];

        var copied = SceneObject.Instantiate(original).GetComponent<CopiedMarker>()!;

        // An array of scene objects gets a new array, because its elements may need remapping;
        // null stays null and the outside object stays itself.
        Assert.NotSame(marker.Parts, copied.Parts);
        Assert.Equal([copied.SceneObject.Children[0], null, outside], copied.Parts);
        Assert.Same(frame, marker.Parts[0]);
        // The int array is shared by reference, so writing to an element through one marker is
        // visible through the other.
        Assert.Same(marker.Counts, copied.Counts);
    }

    [Fact]
    public void AnInactiveOriginalGivesAnInactiveCopyThatHasNotWoken()
    {
        var original = new SceneObject("Template");
        original.AddComponent<CopiedMarker>();
        original.SetActive(false);

        var copy = SceneObject.Instantiate(original);

        Assert.False(copy.ActiveSelf);
        // The original woke before it was switched off, so 0 here also shows that its count was
        // not copied. Activating the copy wakes it for the first time.
        Assert.Equal(0, copy.GetComponent<CopiedMarker>()!.AwakeCount);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<CopiedMarker>()!.AwakeCount);
    }

    [Fact]
    public void ADestroyedOriginalCannotBeCopied()
    {
        var original = new SceneObject("Gone");
        original.Destroy();

        Assert.Throws<ObjectDisposedException>(() => SceneObject.Instantiate(original));
    }

    [Fact]
    public void ACopiedImageDrawsLikeItsOriginal()
    {
        var original = _ui.Add<Image>("Note", new Vector2(10, 10), new Vector2(20, 20));
        original.Color = new Color(1, 0, 0, 1);
        _ui.Host.StepFrame();
        // ToList takes a snapshot, so that the next frame's vertices cannot change the list
        // compared against.
        var alone = _ui.Host.Renderer.LastVertices.ToList();

        var copy = SceneObject.Instantiate(original.SceneObject, _ui.CanvasObject).GetComponent<Image>()!;
        copy.Transform.LocalPosition += new Vector3(100, 0, 0);
        _ui.Host.StepFrame();

        var both = _ui.Host.Renderer.LastVertices;
        Assert.Equal(alone.Count * 2, both.Count);
        // The copy's vertices follow the original's, each shifted by the 100 units added to its
        // local position.
        Assert.Equal(alone.Select(v => v.Position.X + 100), both.Skip(alone.Count).Select(v => v.Position.X));
        Assert.Equal(original.Color, copy.Color);
    }

    [Fact]
    public void ACopyMadeWhileItsOriginalWaitsForTheGraphicsPhaseDrawsToo()
    {
        var original = _ui.Add<Image>("Note", new Vector2(10, 10), new Vector2(20, 20));
        // No frame has been stepped yet, so the original is copied before its first graphics
        // phase; the copy must still get a mesh of its own.
        var copy = SceneObject.Instantiate(original.SceneObject, _ui.CanvasObject).GetComponent<Image>()!;
        copy.Transform.LocalPosition += new Vector3(100, 0, 0);
        _ui.Host.StepFrame();

        Assert.Equal(original.Mesh.VertexCount, copy.Mesh.VertexCount);
        // Rules out a match in which both meshes are empty.
        Assert.True(copy.Mesh.VertexCount > 0);
        Assert.Equal(original.Mesh.VertexCount * 2, _ui.Host.Renderer.LastVertices.Count);
    }

    private sealed class CopiedMarker : Component
    {
        public float Speed { get; set; }

        public SceneObject? Head { get; set; }

        public CopiedMarker? Self { get; set; }

        public SceneObject? Outside { get; set; }

        public SceneObject?[] Parts { get; set; } = [];

        public int[] Counts { get; set; } = [];

        [field: NonSerialized]
        public int Scratch { get; set; }

        public List<int> Hits { get; } = [];

        public float SpeedAtAwake { get; private set; }

        /// <summary>
        /// Left out of copying so that the count belongs to one instance; otherwise a copy of a
        /// woken marker would start at 1 and reach 2.
        /// </summary>
        [field: NonSerialized]
        public int AwakeCount { get; private set; }

        protected override void Awake()
        {
            SpeedAtAwake = Speed;
            AwakeCount++;
        }
    }
}
