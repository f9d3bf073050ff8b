using System.Numerics;
using Engine.Bundles;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.Bundles;

[Collection(BundleStatics.Name)]
public sealed class SceneObjectTemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SceneObjectTemplateTests() => AssetBundle.UnloadAll();

    public void Dispose()
    {
        AssetBundle.UnloadAll();
        _host.Dispose();
    }

    [Fact]
    public void ABundledTemplateInstantiatesWithItsReferencesWired()
    {
        var bytes = SampleBundles.Dialog();
        var bundle = AssetBundle.Open(bytes);
        var loaded = bundle.LoadAsset<SceneObjectTemplate>("Dialog")!;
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
        Assert.Equal((5, 1.5f, "Notice", TestMood.Loud, 9, true), (panel.Count, panel.Scale, panel.Title, panel.Mood, panel.Hidden, panel.Flag));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), panel.Tint);
        Assert.Same(madeFrame, panel.Target);
        Assert.Same(madeFrame.FindChild("Item")!.Transform, panel.TargetTransform);
        Assert.Same(madePartner, panel.Partner);
        Assert.Equal([madePartner, null], panel.Others);
        Assert.Equal([madeFrame.FindChild("Item")!, madeFrame], panel.Items);
        Assert.Equal(4, panel.Icon!.Texture.Width);
        Assert.Equal("read me", panel.Notes!.Text);
        Assert.False(madeHidden.ActiveSelf);
        Assert.Equal(-1, madePartner.CountWhenAwake);
        Assert.Equal(5, panel.CountWhenAwake);
        Assert.Same(madePartner, panel.PartnerWhenAwake);
    }

    [Fact]
    public void TwoInstancesShareNothing()
    {
        var template = new SceneObjectTemplate("Cell");
        var child = template.Root.AddChild("Label");
        template.Root.AddComponent<TestPanel>().Set(nameof(TestPanel.Target), TemplateValue.Reference(child));

        var first = template.Instantiate();
        var second = template.Instantiate();

        Assert.Same(first.FindChild("Label"), first.GetComponent<TestPanel>()!.Target);
        Assert.Same(second.FindChild("Label"), second.GetComponent<TestPanel>()!.Target);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void AnInactiveRootStaysAsleep()
    {
        var template = new SceneObjectTemplate("Sleeper");
        template.Root.Active = false;
        template.Root.AddComponent<TestPanel>().Set(nameof(TestPanel.Count), TemplateValue.Of(3));

        var root = template.Instantiate();

        Assert.False(root.ActiveSelf);
        Assert.Equal(-1, root.GetComponent<TestPanel>()!.CountWhenAwake);
        Assert.Equal(3, root.GetComponent<TestPanel>()!.Count);
    }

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
        template.Root.AddComponent<TestPanel>().Set(member, value);

        var error = Assert.Throws<InvalidOperationException>(() => template.Instantiate());

        Assert.Equal(message, error.Message);
        Assert.Null(SceneObject.Find("Broken"));
    }

    [Fact]
    public void AReferenceToAnotherTemplateCannotBeStored()
    {
        var other = new SceneObjectTemplate("Other");
        var template = new SceneObjectTemplate("Main");
        template.Root.AddComponent<TestPanel>().Set(nameof(TestPanel.Target), TemplateValue.Reference(other.Root));

        var error = Assert.Throws<InvalidOperationException>(() => new AssetBundleWriter().AddTemplate(template).ToArray());

        Assert.Equal("A reference to object 'Other' leaves the template.", error.Message);
    }

    [Fact]
    public void TransformsAreNotAddedAsComponents() =>
        Assert.Throws<ArgumentException>(() => new SceneObjectTemplate("x").Root.AddComponent<RectTransform>());
}
