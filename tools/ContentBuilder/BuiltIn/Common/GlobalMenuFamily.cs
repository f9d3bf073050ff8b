using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Menu;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The global menu: a dim layer, the bar of scene buttons along the bottom and the round button that opens and closes it.</summary>
/// <remarks>On the 1136 x 640 reference; the full-screen dialog carries a copy of the same menu.</remarks>
public sealed class GlobalMenuFamily : IBuiltInFamily
{
    /// <summary>The bar's height.</summary>
    public const float BarHeight = 96f;

    private const float MenuButtonSize = 88f;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.5f);
    private static readonly Color Bar = new(0.1f, 0.12f, 0.2f, 0.94f);
    private static readonly Color MenuFace = new(0.98f, 0.55f, 0.72f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.GlobalMenuPath, root =>
        {
            root.Active = false;
            Author(root);
        });
    }

    /// <summary>Fills <paramref name="root"/> with the menu's parts and its view; returns the view.</summary>
    internal static TemplateComponent Author(TemplateObject root)
    {
        Stretch(root);
        var dim = root.AddChild("BlackBack");
        Place(dim, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1136f, 640f));
        dim.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Dim));
        var dimButton = dim.AddComponent<SimpleButton>();

        var panel = root.AddChild("Menu");
        panel.Active = false;
        panel.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(Vector2.Zero))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(new Vector2(1f, 0f)))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 0f)))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(0f, BarHeight)))
            .Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(Vector2.Zero));
        panel.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Bar));

        var menu = root.AddChild("MenuButton");
        var lowerRight = new Vector2(1f, 0f);
        Place(menu, lowerRight, new Vector2(-8f, BarHeight + 8f), new Vector2(MenuButtonSize, MenuButtonSize));
        menu.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(MenuFace));
        menu.AddComponent<SimpleButtonTransition>();
        var menuButton = menu.AddComponent<SimpleButton>();
        var open = Glyph(menu, "Open", "x");
        var closed = Glyph(menu, "Closed", "=");
        var toggle = menu.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.IsAutoUpdate), TemplateValue.Of(false))
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(open))
            .Set(nameof(SimpleToggle.OffObject), TemplateValue.Reference(closed));

        return root.AddComponent<GlobalMenu>()
            .Set("_menuButton", TemplateValue.Reference(menuButton))
            .Set("_menuToggle", TemplateValue.Reference(toggle))
            .Set("_menuObject", TemplateValue.Reference(panel))
            .Set("_blackBackButton", TemplateValue.Reference(dimButton))
            .Set("_blackBackImage", TemplateValue.Reference(dim));
    }

    private static TemplateObject Glyph(TemplateObject parent, string name, string text)
    {
        var node = parent.AddChild(name);
        Stretch(node);
        node.AddComponent<Label>()
            .Set(nameof(Label.Text), TemplateValue.Of(text))
            .Set(nameof(Label.FontSize), TemplateValue.Of(44))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return node;
    }
}
