/*
 * Checks that a GraphicStyle keeps the graphic on its own object in the colour of its ColorType.
 * One test follows an image through the style's creation and later sets, and the other gives the
 * style no graphic to paint. The host exists before a test creates its scene objects and is
 * disposed after it.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Tolvane.Extends;
using static Tolvane.Extends.UIColor;

namespace Game.Tests.View.Widgets.Colors;

/// <summary>The style finds the graphic beside it, paints it when created and on every set.</summary>
public sealed class GraphicStyleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheGraphicOnTheSameObjectIsPaintedWhenCreatedAndOnEverySet()
    {
        var owner = new SceneObject("label");
        owner.AddComponent<RectTransform>();
        var image = owner.AddComponent<Image>();
        image.Color = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        var style = owner.AddComponent<GraphicStyle>();
        Assert.Same(image, style.Graphic);
        Assert.Equal(ColorType.BaseBlue.GetColor(), image.Color);

        style.ColorType = ColorType.CautionRed;
        Assert.Equal(ColorType.CautionRed.GetColor(), image.Color);
        // The colour is wiped behind the style's back, so setting the type it already has must
        // paint again; a setter that skipped equal values would fail here.
        image.Color = default;
        style.ColorType = ColorType.CautionRed;
        Assert.Equal(ColorType.CautionRed.GetColor(), image.Color);
    }

    [Fact]
    public void SettingAColourWithoutAGraphicDoesNotThrow()
    {
        var style = new SceneObject("empty").AddComponent<GraphicStyle>();

        style.ColorType = ColorType.PosiPink;

        Assert.Null(style.Graphic);
    }
}
