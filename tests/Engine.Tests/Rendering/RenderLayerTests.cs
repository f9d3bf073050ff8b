/*
 * Checks that a RenderLayer in a template puts the whole instance on its layer, where a camera's
 * culling mask can leave it out, and that layer numbers outside 0 to 31 throw.
 */
using Engine.Bundles;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RenderLayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATemplatePutsItsWholeInstanceOnTheLayerSoOnlyCamerasOfThatLayerDrawIt()
    {
        var template = new SceneObjectTemplate("Stage");
        template.Root.AddComponent<RenderLayer>().Set(nameof(RenderLayer.Layer), TemplateValue.Of(28));
        // Beam sits two levels down with no layer of its own, so the layer must pass through Light
        // to reach it.
        template.Root.AddChild("Light").AddChild("Beam").AddComponent<SpriteRenderer>();

        var stage = template.Instantiate();

        var beam = stage.Children[0].Children[0];
        Assert.Equal((28, 28), (stage.Layer, beam.Layer));
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Sets every bit except bit 28, so the camera draws each layer but this one.
        camera.CullingMask = ~(1 << 28);
        Assert.False(camera.Draws(beam.Layer));
    }

    /// <summary>
    /// The two values lie just outside either end of 0 to 31, the bits of a 32-bit culling mask.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void ALayerOutsideTheThirtyTwoIsRefused(int layer) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => RenderLayer.Apply(new SceneObject("Node"), layer));
}
