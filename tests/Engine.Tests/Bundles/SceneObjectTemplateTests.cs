/*
 * Checks how a SceneObjectTemplate becomes live scene objects, both straight from memory and after
 * a trip through a bundle. A test describes a tree with AddChild, AddComponent, UseTransform and
 * Set, then calls Instantiate, which builds the objects, sets the members, wires the references
 * and wakes what is active. Values are bound by member name and converted to the member's type,
 * and one that does not fit makes Instantiate throw and leave nothing in the scene. References may
 * point only within their own template, which is enforced when it is written.
 */
using System.Numerics;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Particles;
using Engine.Rendering;
using Engine.UI;
using SkiaSharp;

namespace Engine.Tests.Bundles;

public sealed class SceneObjectTemplateTests : IDisposable
{
    /// <summary>
    /// Instantiated objects live in this host's scene; a new one per test keeps SceneObject.Find
    /// and Camera.AllCameras free of leftovers.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RenderersAndCamerasRoundTripThroughABundle()
    {
        var template = new SceneObjectTemplate("Stage");
        // Set returns the component template, so this variable is the component itself and can be
        // referenced from TestPanel further down.
        var camera = template.Root.AddComponent<Camera>()
            .Set(nameof(Camera.Orthographic), TemplateValue.Of(true))
            .Set(nameof(Camera.OrthographicSize), TemplateValue.Of(3f))
            .Set(nameof(Camera.Depth), TemplateValue.Of(48f))
            .Set(nameof(Camera.ClearFlags), TemplateValue.Of(CameraClearFlags.Depth));
        var sprite = template.Root.AddChild("Sprite").AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset("icon"))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(new Color(1f, 0.5f, 0f)))
            .Set(nameof(SpriteRenderer.FlipX), TemplateValue.Of(true))
            .Set(nameof(SpriteRenderer.SortingLayerName), TemplateValue.Of("Front"))
            .Set(nameof(SpriteRenderer.SortingOrder), TemplateValue.Of(-3));
        var lineObject = template.Root.AddChild("Line");
        // Positions is given as an array of single vectors, which must become the member's own
        // collection type in the same order.
        lineObject.AddComponent<LineRenderer>()
            .Set(nameof(LineRenderer.Positions), TemplateValue.Array(TemplateValue.Of(new Vector3(1, 2, 3)), TemplateValue.Of(new Vector3(4, 5, 6))))
            .Set(nameof(LineRenderer.UseWorldSpace), TemplateValue.Of(false))
            .Set(nameof(LineRenderer.StartWidth), TemplateValue.Of(0.25f));
        var meshObject = template.Root.AddChild("Mesh");
        meshObject.AddComponent<MeshFilter>();
        meshObject.AddComponent<MeshRenderer>().Set(nameof(MeshRenderer.SortingOrder), TemplateValue.Of(7));
        // References go to components, not to objects, and one target sits on a child while the
        // other shares this object.
        template.Root.AddComponent<TestPanel>()
            .Set(nameof(TestPanel.Shown), TemplateValue.Reference(sprite))
            .Set(nameof(TestPanel.Viewer), TemplateValue.Reference(camera));
        var bytes = new AssetBundleWriter()
            .AddTexture("atlas", Images.Png(4, 4, SKColors.White))
            .AddSprite("icon", "atlas", new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f))
            .AddTemplate(template)
            .ToArray();
        var bundle = AssetBundle.Open(bytes);
        var loaded = bundle.LoadAsset<SceneObjectTemplate>("Stage")!;
        // Unloading before instantiating proves that the loaded template holds what it needs;
        // passing false keeps its sprite and texture alive.
        bundle.Unload(false);

        var root = loaded.Instantiate(null);

        var madeCamera = root.GetComponent<Camera>()!;
        var madeSprite = root.FindChild("Sprite")!.GetComponent<SpriteRenderer>()!;
        var line = root.FindChild("Line")!.GetComponent<LineRenderer>()!;
        var panel = root.GetComponent<TestPanel>()!;
        Assert.Equal((true, 3f, 48f, CameraClearFlags.Depth), (madeCamera.Orthographic, madeCamera.OrthographicSize, madeCamera.Depth, madeCamera.ClearFlags));
        // The width of 4 is that of the "atlas" image, so the sprite name was resolved through to
        // its texture.
        Assert.Equal((4, true, "Front", -3), (madeSprite.Sprite!.Texture.Width, madeSprite.FlipX, madeSprite.SortingLayerName, madeSprite.SortingOrder));
        Assert.Equal(new Color(1f, 0.5f, 0f), madeSprite.Color);
        Assert.Equal([new Vector3(1, 2, 3), new Vector3(4, 5, 6)], line.Positions);
        Assert.Equal((false, 0.25f), (line.UseWorldSpace, line.StartWidth));
        Assert.Equal(7, root.FindChild("Mesh")!.GetComponent<MeshRenderer>()!.SortingOrder);
        Assert.NotNull(root.FindChild("Mesh")!.GetComponent<MeshFilter>());
        // The reference must be the very component made in this instance, not a copy or the
        // template's description of it.
        Assert.Same(madeSprite, panel.Shown);
        Assert.Same(madeCamera, panel.Viewer);
        // Shows that the camera has become an active one and is not just an object with its values
        // set.
        Assert.Contains(madeCamera, Camera.AllCameras);
    }

    [Fact]
    public void ABundledTemplateInstantiatesWithItsReferencesWired()
    {
        var bytes = SampleBundles.Dialog();
        var bundle = AssetBundle.Open(bytes);
        var loaded = bundle.LoadAsset<SceneObjectTemplate>("Dialog")!;
        // The icon and the notes are still expected below, so the template must not need the open
        // bundle any more.
        bundle.Unload(false);
        var parent = new SceneObject("Canvas");

        var root = loaded.Instantiate(parent.Transform);

        var panel = root.GetComponent<TestPanel>()!;
        var madeFrame = root.FindChild("Frame")!;
        var madeHidden = root.FindChild("Hidden")!;
        var madePartner = madeHidden.GetComponent<TestPanel>()!;
        Assert.Same(parent, root.Parent);
        Assert.IsType<RectTransform>(root.Transform);
        Assert.Equal(new Vector2(300, 200), ((RectTransform)root.Transform).SizeDelta);
        Assert.Equal(new Vector3(1, 2, 3), madeFrame.Transform.LocalPosition);
        // Scale was written as the double 1.5 and Mood as an enum; both arrive in the member's own
        // type. The 9 was set under the name "_hidden".
        Assert.Equal((5, 1.5f, "Notice", TestMood.Loud, 9, true), (panel.Count, panel.Scale, panel.Title, panel.Mood, panel.Hidden, panel.Flag));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), panel.Tint);
        Assert.Same(madeFrame, panel.Target);
        Assert.Same(madeFrame.FindChild("Item")!.Transform, panel.TargetTransform);
        Assert.Same(madePartner, panel.Partner);
        // The null keeps its place in the list, so later entries would not shift.
        Assert.Equal([madePartner, null], panel.Others);
        Assert.Equal([madeFrame.FindChild("Item")!, madeFrame], panel.Items);
        Assert.Equal(4, panel.Icon!.Texture.Width);
        Assert.Equal("read me", panel.Notes!.Text);
        Assert.False(madeHidden.ActiveSelf);
        // This panel's object is inactive, so its wake-up has not run and the recorder still shows
        // -1, although Count itself was stored as 2.
        Assert.Equal(-1, madePartner.CountWhenAwake);
        // The value seen on waking is already 5, so members are set before components wake; the
        // next check shows the same for references, even to a component on a sleeping object.
        Assert.Equal(5, panel.CountWhenAwake);
        Assert.Same(madePartner, panel.PartnerWhenAwake);
    }

    [Fact]
    public void TwoInstancesShareNothing()
    {
        var template = new SceneObjectTemplate("Cell");
        var child = template.Root.AddChild("Label");
        // The reference names a node of the template, so each Instantiate has to translate it to
        // the child made in that same call.
        template.Root.AddComponent<TestPanel>().Set(nameof(TestPanel.Target), TemplateValue.Reference(child));

        var first = template.Instantiate();
        var second = template.Instantiate();

        // If the translation were kept from one call to the next, the second panel would point at
        // the first instance's label.
        Assert.Same(first.FindChild("Label"), first.GetComponent<TestPanel>()!.Target);
        Assert.Same(second.FindChild("Label"), second.GetComponent<TestPanel>()!.Target);
        Assert.NotSame(first, second);
    }

    /// <summary>
    /// Pairs of x and y for the parent's pivot: centred, bottom middle and far corner, so a layout
    /// that wrongly adds the parent's pivot shows an offset in at least one row.
    /// </summary>
    public static readonly TheoryData<float, float> ParentPivots = new()
    {
        { 0.5f, 0.5f },
        { 0.5f, 0f },
        { 1f, 1f },
    };

    /// <summary>A stretched rectangle, root or child, fills its parent whatever the parent's pivot; a placed one sits where it is placed.</summary>
    [Theory]
    [MemberData(nameof(ParentPivots))]
    public void RectanglesLieOnTheirAnchorsUnderAParentOfAnyPivot(float pivotX, float pivotY)
    {
        var holder = new SceneObject("Holder").AddComponent<RectTransform>();
        // With both anchors on one point the holder does not stretch, so its size is exactly the
        // SizeDelta of 72 by 48.
        holder.AnchorMin = holder.AnchorMax = Vector2.Zero;
        holder.Pivot = new Vector2(pivotX, pivotY);
        holder.SizeDelta = new Vector2(72f, 48f);
        var template = new SceneObjectTemplate("Prompt");
        // Anchors at 0 and 1 span the whole parent and SizeDelta is what is added to that span, so
        // zero means the same size as the parent, 72 by 48. The child "Ring" repeats this one
        // level deeper.
        template.Root.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(Vector2.Zero))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(Vector2.One))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(Vector2.Zero));
        template.Root.AddChild("Ring").UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(Vector2.Zero))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(Vector2.One))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(Vector2.Zero));
        // Sets no anchors, so it relies on the defaults, which the last check expects to lie at
        // the parent's centre.
        template.Root.AddChild("Dot").UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(10f, 10f)))
            .Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(new Vector2(5f, -3f)));

        var prompt = template.Instantiate(holder).GetComponent<RectTransform>()!;
        var ring = prompt.SceneObject.FindChild("Ring")!.GetComponent<RectTransform>()!;
        var dot = prompt.SceneObject.FindChild("Dot")!.GetComponent<RectTransform>()!;

        var filled = RectTransformUtility.ScreenRect(holder);
        // The position is compared too, because a rectangle could cover the right area and still
        // have picked up an offset to make up for the pivot.
        Assert.Equal((filled, Vector2.Zero), (RectTransformUtility.ScreenRect(prompt), prompt.AnchoredPosition));
        Assert.Equal(filled, RectTransformUtility.ScreenRect(ring));
        // The prompt fills the holder, so the dot's centre is the holder's centre moved by 5 and
        // -3, with no share of the pivot.
        Assert.Equal(filled.Center + new Vector2(5f, -3f), RectTransformUtility.ScreenRect(dot).Center);
    }

    [Fact]
    public void AnInactiveRootStaysAsleep()
    {
        var template = new SceneObjectTemplate("Sleeper");
        // With the root asleep the component below must not wake, yet its members are still set:
        // Count becomes 3 while CountWhenAwake stays at -1.
        template.Root.Active = false;
        template.Root.AddComponent<TestPanel>().Set(nameof(TestPanel.Count), TemplateValue.Of(3));

        var root = template.Instantiate();

        Assert.False(root.ActiveSelf);
        Assert.Equal(-1, root.GetComponent<TestPanel>()!.CountWhenAwake);
        Assert.Equal(3, root.GetComponent<TestPanel>()!.Count);
    }

    /// <summary>
    /// Three causes with their exact messages: a member that does not exist, an asset name nothing
    /// can supply, and a list given to a single value. The list is empty, so the refusal depends on
    /// its kind and not on its contents.
    /// </summary>
    public static readonly TheoryData<string, TemplateValue, string> BadFields = new()
    {
        { "Missing", TemplateValue.Of(1), "'Engine.Tests.Bundles.TestPanel' has no settable field or property 'Missing'." },
        { nameof(TestPanel.Icon), TemplateValue.Asset("nowhere"), "Field 'Icon' refers to asset 'nowhere' of type Sprite, which is not available." },
        { nameof(TestPanel.Count), TemplateValue.Array(), "Field 'Count' is not an array or list and cannot take a list of values." },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void AFieldThatCannotBeSetFailsClearlyAndLeavesNothingBehind(string member, TemplateValue value, string message)
    {
        var template = new SceneObjectTemplate("Broken");
        // Set accepts a bad name or value without complaint; binding happens in Instantiate, so
        // that is where the error appears.
        template.Root.AddComponent<TestPanel>().Set(member, value);

        var error = Assert.Throws<InvalidOperationException>(() => template.Instantiate());

        Assert.Equal(message, error.Message);
        // The object was named "Broken", so finding none proves that the partly built tree was
        // removed after the error.
        Assert.Null(SceneObject.Find("Broken"));
    }

    /// <summary>A component type, a member, a value it cannot take, how the message goes on, and the cause kept inside.</summary>
    public static TheoryData<Type, string, TemplateValue, string, Type> RefusedValues => new()
    {
        { typeof(TestPanel), nameof(TestPanel.Scale), TemplateValue.Of("fast"), "string fast: ", typeof(FormatException) },
        { typeof(TestPanel), nameof(TestPanel.Count), TemplateValue.Of(long.MaxValue), $"long {long.MaxValue}: ", typeof(OverflowException) },
        { typeof(TestPanel), nameof(TestPanel.Mood), TemplateValue.Of(1.5f), "float 1.5: ", typeof(ArgumentException) },
        { typeof(TestPanel), nameof(TestPanel.Tint), TemplateValue.Of(3), "int 3: ", typeof(InvalidCastException) },
        { typeof(CanvasScaler), nameof(CanvasScaler.ScaleFactor), TemplateValue.Of(-1f), "float -1: ", typeof(ArgumentOutOfRangeException) },
        { typeof(ParticleSystem), nameof(ParticleSystem.Duration), TemplateValue.Of(-1f), "float -1: a cycle lasts", typeof(ArgumentOutOfRangeException) },
    };

    [Theory]
    [MemberData(nameof(RefusedValues))]
    public void AValueAMemberCannotTakeFailsAsAnInvalidOperationNamingBothWithTheCauseInside(Type type, string member, TemplateValue value, string message, Type cause)
    {
        var template = new SceneObjectTemplate("Broken");
        // The type is passed at run time because the rows use several component types, two of
        // which refuse the value in their own setters and not in the conversion.
        template.Root.AddComponent(type).Set(member, value);

        var error = Assert.Throws<InvalidOperationException>(() => template.Instantiate());

        // Only the start is compared, as the cause's own wording usually follows. For -1 on
        // ScaleFactor the text reads "cannot take float -1: " and then goes on.
        Assert.StartsWith($"'{type.FullName}' member '{member}' cannot take {message}", error.Message, StringComparison.Ordinal);
        // IsType wants the exact type, so a derived exception would fail; the cause must be kept
        // as the inner exception and not only quoted in the message.
        Assert.IsType(cause, error.InnerException);
        Assert.Null(SceneObject.Find("Broken"));
    }

    [Fact]
    public void AReferenceToAnotherTemplateCannotBeStored()
    {
        var other = new SceneObjectTemplate("Other");
        var template = new SceneObjectTemplate("Main");
        // Setting the foreign reference is accepted, since a component does not check the target's
        // owner; the check belongs to writing, where a target outside the tree has no place to
        // point to.
        template.Root.AddComponent<TestPanel>().Set(nameof(TestPanel.Target), TemplateValue.Reference(other.Root));

        var error = Assert.Throws<InvalidOperationException>(() => new AssetBundleWriter().AddTemplate(template).ToArray());

        Assert.Equal("A reference to object 'Other' leaves the template.", error.Message);
    }

    /// <summary>
    /// An object has exactly one transform, chosen with UseTransform, so a RectTransform passed to
    /// AddComponent is refused at once, before anything is instantiated.
    /// </summary>
    [Fact]
    public void TransformsAreNotAddedAsComponents() =>
        Assert.Throws<ArgumentException>(() => new SceneObjectTemplate("x").Root.AddComponent<RectTransform>());
}
